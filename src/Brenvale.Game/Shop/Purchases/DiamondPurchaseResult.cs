namespace Brenvale.Game;

/// <summary>What a diamond pack bought by its store id grants: the pack's diamonds, counted in the paid total.</summary>
public class DiamondPurchaseResult(int iapId) : PurchaseResult
{
    public override void PurchaseSuccess()
    {
        var iap = GameSDKManager.GetIapIns();
        if (iap.GetIapData(iapId) is not { iapContents.Count: > 0 } row)
            return;
        var count = row.iapContents[0].count;
        GameDataManager.ChangeDiamondOnline(count);
        iap.AddIapCount(row.rmb);
        UmengTrack.Track(
            TRACK_ID.Iap,
            1,
            row.umengid ?? "",
            Invariant.Text(count),
            row.rmb,
            row.rmb == 0 ? 0 : count / row.rmb
        );
    }
}
