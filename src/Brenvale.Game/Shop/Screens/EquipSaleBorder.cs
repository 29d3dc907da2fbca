/*
 * Sells one card at a time from a slot of the day's sale. LoadEquipInfo has to run first, because
 * the price, the cards left and the buttons all derive from the equipData and saleIndex it sets.
 * ClickBuyEquip then either sends a transaction and leaves the outcome to NetBuyCallback or
 * BuyTimeout, or, offline, takes the diamonds and grants the card at once. Both successes end in
 * BuySuccess, which counts the sale, refreshes the pop-up and shows the reward.
 */
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The pop-up that sells single cards of an equipment on sale, at most 10 a day, each dearer than the last.</summary>
public class EquipSaleBorder : EquipPushBase
{
    public event EventHandler? buyEquipEventHandler;
    public Button? btnBuy;
    public Button? btnCompare;
    public Image? imgEquipShow;
    public int iapId;
    public int saleIndex;

    int EquipId => equipData?.id ?? 0;

    public void LoadEquipInfo(int equipId, int index, int iapId)
    {
        this.iapId = iapId;
        saleIndex = index;
        equipData = EquipDataManager.GetEquipData(equipId);
        equipType = equipData.type;
        GetEquip(equipId);
        SetEquipSkillInfo();
        SetEuipProp();
        RefreshSale();
        StartEquipShowDelay(0.1f);
        SetName();
    }

    public override void SetName()
    {
        SetText("txtName", equipData?.name ?? "");
        if (imgEquipShow != null && equipData != null)
            imgEquipShow.Sprite = ShopPictures.Equip(equipData);
    }

    /// <summary>The compare button, the level, the price and the cards left.</summary>
    void RefreshSale()
    {
        if (equipData == null)
            return;
        // Hidden when the card on sale is the current equipment of its type, as there would be
        // nothing to compare.
        btnCompare?.SceneObject.SetActive(EquipDataManager.GetCurEquipId(equipType) != EquipId);
        SetEquipLevInfo();
        var left = EquipDataManager.GetSaleCountLeft(saleIndex);
        if (btnBuy != null)
        {
            SetText(btnBuy.SceneObject, "txtPrice", Invariant.Text(Price()));
            btnBuy.Interactable = left > 0;
        }
        SetText("txtCardsLeft", DescManager.GetInstance().GetCardsLeftStr(left));
    }

    /// <summary>
    /// The first card of slot 0 is free: while its cards left still equal saleTotal the price is 0,
    /// and once one is counted as sold GetEquipPrice applies. Other slots use GetEquipPrice from
    /// the first card.
    /// </summary>
    int Price() =>
        saleIndex == 0 && EquipDataManager.GetSaleCountLeft(0) == EquipDataManager.saleTotal
            ? 0
            : EquipDataManager.GetEquipPrice(EquipId);

    void SetText(string name, string value) => SetText(SceneObject, name, value);

    static void SetText(SceneObject root, string name, string value)
    {
        if (BorderLayout.Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    public void ClickBtnCompare()
    {
        // Compare and buy share this lock, so a tap on one also blocks the other for a second.
        if (isBuy)
            return;
        isBuy = true;
        Invoke(ReleaseBuy, 1f);
        var obj = UIBaseManager.PushANewBorder(
            EquipTemplates.CompareEquipBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<CompareEquipBorder>()?.LoadEquipInfo(EquipId, false, EquipGuidType.none);
    }

    void ReleaseBuy() => isBuy = false;

    public void ClickBuyEquip()
    {
        if (isBuy || equipData == null || EquipDataManager.GetSaleCountLeft(saleIndex) <= 0)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        isBuy = true;
        Invoke(ReleaseBuy, 1f);
        // Read once, before the sale is counted, because AddSaleCount can change what Price()
        // returns; the same figure is charged and reported.
        var price = Price();
        if (GameConfig.isOnline)
        {
            // The check takes the change in diamonds, not the cost, so a card at 40 is asked as
            // -40.
            if (!GameDataManager.CheckDimondEnough(-price))
            {
                UIBaseManager.ShowDiamondNotEnough();
                return;
            }
            var trans = new TransactonData { cost = price };
            TransactionManager.AddEquipTrans(trans, new EquipTrans(EquipId, 1));
            // Kept in a field because the reply handler receives just the ack, and the price has
            // to survive until then for the report.
            pendingPrice = price;
            UIBaseManager.ShowNetWaiting();
            NetManager
                .GetInstance()
                .SendMsgToWs(
                    AccountMsgId.DiamondBuyEquip,
                    trans,
                    NetBuyCallback,
                    BuyTimeout,
                    10f,
                    0
                );
            return;
        }
        // Offline, one call both tests and takes the diamonds: false means they were refused, and
        // the card is granted only after true.
        if (!GameDataManager.ChangeDiamondOnline(-price))
        {
            UIBaseManager.ShowDiamondNotEnough();
            return;
        }
        EquipDataManager.ObtainEquip(EquipId, 1);
        BuySuccess(price);
    }

    /// <summary>The price of the card waiting for the server.</summary>
    int pendingPrice;

    void NetBuyCallback(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        // Code 0 is the server's consent; any other code shows the failure prompt and leaves the
        // sale uncounted.
        if (ack.code != 0)
        {
            UIBaseManager.ShowPurchaseFailed();
            return;
        }
        BuySuccess(pendingPrice);
    }

    void BuyTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.ShowPurchaseFailed();
    }

    /// <summary>The card is paid: count it, refresh, and report the price that was paid.</summary>
    void BuySuccess(int paid)
    {
        // Counted before the refresh, so that the price, the cards left and the buy button show
        // the state after this purchase.
        EquipDataManager.AddSaleCount(saleIndex);
        RefreshSale();
        if (imgEquipShow != null)
        {
            var effect = BorderLayout.Find(
                imgEquipShow.SceneObject,
                equipData!.quality == EquipQuality.epic ? "epicEffect" : "normalEffect"
            );
            // Switching the effect off and on again restarts it even if it is still active from
            // the previous card.
            effect?.SetActive(false);
            effect?.SetActive(true);
            if (BorderLayout.Find(imgEquipShow.SceneObject, "epicEffect") is { } epic)
                StartRoutine(UIBaseManager.HideObjDelay(3f, epic));
        }
        // Listeners are called after the sale count has changed, so they can read the new number
        // of cards left.
        buyEquipEventHandler?.Invoke(this, EventArgs.Empty);
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.GameRewardBorder,
            null,
            BorderShowMode.appear,
            this
        );
        obj?.GetComponent<GameRewardShow>()
            ?.ShowReward(
                new RewardData
                {
                    awType = (int)AwardType.equip,
                    awardId = EquipId,
                    count = 1,
                    qa = (int)equipData!.quality,
                },
                null,
                1
            );
        var name = equipData!.umengID ?? "";
        UmengTrack.Track(TRACK_ID.BuyItem, 1, name, "", paid, 0);
        GameSDKManager.FBLogBuyItem(name, "diamond", paid);
    }

    public void ClickBuyEquipBegan() => UIBaseManager.MakeBtnScale(btnBuy, true);

    public void ClickBuyEquipCancel() => UIBaseManager.MakeBtnScale(btnBuy, false);
}
