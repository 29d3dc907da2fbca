/*
 * Shows the result of an upgrade that has already been stored. LoadEquipInfo with an id is the
 * entry: it sets equipData, which the other steps read, and starts the animations. The property
 * bars and the card bar both wait 0.5 seconds and then run side by side in their own routines. The
 * badge shows the old level until its card bar is empty, and the burst over the card comes one
 * second after loading.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that celebrates an upgrade: the bars slide from the old level's values to the new, and the badge counts up as the card bar empties.</summary>
public class EquipUpgradeBorder : BorderBase
{
    public SceneObject? palPropItem;
    public EquipData? equipData;

    /// <summary>The card area: the item card and the effect "leagueLevup".</summary>
    public SceneObject? equipShow;

    public SceneObject? btmSkill;
    public Button? btnOk;

    /// <summary>
    /// Searched anew on each use; null when the pop-up has no "palBaseInfo", in which case the
    /// parts below it are skipped.
    /// </summary>
    SceneObject? Info => BorderLayout.Find(SceneObject, "palBaseInfo");

    /// <summary>Fills and animates the pop-up for an item whose level has just been raised (to 2 or more).</summary>
    public void LoadEquipInfo(int equipId)
    {
        // Must come first, because the methods called below take the item from this field and do
        // nothing while it is null.
        equipData = EquipDataManager.GetEquipData(equipId);
        EquipPanel.SkillInfo(btmSkill, equipData);
        SetEuipProp();
        ShowEquipLevup(equipId);
        LoadEquipInfo();
        if (UIBaseManager.Child(SceneObject, "txtName")?.GetComponent<Text>() is { } t)
            t.Value = equipData.name ?? "";
    }

    /// <summary>
    /// Places the property rows, starts a bar animation for each and writes its gain. The spacing
    /// is the row height plus 6: three rows 40 high stand at 46, 0 and -46, and a single row stands
    /// at 0.
    /// </summary>
    void SetEuipProp()
    {
        if (equipData == null || Info is not { } info)
            return;
        var rows = EquipPanel.PropRows(
            UIBaseManager.Child(info, "palProp"),
            palPropItem,
            equipData,
            EquipPanel.Bars.Upgrade
        );
        // The rows stand as a block in the middle of their room, however many the item has.
        for (var r = 0; r < rows.Count; r++)
            if (rows[r].row.RectTransform is { } at)
                at.AnchoredPosition = at.AnchoredPosition with
                {
                    Y = ((rows.Count - 1) / 2f - r) * (at.Height + 6),
                };
        // Here i is the property's index within the item, as PropRows reports it; the old value,
        // the new value and the gain are looked up by it.
        foreach (var (row, type, i) in rows)
        {
            var prev = EquipDataManager.GetEquipPropPrevPercentByIndex(equipData, i);
            var cur = EquipDataManager.GetEquipPropPercentByIndex(equipData, i);
            if (BorderLayout.Find(row, "sldPropItem")?.GetComponent<Slider>() is { } s)
                StartRoutine(ShowEuipUpgrade(0.5f, s, prev, cur));
            if (BorderLayout.Find(row, "txtLevUpAddData") is { } add)
            {
                add.SetActive(true);
                EquipItemCard.SetText(
                    add,
                    "txtLevUpAddData",
                    DescManager
                        .GetInstance()
                        .GetEquipPropUpgradeAddDesc(
                            type,
                            EquipDataManager.GetEquipPropShownGainByIndex(equipData, i)
                        )
                );
            }
        }
        if (
            UIBaseManager.Child(info, "EquipShow") is { } show
            && BorderLayout.Find(show, "btmSelect")?.GetComponent<Image>() is { } bar
        )
            bar.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipQaBtmPath(equipData));
    }

    /// <summary>After <paramref name="delay"/> seconds a bar slides from the old value to the new in 0.5 s.</summary>
    static IEnumerator ShowEuipUpgrade(float delay, Slider s, float from, float to)
    {
        // The old value is set before the wait, so the bar rests there during the delay instead of
        // showing whatever it held before.
        s.Value = Math.Clamp(from, 0, 1);
        yield return Wait.Seconds(delay);
        var t = 0f;
        while (t < 0.5f)
        {
            yield return null;
            // Time is capped at 0.5 so that the last step lands on the new value even after a long
            // frame. From 0.4 to 0.6, the bar stands at 0.5 after 0.25 seconds.
            t = MathF.Min(t + Time.DeltaTime, 0.5f);
            if (s != null)
                s.Value = Math.Clamp(from + (to - from) * t / 0.5f, 0, 1);
        }
    }

    /// <summary>
    /// Sets the starting picture of the level part, with the old level and a full bar, and leaves
    /// the change to ShowCostCardDelay.
    /// </summary>
    void ShowEquipLevup(int id)
    {
        if (
            equipData == null
            || Info is not { } info
            // The level part directly under the info, not the card's own (hidden) one.
            || UIBaseManager.Child(info, "equipLev") is not { } lev
        )
            return;
        var badge = BorderLayout.Find(lev, "imgLev");
        if (badge?.GetComponent<Image>() is { } b)
            b.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipLevPath(equipData));
        var level = EquipDataManager.GetEquipLev(id);
        // The stored level is already the new one, so an item now at level 5 starts with 4 on its
        // badge.
        if (badge != null)
            EquipItemCard.SetText(badge, "txtLev", Invariant.Text(level - 1));
        // Both numbers concern the level after the new one, since the upgrade has been stored. At
        // the top level they are not shown.
        var spare = EquipDataManager.GetNextLevPercentCard(id);
        var need = EquipDataManager.GetNextLevNeedCard(id);
        EquipItemCard.SetText(
            lev,
            "txtLevupPercent",
            EquipDataManager.IsEquipMaxLev(id)
                ? "Full Level"
                : Invariant.Text(spare) + "/" + Invariant.Text(need)
        );
        EquipItemCard.SetBar(lev, 1);
        StartRoutine(ShowCostCardDelay(0.5f, lev, badge, level));
    }

    /// <summary>
    /// Runs in sequence: the wait, 0.6 seconds of emptying the bar, the swelling badge, then the
    /// sound and the new number. That puts the number about 1.3 seconds after the start.
    /// </summary>
    IEnumerator ShowCostCardDelay(float delay, SceneObject lev, SceneObject? badge, int level)
    {
        yield return Wait.Seconds(delay);
        var t = 0f;
        while (t < 0.6f)
        {
            yield return null;
            // The cap makes the bar end at exactly 0; halfway, at 0.3 seconds, it stands at 0.5.
            t = MathF.Min(t + Time.DeltaTime, 0.6f);
            EquipItemCard.SetBar(lev, 1 - t / 0.6f);
        }
        if (badge != null)
        {
            var pop = Tween.Sequence();
            pop.Append(Tween.Scale(badge.Transform, 1.2f, 0.2f));
            pop.Append(Tween.Scale(badge.Transform, 1f, 0.1f));
        }
        // As long as the badge takes to swell to 1.2, so the number changes about when the badge
        // is largest.
        yield return Wait.Seconds(0.2f);
        MusicManager.PlaySoundWithEvent(SoundEvent.cardlevup);
        // Tested after the sound, which therefore plays even when there is no badge to update.
        if (badge == null)
            yield break;
        EquipItemCard.SetText(badge, "txtLev", Invariant.Text(level));
        if (BorderLayout.Find(badge, "light") is { } light)
        {
            light.SetActive(true);
            // The light goes out again after 1.5 seconds through a routine of its own.
            StartRoutine(UIBaseManager.HideObjDelay(1.5f, light));
        }
    }

    /// <summary>The card part: name, frame, picture, and the burst one second later.</summary>
    public void LoadEquipInfo()
    {
        // Relies on the overload with an id having set the item; called before that, it does
        // nothing.
        if (equipData == null)
            return;
        if (Info is { } info && UIBaseManager.Child(info, "btmName") is { } name)
            EquipItemCard.SetText(name, "txtName", equipData.name ?? "");
        // Without a card area, the picture and the burst are both skipped, but the name above has
        // already been written.
        if (equipShow == null)
            return;
        if (BorderLayout.Find(equipShow, "PlayerEquipItem") is { } card)
        {
            if (card.GetComponent<Image>() is { } frame)
                frame.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipQualityPath(equipData));
            if (BorderLayout.Find(card, "btmEquipShow")?.GetComponent<Image>() is { } bg)
                bg.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipQualityBgPath(equipData));
            if (BorderLayout.Find(card, "imgEquip")?.GetComponent<Image>() is { } pic)
                pic.Sprite = Sprites.LoadOrBlank(
                    UIBaseManager.GetUiSpritePath("EquipShop/" + equipData.itemPath)
                );
        }
        StartRoutine(UIBaseManager.ShowObjDelay(1f, BorderLayout.Find(equipShow, "leagueLevup")));
    }

    public void ClickBtnOkBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnOkCancle() => UIBaseManager.MakeBtnScale(btnOk, false);
}
