/*
 * Pages through a list of equipment ids, with curIndex as the position. InitContent starts at the
 * first id, the two buttons move the index, and Show loads the equipment through the overridden
 * GetEquip.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The preview of a gift pack's equipment, one at a time with previous and next buttons.</summary>
public class GiftEquipPreview : TryEquipPush
{
    public Button? btnPrev;
    public Button? btnNext;
    public List<int> equipIds = [];
    public int curIndex;

    public void InitContent(List<int> ids)
    {
        equipIds = ids;
        curIndex = 0;
        btnPrev?.SceneObject.SetActive(false);
        btnNext?.SceneObject.SetActive(ids.Count > 1);
        Show();
    }

    /// <summary>Always the equipment at the current index, whatever type is asked for.</summary>
    public override EquipData? GetEquip(EquipType type) =>
        equipIds.Count == 0 ? null : EquipDataManager.GetEquipData(equipIds[curIndex]);

    void Show()
    {
        if (GetEquip(equipType) is not { } shown)
            return;
        // The type follows the equipment shown, since neighbouring ids in a pack may differ in
        // type.
        equipType = shown.type;
        LoadEquipInfo(equipType);
    }

    public void ClickBtnNext()
    {
        curIndex++;
        // Stops at the last id and hides the next button: with 3 ids, moving from 1 to 2 meets the
        // limit of 2. Math.Max keeps the index at 0 for an empty list.
        if (curIndex >= equipIds.Count - 1)
        {
            curIndex = Math.Max(0, equipIds.Count - 1);
            btnNext?.SceneObject.SetActive(false);
        }
        btnPrev?.SceneObject.SetActive(true);
        Show();
    }

    public void ClickBtnPrev()
    {
        curIndex--;
        // Mirrors the next button: going from 1 to 0 hides the previous button, and the index
        // never stays below 0.
        if (curIndex <= 0)
        {
            curIndex = 0;
            btnPrev?.SceneObject.SetActive(false);
        }
        btnNext?.SceneObject.SetActive(true);
        Show();
    }

    public override void ClickBtnClose()
    {
        if (isClose)
            return;
        isClose = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.PopRemoveBorder();
    }
}
