namespace Brenvale.Game;

/// <summary>The duel epic gift: an epic chest of the duel stage, sold once.</summary>
public class MultiEpicIap : EpicGiftIap
{
    protected override string GiftName => "MultiEpic";

    protected override bool IsSold(IapControl iap) => iap.IsMutiEpicGiftSaled();

    protected override void MarkSold(IapControl iap) => iap.SaleMultiEpicGift();
}
