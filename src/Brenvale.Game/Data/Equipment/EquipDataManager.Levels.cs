namespace Brenvale.Game;

public static partial class EquipDataManager
{
    /// <summary>Cards needed to reach levels 1 to 7; every level from 8 up takes 100.</summary>
    static readonly int[] CardsToReach = [0, 0, 2, 4, 8, 16, 25, 50];

    public static int GetEquipLev(int equipId) => equipLevs[equipId - 1];

    public static bool IsEquipMaxLev(int equipId) =>
        GetEquipLev(equipId) >= GetEquipData(equipId).maxLev;

    /// <summary>Raises an item one level and reports it ("uoe"); the caller has checked the cards and taken the gold.</summary>
    public static void UpgradeEquipLevs(int equipId)
    {
        equipLevs[equipId - 1]++;
        Prefs.SetIntArray(PrefKeys.EquipLevs, [.. equipLevs]);
        SendOneEquip(equipId);
    }

    public static int GetLevCostNeedCard(int equipId, int lev) =>
        lev >= 1 && lev < CardsToReach.Length ? CardsToReach[lev]
        : lev < 1 ? 0
        : 100;

    /// <summary>Cards the next level takes; -1 at the highest level.</summary>
    public static int GetNextLevNeedCard(int equipId) =>
        IsEquipMaxLev(equipId) ? -1 : GetLevCostNeedCard(equipId, GetEquipLev(equipId) + 1);

    /// <summary>Cards spare toward the next level: cards are cumulative, so the first card and every level reached are counted off.</summary>
    public static int GetNextLevPercentCard(int equipId)
    {
        var used = 1;
        for (var n = 2; n <= GetEquipLev(equipId); n++)
            used += GetLevCostNeedCard(equipId, n);
        return GetEquipCardCount(equipId) - used;
    }

    /// <summary>Whether there is a next level and the spare cards pay for it.</summary>
    public static bool HasCardsForNextLev(int equipId) =>
        !IsEquipMaxLev(equipId) && GetNextLevPercentCard(equipId) >= GetNextLevNeedCard(equipId);

    /// <summary>Gold for the next level; at the highest level the last level's cost again.</summary>
    public static int GetUpdateGoldNeed(EquipData equipData)
    {
        var lev = Math.Min(GetEquipLev(equipData.id) + 1, equipData.maxLev);
        return lev >= 1 && lev <= equipData.upgradeCost.Count ? equipData.upgradeCost[lev - 1] : 0;
    }

    /// <summary>Bows open with the single-player stage, every other type with the duel stage.</summary>
    public static bool IsEquipUnlock(EquipData equipData) =>
        equipData.type == EquipType.bow
            ? GameDataManager.GetSingleStage() >= equipData.unlock
            : GameDataManager.GetMultiStage() >= equipData.unlock;

    static int Need(List<int> pair, int i) => i < pair.Count ? pair[i] : 0;

    /// <summary>Whether the essences pay for <paramref name="count"/> cards; the first card of an unowned item costs more.</summary>
    public static bool CanSynthEquip(int id, int count)
    {
        var e = GetEquipData(id);
        int n = Need(e.tradeNeed, 0),
            ep = Need(e.tradeNeed, 1);
        if (IsOwnedEquip(id))
            return GameDataManager.epicEssence >= count * ep
                && GameDataManager.nomralEssence >= count * n;
        if (!IsEquipUnlock(e))
            return false;
        int n1 = Need(e.firstTradeNeed, 0),
            e1 = Need(e.firstTradeNeed, 1);
        return GameDataManager.epicEssence >= e1 + (count - 1) * ep
            && GameDataManager.nomralEssence >= n1 + (count - 1) * n;
    }

    public static bool IsCurrencyEnoughForSynth(int id, int count)
    {
        var cost = GetEquipData(id).tradecost;
        return cost.currency switch
        {
            CurrencyType.gold => GameDataManager.gold >= count * cost.count,
            CurrencyType.diamond => GameDataManager.diamond >= count * cost.count,
            _ => false,
        };
    }

    static string QualitySprite(EquipData e, string epic, string rare, string normal) =>
        UIBaseManager.RizIderAdErorazAvar(
            "equipment/"
                + e.quality switch
                {
                    EquipQuality.epic => epic,
                    EquipQuality.rare => rare,
                    _ => normal,
                }
        );

    public static string GetEquipQualityPath(EquipData equipData) =>
        QualitySprite(equipData, "shop_2", "shop_1", "shop_3");

    public static string GetEquipQualityBgPath(EquipData equipData) =>
        QualitySprite(equipData, "shop_2a", "shop_1a", "shop_3a");

    public static string GetEquipLevPath(EquipData equipData) =>
        QualitySprite(equipData, "shop_9", "shop_8", "shop_10");

    public static string GetEquipQaBtmPath(EquipData equipData) =>
        QualitySprite(equipData, "shop_11", "shop_11", "shop_11");
}
