/*
 * Builds the full uploads, where a whole area of the player's state goes out at once: account,
 * training, missions, heads, achievements, trophies, equips, purchase states and statistics.
 * AddUploadBodies ties each builder to its message id; only the account upload does something on
 * its reply. Lists are sent as text made by ArrayText, so their order must be kept. Several bodies
 * also carry a version number taken from the manager that owns the data.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddUploadBodies()
    {
        profileBuilders["uac"] = _ => CustructUpdateAccount();
        profileBuilders["utr"] = _ => CustructUpdateTrainRec();
        profileBuilders["smbm"] = _ => CustructSaveMissionBitmap();
        profileBuilders["uuh"] = _ => CustructUpdateHead();
        profileBuilders["uua"] = _ => CustructUpdateAchieve();
        profileBuilders["utp"] = _ => CustructUpdateTrophies();
        profileBuilders["uae"] = _ => CustructUpdateAllEquips();
        profileBuilders["uir"] = _ => CustructUpdateIapRec();
        profileBuilders["uus"] = _ => CustructUpdateUserStats();
        // The upload carried the whole balances, so no offline change is left to merge.
        appliers["uac"] = (_, _) => GameDataManager.ClearOfflineCurrencyChange();
        NotApplied("utr", "smbm", "uuh", "uua", "utp", "uae", "uir", "uus");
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
        // Gives 0 for a position past the end of the list. With two entries stored, roomin and
        // stopmove go out as 0 instead of throwing.
        int Prop(int i) => i < props.Count ? props[i] : 0;
        // The list's order differs from the order of the keys: bullseye is at 0, nowind at 1,
        // roomin at 2 and stopmove at 3.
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
        // The same value as trainsver above, so the two keys must change together.
        o["version"] = GameDataManager.trainVersion;
        o["perfRecv"] = GameDataManager.trainPerfCountRecv;
        var count = GameDataManager.TrainStar.Length;
        // Training levels are asked for from 1, not 0. With three entries the calls are for 1, 2
        // and 3, and the first number sent is that of level 1.
        o["stars"] = ArrayText(Enumerable.Range(1, count).Select(GameDataManager.GetTrainStar));
        return o;
    }

    public JsonNode CustructSaveMissionBitmap()
    {
        var o = WithAccount();
        // The missions go out under the training version, having no version of their own in this
        // body.
        o["trainsver"] = GameDataManager.trainVersion;
        o["bitmap"] = MissionDataManager.GetNetBitMap();
        return o;
    }

    public JsonNode CustructUpdateHead()
    {
        var o = WithAccount();
        // Sends the indexes of the unlocked heads and not a flag for each head: with heads 0 and 2
        // unlocked out of four, the list holds 0 and 2.
        o["owned"] = ArrayText(
            Enumerable.Range(0, HeadManager.GetHeadTotal()).Where(HeadManager.IsHeadUnlock)
        );
        o["version"] = HeadManager.headVersion;
        return o;
    }

    public JsonNode CustructUpdateAchieve()
    {
        var o = WithAccount();
        // Holds one completed level for each achievement type, counted from 0, so the position
        // tells the type.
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
        // Trophy entries are asked for from 1 up to and including the count, unlike the heads and
        // achievements, which start at 0.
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

    public JsonNode CustructUpdateAllEquips()
    {
        var o = WithAccount();
        var count = EquipDataManager.GetEquipTotalCount();
        var ids = new List<int>();
        var counts = new List<int>();
        var levs = new List<int>();
        for (var id = 1; id <= count; id++)
        {
            // Without data for an equip its loop number is sent. An entry is added to each list on
            // every pass, so the three stay equally long and one position describes the same equip
            // in all of them.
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
        // The keys are those that the purchase bodies put into iapRec, so both messages name a
        // purchase state alike; rename a key in both or in neither.
        o["first"] = iap.firstPurchaseStatus;
        o["tepic"] = iap.trainEpicStatus;
        o["mepic"] = iap.multiEpicStatus;
        o["dblreward"] = iap.doubleRewardEngergy;
        o["stamina"] = iap.unlimitedEngergy;
        o["headgift"] = iap.magicHeadStatus;
        o["rmadv"] = GameDataManager.isAdvOn;
        for (var i = 0; i < iap.multiStageSaleStatus.Count; i++)
            o["stage" + Invariant.Text(i + 2)] = iap.multiStageSaleStatus[i];
        o["version"] = iap.iapRecVersion;
        return o;
    }

    public JsonNode CustructUpdateUserStats()
    {
        var o = WithAccount();
        o["winnings"] = GameDataManager.winGold;
        o["clswinnings"] = GameDataManager.classicWinGold;
        // Rush winnings are kept in timeWinGold, although the rush counts below use rush in their
        // names.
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
