/*
 * Connects the chest claim messages to the bodies they send and to the effects run once they are
 * answered. One builder serves all eight ids and reads the award cards held by
 * GameChestDataManager, so those cards must be in place before a claim is built. Each handler
 * first has GameChestDataManager receive the award, then updates what belongs to its kind of
 * chest, such as the spin, the train chest or the video gift. Handlers ignore the reply's content
 * and work from the managers' current state.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddClaimBodies()
    {
        // The ids share one body form, so the message id alone tells the claims apart. A new chest
        // id needs an entry here and an applier of its own below.
        foreach (
            var id in new[]
            {
                AccountMsgId.RewardFreeChest,
                AccountMsgId.VideoDoubleChest,
                AccountMsgId.RewardVideoChest,
                AccountMsgId.RewardDailyChest,
                AccountMsgId.RewardTrainChest,
                AccountMsgId.RewardFreeSpinChest,
                AccountMsgId.RewardVideoSpinChest,
                AccountMsgId.TrainPerfChest,
            }
        )
            profileBuilders[id] = _ => CustructRewardFreeChest();
        appliers[AccountMsgId.RewardFreeChest] = (_, _) => DecustructRewardFreeChest();
        appliers[AccountMsgId.VideoDoubleChest] = (_, _) => DecustructVideoDoubleChest();
        appliers[AccountMsgId.RewardVideoChest] = (_, _) => DecustructRewardVideoChest();
        // A daily-task chest is not a video gift: it grants the chest and leaves the day's gift count alone.
        appliers[AccountMsgId.RewardDailyChest] = (_, _) =>
            GameChestDataManager.GetInstance().ReceiveChestAward();
        appliers[AccountMsgId.RewardTrainChest] = (_, _) => DecustructRewardTrainChest();
        appliers[AccountMsgId.RewardFreeSpinChest] = (_, _) => DecustructRewardFreeSpinChest();
        appliers[AccountMsgId.RewardVideoSpinChest] = (_, _) => DecustructRewardVideoSpinChest();
        appliers[AccountMsgId.TrainPerfChest] = (_, _) => DecustructTrainPerfChest();
    }

    public JsonNode CustructRewardFreeChest()
    {
        var o = WithAccount();
        var awards = new List<ChestAward>();
        // Copies the cards one by one in index order, so the "equips" list keeps the order in
        // which the manager holds them.
        for (var i = 0; i < GameChestDataManager.GetInstance().GetAwardCount(); i++)
            awards.Add(GameChestDataManager.GetInstance().GetAwardData(i));
        CustructChestBody(awards, o);
        o["time"] = NowText();
        return o;
    }

    /// <summary>Writes "coin", "diamond" and the "equips" objects of a list of chest cards into a body.</summary>
    public static void CustructChestBody(IEnumerable<ChestAward> awards, JsonNode o)
    {
        var equips = JsonNode.NewArray();
        foreach (var a in awards)
        {
            // Any type other than gold and diamonds is written as an equip card, so a new currency
            // type needs its own branch. For example, 200 gold, 5 diamonds and 4 cards of equip 31
            // give coin 200, diamond 5 and one "equips" entry with equipId 31 and count 4.
            if (a.awType == ChestAwardType.gold)
                o["coin"] = a.count;
            else if (a.awType == ChestAwardType.diamonds)
                o["diamond"] = a.count;
            else
                equips.Add(EquipObject(a.awardId, a.count));
        }
        // Without equip cards the key is left out rather than written as an empty array.
        if (equips.Count > 0)
            o["equips"] = equips;
    }

    /// <summary>The chest cards of a purchase as the journal keeps them.</summary>
    public JsonNode CustructChestData(IEnumerable<ChestAward> chestAwards)
    {
        // Starts from a bare object, so unlike a claim body it has neither the account fields nor
        // "time".
        var o = JsonNode.NewObject();
        CustructChestBody(chestAwards, o);
        return o;
    }

    static JsonNode EquipObject(int equipId, int count)
    {
        var e = JsonNode.NewObject();
        e["equipId"] = equipId;
        e["count"] = count;
        return e;
    }

    public void DecustructRewardFreeChest()
    {
        GameChestDataManager.GetInstance().ReceiveChestAward();
        GameChestDataManager.GetInstance().ReceiveSignChest();
    }

    public void DecustructVideoDoubleChest() =>
        GameChestDataManager.GetInstance().ReceiveChestAward();

    public void DecustructRewardVideoChest()
    {
        GameChestDataManager.GetInstance().ReceiveChestAward();
        AdvGiftDataManager.GetInstance().ReceiveGift();
    }

    public void DecustructRewardTrainChest()
    {
        GameChestDataManager.GetInstance().ReceiveChestAward();
        // No level is passed in, so the chest marked open is that of the train level current when
        // the claim is applied.
        GameDataManager.SetTrainChestOpen(GameDataManager.curTrainLevel);
        DailyDataManager.AddCompPercetCount(TaskType.trainningChest, 1);
        GameChestDataManager.GetInstance().AddTrainChestCount();
        GameDataManager.SumbitTrainGGPScore();
    }

    public void DecustructRewardFreeSpinChest()
    {
        GameChestDataManager.GetInstance().ReceiveChestAward();
        LucySpinDataManager.GetInstance().UsFreeSpin();
    }

    public void DecustructTrainPerfChest()
    {
        GameChestDataManager.GetInstance().ReceiveChestAward();
        GameDataManager.AddTrainPerfRecv();
    }

    public void DecustructRewardVideoSpinChest()
    {
        GameChestDataManager.GetInstance().ReceiveChestAward();
        // A video spin goes through the same UsFreeSpin call as a free one; the video cooldown and
        // the first-spin step come on top.
        LucySpinDataManager.GetInstance().UsFreeSpin();
        LucySpinDataManager.GetInstance().SetVideoCd();
        if (LucySpinDataManager.GetInstance().isFirstSpin == 1)
            LucySpinDataManager.GetInstance().SetFristSpin();
    }
}
