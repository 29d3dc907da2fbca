/*
 * Shows one card of the day's equipment sale and opens the pop-up where it is bought. InitItem
 * finds the slot through the product row and takes that day's equipment, and ReloadEquipInfo draws
 * it. The purchase happens in the pop-up, whose event brings control back to OnCardBought, which
 * refreshes the diamonds and redraws the same card.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One of the day's three equipment cards on sale: slot 0 a normal, slot 1 a rare and slot 2 an epic item.</summary>
public class EquipSaleIapItem : IapItemBase
{
    public EquipData? equipData;
    public IapData? iapData;

    /// <summary>
    /// The slot is stored as the awId of the row's first content. It reads the iapData field, so it
    /// is 0 until InitItem has loaded the row, and also when the row has no contents.
    /// </summary>
    int SaleIndex => iapData is { iapContents.Count: > 0 } r ? r.iapContents[0].awId : 0;

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        iapData = GameSDKManager.GetIapIns().GetIapData(iapId);
        // Slot 2 needs at least three entries in the sale list. With fewer, equipData keeps its
        // earlier value; while that is null, drawing and buying do nothing.
        if (iapData == null || EquipDataManager.saleEquips.Count <= SaleIndex)
            return;
        equipData = EquipDataManager.GetEquipSaleData(SaleIndex);
        ReloadEquipInfo();
    }

    public void ReloadEquipInfo()
    {
        if (equipData == null)
            return;
        var id = equipData.id;
        // Templates without a "scaleShow" part are searched from the item itself.
        var show = Part("scaleShow") ?? SceneObject;
        if (BorderLayout.Find(show, "btmType") is { } btm)
        {
            // A background that fails to load leaves the current picture in place instead of
            // blanking it.
            if (btm.GetComponent<Image>() is { } img)
                img.Sprite =
                    Sprites.Load(EquipDataManager.GetEquipQaBtmPath(equipData)) ?? img.Sprite;
            SetText(btm, "txtType", DescManager.GetInstance().GetEquipTypeString(equipData.type));
        }
        // Ownership means holding at least one card; the "new" mark and the level badge are
        // switched as opposites, so they never show together.
        var owned = EquipDataManager.GetEquipCardCount(id) > 0;
        BorderLayout.Find(show, "imgNew")?.SetActive(!owned);
        BorderLayout.Find(show, "equipLev")?.SetActive(owned);
        if (BorderLayout.Find(show, "PlayerEquipItem") is { } card)
            FillCard(card, id);
        SetText(show, "txtName", equipData.name ?? "");
        if (btnBuy != null)
            SetText(btnBuy.SceneObject, "Text", Invariant.Text(EquipDataManager.GetEquipPrice(id)));
        // The day's first normal card is free, with the advert glow on its button.
        var free =
            SaleIndex == 0 && EquipDataManager.GetSaleCountLeft(0) == EquipDataManager.saleTotal;
        // Button and glow follow the same flag on each redraw. With a saleTotal of 5, slot 0 is
        // free at 5 cards left and no longer at 4.
        if (Part("btnBuyFree") is { } freeButton)
        {
            freeButton.SetActive(free);
            EquipItemCard.Glow(freeButton, free);
        }
        SetText(
            "txtCardsLeft",
            DescManager.GetInstance().GetCardsLeftStr(EquipDataManager.GetSaleCountLeft(SaleIndex))
        );
    }

    /// <summary>The equipment card: quality frame and background, picture, level badge, and the cards toward the next level.</summary>
    void FillCard(SceneObject card, int id)
    {
        EquipItemCard.SetOneEquipItem(card, equipData!, id);
        if (BorderLayout.Find(card, "imgEquip")?.GetComponent<Image>() is { } pic)
            pic.Sprite = ShopPictures.Equip(equipData!);
        if (EquipDataManager.IsEquipMaxLev(id) && BorderLayout.Find(card, "equipLev") is { } lev)
            EquipItemCard.SetMaxLev(lev, DescManager.GetInstance().GetFullLev());
    }

    public override void ClickBtnBuy()
    {
        // The lock is taken first, so a quick second tap cannot open a second pop-up; a tap on an
        // empty card also holds it for 1.5 s.
        if (!LockClick() || equipData == null)
            return;
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.BuyEquipBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        var border = obj?.GetComponent<EquipSaleBorder>();
        if (border == null)
            return;
        border.LoadEquipInfo(equipData.id, SaleIndex, iapId);
        border.buyEquipEventHandler += OnCardBought;
    }

    void OnCardBought(object? sender, EventArgs e)
    {
        // The redraw brings the ownership mark, cards left and free button up to date after the
        // purchase.
        topUi?.ReflushDiamond();
        ReloadEquipInfo();
    }
}
