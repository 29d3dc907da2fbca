namespace Brenvale.Game;

/// <summary>The gift box's standing gifts (one per level reached, and one per Classic or Rush win for the first six)
/// and the bought marks of the recharge gift packs.</summary>
public static class GiftDataManager
{
    public static List<GiftData> giftDatas = [];

    /// <summary>Level-gift counter: the level gifts received, plus 1.</summary>
    public static int levCounts = 1;

    /// <summary>Win gifts received.</summary>
    public static int winCounts;
    public static List<RechargeGiftData> rechargeGiftDatas = [];

    /// <summary>Bit i is set once recharge gift pack i was bought.</summary>
    public static int[] rechargeBitmap = [];

    public static void LoadGiftData()
    {
        giftDatas = JsonUtil.ParseGiftDatas();
        LoadLevupGift();
        winCounts = Prefs.GetInt(PrefKeys.GiftWinCount, 0);
        LoadRechargeGiftData();
    }

    public static void LoadLevupGift() => levCounts = Prefs.GetInt(PrefKeys.GiftLevCounts, 1);

    public static void LoadRechargeGiftData()
    {
        rechargeGiftDatas = JsonUtil.ParseRechargeGiftDatas();
        BitMapManager.LoadLoacalBitmap(
            rechargeGiftDatas.Count,
            ref rechargeBitmap,
            PrefKeys.RechargeBitmap
        );
    }

    public static bool CheckHasNewGradeGift() => levCounts < GameDataManager.lev;

    public static bool IsHasNewWinGift() =>
        winCounts < GameDataManager.classicWinCount + GameDataManager.rushWinCount
        && winCounts <= GameConfig.maxAwardMultiplayWinCount;

    public static bool CheckCanReceiveGift(GiftType type) =>
        type switch
        {
            GiftType.gradeLev => CheckHasNewGradeGift(),
            GiftType.winGame => IsHasNewWinGift(),
            _ => false,
        };

    public static int GetReceiveGiftCount() => giftDatas.Count(g => CheckCanReceiveGift(g.type));

    public static int GetGiftDataCount() => giftDatas.Count;

    public static GiftData GetGiftData(int index) => giftDatas[index];

    public static GiftData? GetGiftData(GiftType type) =>
        giftDatas.FirstOrDefault(g => g.type == type);

    /// <summary>The tier holding level-gift number <see cref="levCounts"/> + 1, for either gift; the first tier otherwise.</summary>
    public static GiftLevData GetGradeGiftLevData(GiftType type)
    {
        var gift = GetGiftData(type)!;
        var n = levCounts + 1;
        return gift.levDatas.FirstOrDefault(t => t.min <= n && n <= t.max) ?? gift.levDatas[0];
    }

    public static void ReceiveGift(GiftType type)
    {
        if (type == GiftType.winGame)
            Prefs.SetInt(PrefKeys.GiftWinCount, ++winCounts);
        else if (type == GiftType.gradeLev)
            Prefs.SetInt(PrefKeys.GiftLevCounts, ++levCounts);
    }

    public static int GetRechargeGiftCount() => rechargeGiftDatas.Count;

    public static RechargeGiftData? GetRechargetGiftData(int index) =>
        index < 0 || index >= rechargeGiftDatas.Count ? null : rechargeGiftDatas[index];

    public static bool IsRechargeGiftBuy(int index) =>
        BitMapManager.GetBitmap(rechargeBitmap, index);

    public static void SetRechargeGiftBuy(int index) =>
        BitMapManager.SetBitmap(rechargeBitmap, index, true, PrefKeys.RechargeBitmap);

    public static int GetCanRechargeGiftCount()
    {
        var count = 0;
        for (var i = 0; i < rechargeGiftDatas.Count; i++)
            if (!IsRechargeGiftBuy(i))
                count++;
        return count;
    }
}
