/*
 * Builds the bodies that upload the local profile section by section: balances, training,
 * missions, heads, achievements, trophies, equipment, purchases and statistics. Each builder
 * starts from WithAccount and copies the present values out of the data managers without changing
 * them. The values are read when ConstructData runs, so a repeated request carries the data of
 * that moment. A successful answer alters the profile only for UpdateAccount.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    /// <summary>
    /// Runs from the constructor. The builders ignore the item number that ConstructData passes,
    /// since each upload describes a whole section rather than one item.
    /// </summary>
    void AddUploadBodies()
    {
        profileBuilders[AccountMsgId.UpdateAccount] = _ => CustructUpdateAccount();
        profileBuilders[AccountMsgId.UpdateTrainRec] = _ => CustructUpdateTrainRec();
        profileBuilders[AccountMsgId.SaveMissionBitmap] = _ => CustructSaveMissionBitmap();
        profileBuilders[AccountMsgId.UpdateHead] = _ => CustructUpdateHead();
        profileBuilders[AccountMsgId.UpdateAchieve] = _ => CustructUpdateAchieve();
        profileBuilders[AccountMsgId.UpdateTrophies] = _ => CustructUpdateTrophies();
        profileBuilders[AccountMsgId.UpdateAllEquips] = _ => CustructUpdateAllEquips();
        profileBuilders[AccountMsgId.UpdateIapRec] = _ => CustructUpdateIapRec();
        profileBuilders[AccountMsgId.UpdateUserStats] = _ => CustructUpdateUserStats();
        // The upload carried the whole balances, so no offline change is left to merge.
        appliers[AccountMsgId.UpdateAccount] = (_, _) =>
            GameDataManager.ClearOfflineCurrencyChange();
        // Success for these ids leaves the profile as it is; the caller's own callback still runs
        // after the empty applier.
        NotApplied(
            AccountMsgId.UpdateTrainRec,
            AccountMsgId.SaveMissionBitmap,
            AccountMsgId.UpdateHead,
            AccountMsgId.UpdateAchieve,
            AccountMsgId.UpdateTrophies,
            AccountMsgId.UpdateAllEquips,
            AccountMsgId.UpdateIapRec,
            AccountMsgId.UpdateUserStats
        );
    }

    public JsonNode CustructUpdateAccount()
    {
        var o = WithAccount();
        o["coin"] = GameDataManager.gold;
        o["diamond"] = GameDataManager.diamond;
        o["exp"] = GameDataManager.exp;
        o["level"] = GameDataManager.lev;
        o["stamina"] = GameDataManager.strenth;
        var props = GameDataManager.propCounts;
        // A prop whose index lies past the end of the list counts as 0, so a list of three still
        // gives a "stopmove" of 0 instead of throwing.
        int Prop(int i) => i < props.Count ? props[i] : 0;
        // The indexes follow the order of propCounts, not of the keys: counts of 5, 1, 2, 4 give
        // bullseye 5, nowind 1, roomin 2 and stopmove 4.
        o["nowind"] = Prop(1);
        o["roomin"] = Prop(2);
        o["bullseye"] = Prop(0);
        o["stopmove"] = Prop(3);
        o["iapTotal"] = GameSDKManager.GetIapIns().iapAddCount;
        o["leagueLev"] = LeagueLevDataManager.GetInstance().leagueLevel;
        return o;
    }

    public JsonNode CustructUpdateTrainRec()
    {
        var o = WithAccount();
        o["trainsver"] = GameDataManager.trainVersion;
        o["trainscore"] = GameDataManager.bestTrainBP;
        o["newlev"] = GameDataManager.GetUnlockTrainLev();
        // The same training version goes out under both "trainsver" and "version"; keep the two
        // equal.
        o["version"] = GameDataManager.trainVersion;
        o["perfRecv"] = GameDataManager.trainPerfCountRecv;
        var count = GameDataManager.TrainStar.Length;
        // Levels are numbered from 1 while the array starts at 0, so with three stars the calls
        // are for levels 1, 2 and 3, and the first item sent is level 1.
        o["stars"] = ArrayText(Enumerable.Range(1, count).Select(GameDataManager.GetTrainStar));
        return o;
    }

    public JsonNode CustructSaveMissionBitmap()
    {
        var o = WithAccount();
        o["trainsver"] = GameDataManager.trainVersion;
        o["bitmap"] = MissionDataManager.GetNetBitMap();
        return o;
    }

    public JsonNode CustructUpdateHead()
    {
        var o = WithAccount();
        // Sends the indexes of the unlocked heads, not one flag per head. With five heads, of
        // which 0 and 3 are unlocked, the list holds 0 and 3.
        o["owned"] = ArrayText(
            Enumerable.Range(0, HeadManager.GetHeadTotal()).Where(HeadManager.IsHeadUnlock)
        );
        o["version"] = HeadManager.headVersion;
        return o;
    }

    public JsonNode CustructUpdateAchieve()
    {
        var o = WithAccount();
        // An item's position is its achievement type, so types with nothing completed must keep
        // their place or the later levels would shift to the wrong type.
        o["achievelevs"] = ArrayText(
            Enumerable
                .Range(0, AchievementDataManager.achieveTypeCount)
                .Select(AchievementDataManager.GetCompleteLevByIndex)
        );
        o["version"] = AchievementDataManager.achieveVersion;
        return o;
    }

    public JsonNode CustructUpdateTrophies()
    {
        var o = WithAccount();
        // Trophies are asked for by numbers starting at 1, so the first item belongs to number 1,
        // and a count of 0 gives an empty list.
        o["trophies"] = ArrayText(
            Enumerable
                .Range(1, GameDataManager.GetMultiTrophyCount())
                .Select(GameDataManager.GetMultiTrophy)
        );
        o["lockstatus"] = ArrayText(GameDataManager.unlockStageStatus);
        o["version"] = GameDataManager.leagueVersion;
        o["total"] = GameDataManager.GetMultiTotalTrophy();
        o["country"] = CountryManager.selectIndex;
        o["name"] = GameDataManager.GetPlayerName();
        o["head"] = HeadManager.selfHead;
        return o;
    }

    /// <summary>
    /// Sends three parallel lists in which the same position describes the same equipment: ids 1 to
    /// count sit at positions 0 to count - 1. Anything added to one list must be added to the
    /// others in the same pass.
    /// </summary>
    public JsonNode CustructUpdateAllEquips()
    {
        var o = WithAccount();
        var count = EquipDataManager.GetEquipTotalCount();
        var ids = new List<int>();
        var counts = new List<int>();
        var levs = new List<int>();
        for (var id = 1; id <= count; id++)
        {
            // Equipment without a data entry is sent under the loop's number rather than skipped,
            // which keeps the lists equally long and equal to "lcount".
            ids.Add(EquipDataManager.GetEquipData(id)?.id ?? id);
            counts.Add(EquipDataManager.GetEquipCardCount(id));
            levs.Add(EquipDataManager.GetEquipLev(id));
        }
        o["lcount"] = count;
        o["equipIds"] = ArrayText(ids);
        o["equipcounts"] = ArrayText(counts);
        o["equiplevs"] = ArrayText(levs);
        return o;
    }

    public JsonNode CustructUpdateIapRec()
    {
        var iap = GameSDKManager.GetIapIns();
        var o = WithAccount();
        o["first"] = iap.firstPurchaseStatus;
        o["tepic"] = iap.trainEpicStatus;
        o["mepic"] = iap.multiEpicStatus;
        o["dblreward"] = iap.doubleRewardEngergy;
        // Here "stamina" carries the unlimitedEngergy value; in the UpdateAccount body the same
        // key holds the strenth balance.
        o["stamina"] = iap.unlimitedEngergy;
        o["headgift"] = iap.magicHeadStatus;
        o["rmadv"] = GameDataManager.isAdvOn;
        // Keys begin at "stage2", so index 0 becomes "stage2" and index 3 becomes "stage5".
        // ReplyCheck tests "stage2" to "stage99" in the QueryIapRec answer, which corresponds to
        // indexes 0 to 97.
        for (var i = 0; i < iap.multiStageSaleStatus.Count; i++)
            o["stage" + Invariant.Text(i + 2)] = iap.multiStageSaleStatus[i];
        o["version"] = iap.iapRecVersion;
        return o;
    }

    /// <summary>
    /// Apart from "winnings", these are the keys ReplyCheck tests in the QueryUserStats answer.
    /// Spellings such as "bestwinsteak" and "bulleye" are part of the message format, so correcting
    /// one here alone would break the match.
    /// </summary>
    public JsonNode CustructUpdateUserStats()
    {
        var o = WithAccount();
        o["winnings"] = GameDataManager.winGold;
        o["clswinnings"] = GameDataManager.classicWinGold;
        o["rshwinnings"] = GameDataManager.timeWinGold;
        o["rndwinnings"] = GameDataManager.roundWinGold;
        o["classicWin"] = GameDataManager.classicWinCount;
        o["rushWin"] = GameDataManager.rushWinCount;
        o["roundWin"] = GameDataManager.roundWinCount;
        o["classicCount"] = GameDataManager.classicPlayCount;
        o["rushCount"] = GameDataManager.rushPlayCount;
        o["roundCount"] = GameDataManager.roundPlayCount;
        o["bestwinsteak"] = GameDataManager.bestWinSteakCount;
        o["bulleye"] = GameDataManager.hitEyeCount;
        return o;
    }
}
