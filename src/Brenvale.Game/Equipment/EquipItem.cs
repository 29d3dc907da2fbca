/*
 * Holds a place in a type's list rather than an item, and finds the item afresh on each tap, so
 * InitItem must have set type, place and screen first.
 */
namespace Brenvale.Game;

/// <summary>One slot of an equipment list: an item of a type, marked equipped, owned, locked or new; a tap opens its pop-up.</summary>
public class EquipItem : Component
{
    /// <summary>Position in the type's display list.</summary>
    public int index;
    public EquipType equipType;
    public EquipShopUiManager? equipShopUi;

    public void InitItem(EquipType type, int idx, EquipShopUiManager shopUi)
    {
        equipType = type;
        index = idx;
        equipShopUi = shopUi;
    }

    public void SetEquipShopUI(EquipShopUiManager shopUi) => equipShopUi = shopUi;

    public void ClickBtnItem()
    {
        var ids = EquipDataManager.GetEquipGrpShow(equipType);
        // A place outside the current list, or a slot not yet tied to a screen, makes the tap do
        // nothing.
        if (index < 0 || index >= ids.Count || equipShopUi == null)
            return;
        var id = ids[index];
        var equipped = EquipDataManager.GetCurEquipId(equipType);
        // The id leaves the new list before the bottom bar checks again, or its mark would stay on
        // for this item.
        if (EquipDataManager.IsInNewEquip(id))
        {
            Transform.Find("scaleShow/imgNew")?.SceneObject.SetActive(false);
            EquipDataManager.RemoveNewEquips(id);
            equipShopUi.bottomUi?.CheckHasNewEquip();
        }
        // The equipped item has nothing to be compared with, so it gets the plain detail pop-up.
        if (id == equipped)
            equipShopUi.ShowAEquipBorder(equipType, index);
        else
            equipShopUi.ShowCompareEquipBorder(equipType, index);
    }

    public void ClickBtnItemBegan() =>
        UIBaseManager.MakeBtnScale(SceneObject.GetComponent<Engine.Ui.Button>(), true);

    public void ClickBtnItemCancle() =>
        UIBaseManager.MakeBtnScale(SceneObject.GetComponent<Engine.Ui.Button>(), false);
}
