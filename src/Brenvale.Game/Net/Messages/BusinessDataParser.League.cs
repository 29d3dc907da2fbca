/*
 * Builds the requests for match making, the weekly league and the rank lists, and feeds their
 * replies to the league and match managers. The league requests take week, league number and
 * winnings from LeagueLevDataManager, and the replies go back into it. A week ends in two steps:
 * an upload reply that finds the league waiting to finish sends FinishWeekLeague, and the answer
 * to that message closes the league. Match making stands apart and hands one opponent to
 * GameSDKManager.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddLeagueBodies()
    {
        profileBuilders[AccountMsgId.MatchPlayer] = _ => CustructMatchPlayer();
        profileBuilders[AccountMsgId.UploadWeekWinnings] = _ => CustructUploadWeekWinnings();
        // The query sends the same body as the upload, current winnings included, but its reply is
        // passed to NotApplied below instead of to DecustructUploadWeekWinnings.
        profileBuilders[AccountMsgId.QueryWeekWinnings] = _ => CustructUploadWeekWinnings();
        profileBuilders[AccountMsgId.FinishWeekLeague] = _ => CustructQueryHistoryWeekLeague();
        profileBuilders[AccountMsgId.QueryTrophiesRanks] = _ => CustructQueryTrophiesRanks();
        profileBuilders[AccountMsgId.QueryWeekCountryRanks] = _ =>
            CustructQueryWeekCountryWinnings();
        profileBuilders[AccountMsgId.QueryWeekTotalRanks] = _ => CustructQueryWeekWinnings();
        appliers[AccountMsgId.MatchPlayer] = (r, _) => DecustructMatchPlayer(r);
        appliers[AccountMsgId.UploadWeekWinnings] = (r, _) => DecustructUploadWeekWinnings(r);
        appliers[AccountMsgId.FinishWeekLeague] = (r, _) => DecustructFinishWeekLeague(r);
        appliers[AccountMsgId.QueryTrophiesRanks] = (r, _) => DecustructQueryTrophiesRanks(r);
        appliers[AccountMsgId.QueryWeekCountryRanks] = (r, _) => DecustructQueryWeekCountryRanks(r);
        appliers[AccountMsgId.QueryWeekTotalRanks] = (r, _) => DecustructQueryWeekTotalRanks(r);
        NotApplied(AccountMsgId.QueryWeekWinnings);
    }

    public JsonNode CustructMatchPlayer()
    {
        var o = WithAccount();
        var mode = GameDataManager.gameMode;
        o["mode"] = (int)mode;
        // The stage comes from the manager of the current mode. Rush sends its level plus one, so
        // curLevel 4 goes out as 5, while the other modes send curLevel unchanged. Modes without a
        // case of their own use the round data.
        o["stage"] = mode switch
        {
            GameMode.classicsolo => ClassicDataManager.curLevel,
            GameMode.rush => RushDataManager.curLevel + 1,
            _ => RoundDataManager.curLevel,
        };
        // The match object asked must belong to the same mode as the stage above, so a new mode
        // needs a case in both switches.
        var aiWins = mode switch
        {
            GameMode.classicsolo => ClassicDentargMatch.GetInstance().IsAiWin(),
            GameMode.rush => RushDentargMatch.GetInstance().IsAiWin(),
            _ => RoundMatchBase.GetInstance().IsExpectWin(),
        };
        // The test is made from the opponent's side and turned round here: true from the match
        // gives "win" 0, false gives 1.
        o["win"] = aiWins ? 0 : 1;
        o["name"] = GameDataManager.GetPlayerName();
        o["country"] = CountryManager.selectIndex;
        o["head"] = HeadManager.selfHead;
        o["trophies"] = GameDataManager.GetMultiTotalTrophy();
        var equips = JsonNode.NewArray();
        // Walks the equip types from bow to gear, both included, and writes 0 for a type with no
        // current equip. The array thus has the same length every time and a position always means
        // the same type, so the order of EquipType is part of the message format.
        for (var type = EquipType.bow; type <= EquipType.gear; type++)
            equips.Add(EquipDataManager.GetCurEquipData(type)?.id ?? 0);
        o["equips"] = equips;
        return o;
    }

    public JsonNode CustructUploadWeekWinnings()
    {
        var league = LeagueLevDataManager.GetInstance();
        var o = WithAccount();
        o["week"] = league.gameWeek;
        o["leagueno"] = league.leagueno;
        o["country"] = CountryManager.selectIndex;
        o["name"] = GameDataManager.GetPlayerName();
        // Sends playerWeekAdd as it stands when the body is built; nothing is reset here.
        o["winning"] = league.playerWeekAdd;
        return o;
    }

    public void DecustructMatchPlayer(JsonNode r)
    {
        // The key is spelled "playsers" in the reply itself, so correcting it here alone would
        // make every match reply fail the check below.
        var players = r["playsers"];
        if (!players.IsArray || players.Count == 0)
        {
            Log.Error("DecustructMatchPlayer failed: msgdata:" + r);
            return;
        }
        // Players are named by their public ids, the player's own among them.
        foreach (var p in players.Items)
            if (p["account"].AsString != GameDataManager.account)
            {
                GameSDKManager.OnlineMatchOnePlayer(p);
                return;
            }
        Log.Error("DecustructMatchPlayer failed: not have other");
    }

    public void DecustructUploadWeekWinnings(JsonNode r)
    {
        var league = LeagueLevDataManager.GetInstance();
        // Runs before the status is read, so that the branches below act on the league as it
        // stands after the week and league number from the reply have been checked.
        league.CheckWeekLeagueNo(r["week"].AsInt, r["leagueno"].AsInt);
        if ((int)league.leagueStatus == (int)LeagueStatus.inProcess)
            league.CheckRankup(r);
        else if ((int)league.leagueStatus == (int)LeagueStatus.waitingFinish)
            NetManager.GetInstance().SendMsgToWs(AccountMsgId.FinishWeekLeague, null, null, 20f, 0);
    }

    public JsonNode CustructQueryHistoryWeekLeague()
    {
        var league = LeagueLevDataManager.GetInstance();
        var o = WithAccount();
        // Asks about the previous week and league through the last... fields, whereas the upload
        // body uses gameWeek and leagueno.
        o["week"] = league.lastGameWeek;
        o["leagueno"] = league.lastLeagueno;
        return o;
    }

    public JsonNode CustructQueryTrophiesRanks()
    {
        var o = WithAccount();
        // The range is fixed and does not depend on the player's own rank or trophies.
        o["min"] = 0;
        o["max"] = 51;
        return o;
    }

    public JsonNode CustructQueryWeekCountryWinnings()
    {
        var o = JsonNode.NewObject();
        o["week"] = LeagueLevDataManager.GetInstance().gameWeek;
        o["country"] = CountryManager.selectIndex;
        o["account"] = Account;
        return o;
    }

    public JsonNode CustructQueryWeekWinnings()
    {
        var o = JsonNode.NewObject();
        o["week"] = LeagueLevDataManager.GetInstance().gameWeek;
        o["account"] = Account;
        return o;
    }

    /// <summary>The finished week's ranking, taken only while the league waits for it.</summary>
    public void DecustructFinishWeekLeague(JsonNode r)
    {
        var league = LeagueLevDataManager.GetInstance();
        if ((int)league.leagueStatus != (int)LeagueStatus.waitingFinish)
            return;
        // The ranking must be taken in before FinishLeague closes the week. The request can be
        // sent both from an upload reply and from a clock reply, so an answer may come when the
        // league no longer waits, and the check above drops it.
        league.CheckRankup(r);
        league.FinishLeague();
    }

    public void DecustructQueryTrophiesRanks(JsonNode r)
    {
        LeagueLevDataManager.GetInstance().LoadTrophiesRanks(r);
        // The time is updated only after the list has loaded, so a load that throws leaves the old
        // time in place. The two week rank handlers below keep the same order.
        LeagueLevDataManager.GetInstance().UpdateTrophiesRankTime();
    }

    public void DecustructQueryWeekCountryRanks(JsonNode r)
    {
        LeagueLevDataManager.GetInstance().LoadWeekCountryRanks(r);
        LeagueLevDataManager.GetInstance().UpdateWeekCountryRankTime();
    }

    public void DecustructQueryWeekTotalRanks(JsonNode r)
    {
        LeagueLevDataManager.GetInstance().LoadWeekTotalRanks(r);
        LeagueLevDataManager.GetInstance().UpdateWeekTotalRankTime();
    }
}
