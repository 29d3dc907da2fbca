namespace Brenvale.Game;

/// <summary>A one-off offer bought with money: its pop-up body, with what it shows and what a purchase grants.</summary>
public abstract class OfferItem : IapItemBase
{
    protected IapData? Row => GameSDKManager.GetIapIns().GetIapData(iapId);

    protected float Rmb => Row?.rmb ?? 0;

    /// <summary>The chest of the offer's first content.</summary>
    protected int ChestId => Row is { iapContents.Count: > 0 } r ? r.iapContents[0].awId : 0;

    /// <summary>The purchase analytics and the promotion pair, under the offer's label.</summary>
    protected void TrackPurchase(string label)
    {
        var row = Row;
        var id = row?.umengid ?? "";
        UmengTrack.Track(TRACK_ID.Iap, 1, id, "1", Rmb, Rmb);
        GameSDKManager.FBLogPurchase(Rmb, id);
        TrackPop(label, "buy");
    }

    /// <summary>The promotion pair: shown ("pop") or bought ("buy").</summary>
    public static void TrackPop(string label, string status)
    {
        GameSDKManager.UmengTrack(TRACK_ID.recommendPop, 0, label, status, 0, 0);
        GameSDKManager.FBLogRecommendPop(label, status);
    }

    /// <summary>Closes the pop-up when the opener asked for it.</summary>
    protected void CloseIfAsked()
    {
        if (isDestroyAfterBuy)
            CloseBorder();
    }

    /// <summary>Opens a chest show for the offer's chest; when it starts the counters refresh and the item goes.</summary>
    protected void ShowChest(string template, int stage, bool isDouble)
    {
        var obj = UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null);
        var show = obj?.GetComponent<ChestAwardShow>();
        var item = SceneObject;
        var top = topUi;
        if (show != null)
        {
            show.receiveChestAward += (_, _) =>
            {
                top?.ReflushGold();
                top?.ReflushDiamond();
                if (item != null)
                    item.SetActive(false);
            };
            show.Init(ChestId, stage, isDouble);
        }
    }

    /// <summary>Writes the chest's least gold and diamonds (cards 0 and 1) into two texts.</summary>
    protected void ShowChestMinimums(string gold, string diamond)
    {
        if (ChestId <= 0)
            return;
        var cards = GameChestDataManager.GetInstance().GetChestData(ChestId).cardDatas.minCardCount;
        if (cards.Count > 0)
            SetText(gold, PublicFunction.ConvertNumToScientific(cards[0]));
        if (cards.Count > 1)
            SetText(diamond, PublicFunction.ConvertNumToScientific(cards[1]));
    }
}
