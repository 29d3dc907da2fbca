namespace Brenvale.Game;

/// <summary>The training epic gift: an epic chest, sold once.</summary>
public class TrainEpicIap : EpicGiftIap
{
    protected override string GiftName => "TrainEpic";

    protected override bool IsSold(IapControl iap) => iap.IsTrainEpicGiftSaled();

    protected override void MarkSold(IapControl iap) => iap.SaleTrainEpicGift();
}
