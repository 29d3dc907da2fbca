/*
 * Fills the parts of an equipment pop-up from one EquipData record. GetEquip has to run first:
 * while equipData is null, the Set methods leave the screen as it is. SetEquipLevInfo picks
 * between not owned, top level and still growing, and passes each case to a virtual method that a
 * subclass can override. Parts are looked up by name, and most that are missing are skipped, so
 * pop-ups with different layouts can share this code.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The base of the pop-ups that show one piece of equipment: its name, level and cards, properties, characteristic and 3D showcase.</summary>
public class EquipPushBase : BorderBase
{
    /// <summary>The template of one property row.</summary>
    public Transform? palPropItem;

    public EquipComeShow? equipShow;
    public EquipType equipType;
    public EquipData? equipData;
    public SceneObject? btmSkill;

    /// <summary>Click lock of the action buttons, cleared 2 s after a click.</summary>
    public bool isBuy;

    /// <summary>
    /// An item's id is its place in the configuration list counted from 1: the third entry gives 3.
    /// No item, or one that is not in the list, gives 0.
    /// </summary>
    protected int ShownId =>
        equipData == null ? 0 : EquipDataManager.equipConfData.equipDataList.IndexOf(equipData) + 1;

    public void GetEquip(int equipId) => equipData = EquipDataManager.GetEquipData(equipId);

    public void SetEquipSkillInfo()
    {
        if (equipData != null)
            EquipPanel.SkillInfo(btmSkill, equipData);
    }

    SceneObject? Info => BorderLayout.Find(SceneObject, "palBaseInfo");

    public virtual void SetEuipProp()
    {
        if (equipData != null && Info is { } info)
            EquipPanel.Props(
                BorderLayout.Find(info, "palProp"),
                palPropItem?.SceneObject,
                equipData,
                EquipPanel.Bars.Compare
            );
    }

    /// <summary>
    /// Shows either the unlock text or the level block, and hides the other if it exists.
    /// </summary>
    public void SetEquipLevInfo()
    {
        if (equipData == null || Info is not { } info)
            return;
        var id = ShownId;
        var unlock = BorderLayout.Find(info, "btmUnlockStage");
        var lev = BorderLayout.Find(info, "equipLev");
        if (!EquipDataManager.IsOwnedThisEquip(id))
        {
            unlock?.SetActive(true);
            lev?.SetActive(false);
            if (unlock != null)
                EquipItemCard.SetText(unlock, "txtUnlock", EquipPanel.UnlockText(equipData));
            NotOwned();
            return;
        }
        unlock?.SetActive(false);
        if (lev == null)
            return;
        lev.SetActive(true);
        if (BorderLayout.Find(lev, "imgLev") is { } badge)
        {
            if (badge.GetComponent<Image>() is { } b)
                b.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipLevPath(equipData));
            EquipItemCard.SetText(
                badge,
                "txtLev",
                Invariant.Text(EquipDataManager.GetEquipLev(id))
            );
        }
        var have = EquipDataManager.GetNextLevPercentCard(id);
        var need = EquipDataManager.GetNextLevNeedCard(id);
        // At the top level there is no next level to count towards, so the card text and bar are
        // skipped.
        if (EquipDataManager.IsEquipMaxLev(id))
        {
            SetEquipMaxLev(lev.Transform);
            return;
        }
        EquipItemCard.SetText(
            lev,
            "txtLevupPercent",
            Invariant.Text(have) + "/" + Invariant.Text(need)
        );
        // The cast avoids whole-number division: 3 cards of 4 give 0.75, not 0. A need of 0 gives
        // an empty bar instead of dividing by zero.
        EquipItemCard.SetBar(lev, need > 0 ? (float)have / need : 0);
        // The last value is the number of cards still missing: 1 for 3 of 4, and 0 once there are
        // enough.
        SetEquipCanUpgrade(lev.Transform, have >= need, have < need ? need - have : 0);
    }

    /// <summary>What an item not owned shows beyond its unlock text; nothing here.</summary>
    protected virtual void NotOwned() { }

    public virtual void SetEquipMaxLev(Transform levParent) =>
        EquipItemCard.SetMaxLev(levParent.SceneObject, "Max");

    /// <summary>
    /// The base ignores gradeNeed; it is there for overrides that show the missing count.
    /// </summary>
    public virtual void SetEquipCanUpgrade(Transform levParent, bool canUpgrade, int gradeNeed) =>
        EquipItemCard.SetCanUpgrade(levParent.SceneObject, canUpgrade);

    /// <summary>Writes the item's name into "btmName"/"txtName" when the pop-up has one.</summary>
    public virtual void SetName()
    {
        if (equipData != null && BorderLayout.Find(SceneObject, "btmName") is { } name)
            EquipItemCard.SetText(name, "txtName", equipData.name ?? "");
    }

    public void StartEquipShowDelay(float delay) => StartRoutine(ShowLater(delay));

    IEnumerator ShowLater(float delay)
    {
        yield return Wait.Seconds(delay);
        // Checked after the wait, so the showcase gets the item set at that moment, not the one
        // set when the delay began.
        if (equipShow != null && equipData != null)
            equipShow.StartShow(equipData);
    }

    /// <summary>
    /// Clears isBuy but does not set it; the click handler has to take the lock itself. With
    /// several calls pending, the first to finish opens it.
    /// </summary>
    public void ReleaseBuyDelay(float delay) => StartRoutine(Release(delay));

    IEnumerator Release(float delay)
    {
        yield return Wait.Seconds(delay);
        isBuy = false;
    }
}
