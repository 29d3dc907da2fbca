using System.Collections;

namespace Brenvale.Game;

/// <summary>A shop pack bought with diamonds: with the account server the purchase is a short request under the waiting
/// pop-up, whose reply the request layer applies; without it the diamonds are spent on the device.</summary>
public abstract class DiamondPricedItem : IapItemBase
{
    /// <summary>The template of one flying icon of the rain.</summary>
    public SceneObject? imgAwardModel;

    protected IapData? Row => GameSDKManager.GetIapIns().GetIapData(iapId);

    /// <summary>The diamond price of the pack.</summary>
    protected int Price => Row?.dimond ?? 0;

    /// <summary>The count of the pack's first content.</summary>
    protected int Amount => Row is { iapContents.Count: > 0 } r ? r.iapContents[0].count : 0;

    /// <summary>Sends the purchase under the waiting pop-up, shown first so that every answer removes it.</summary>
    protected void SendPurchase(string msgId, TransactonData trans)
    {
        UIBaseManager.ShowNetWaiting();
        NetManager.GetInstance().SendMsgToWs(msgId, trans, NetBuyCallback, BuyTimeout, 10f, 0);
    }

    /// <summary>Online, sends the purchase if the diamonds cover the price and otherwise says they do not; true when
    /// online, whichever it did.</summary>
    protected bool SentOnline(string msgId)
    {
        if (!GameConfig.isOnline)
            return false;
        if (GameDataManager.CheckDimondEnough(-Price))
            SendPurchase(msgId, GenenralTransData(Row!));
        else
            UIBaseManager.ShowDiamondNotEnough();
        return true;
    }

    /// <summary>Buys the pack for diamonds: online through the account server; offline the diamonds are spent here and
    /// <see cref="IapItemBase.BuyCallback"/> grants the pack.</summary>
    protected void BuyWithDiamonds(string msgId)
    {
        if (!LockClick() || SentOnline(msgId))
            return;
        if (!GameDataManager.ChangeDiamondOnline(-Price))
        {
            UIBaseManager.ShowDiamondNotEnough();
            return;
        }
        BuyCallback(true);
    }

    public override void NetBuyCallback(NetAckData ackData)
    {
        UIBaseManager.OverNetWaiting();
        if (ackData.code != 0)
            ShowBuyFailed();
        else
            BuySuccessCallback();
    }

    public override void BuyTimeout()
    {
        UIBaseManager.OverNetWaiting();
        ShowBuyFailed();
    }

    /// <summary>Plays the rain over the item's canvas and pulses the top bar's counters a moment later.</summary>
    protected void BuyCurrencySuccessEvent(Transform? over)
    {
        StartRoutine(RefreshResultDelay(0.8f));
        var rain =
            SceneObject.GetComponent<DimondsFlyDown>()
            ?? SceneObject.AddComponent<DimondsFlyDown>();
        rain.StartMove(imgAwardModel, over);
    }

    public virtual IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
    }
}
