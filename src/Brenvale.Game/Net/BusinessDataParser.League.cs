/*
 * Builds the league and opponent-matching messages and applies their replies. AddLeagueBodies
 * fills two tables keyed by message id: profileBuilders make the outgoing body and appliers take
 * the reply. League replies go into LeagueLevDataManager, whose leagueStatus decides what a reply
 * may still change, while a found opponent is handed to GameSDKManager. A weekly winnings reply
 * that arrives while the league waits to finish sends fwlg, and the reply to that one closes the
 * league.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddLeagueBodies()
    {
        profileBuilders["mcp"] = _ => CustructMatchPlayer();
        profileBuilders["upwn"] = _ => CustructUploadWeekWinnings();
        // Sends the same body as upwn, but its reply is not applied, as the NotApplied call at the
        // end records.
        profileBuilders["qwl"] = _ => CustructUploadWeekWinnings();
        profileBuilders["fwlg"] = _ =>
        {
            var league = LeagueLevDataManager.GetInstance();
            var o = WithAccount();
            // Names the league that is being closed, so it reads lastGameWeek and lastLeagueno,
            // where the winnings upload reads the current gameWeek and leagueno.
            o["week"] = league.lastGameWeek;
            o["leagueno"] = league.lastLeagueno;
            return o;
        };
        profileBuilders["qatr"] = _ =>
        {
            var o = WithAccount();
            o["min"] = 0;
            o["max"] = 51;
            return o;
        };
        profileBuilders["qwkc"] = _ =>
        {
            var o = JsonNode.NewObject();
            // Read inside the lambda, so the message carries the week at the time of sending and
            // not the one at registration.
            o["week"] = LeagueLevDataManager.GetInstance().gameWeek;
            o["country"] = CountryManager.selectIndex;
            o["account"] = Account;
            return o;
        };
        profileBuilders["qwkt"] = _ =>
        {
            var o = JsonNode.NewObject();
            o["week"] = LeagueLevDataManager.GetInstance().gameWeek;
            o["account"] = Account;
            return o;
        };
        appliers["mcp"] = (r, _) => DecustructMatchPlayer(r);
        appliers["upwn"] = (r, _) => DecustructUploadWeekWinnings(r);
        appliers["fwlg"] = (r, _) =>
        {
            var league = LeagueLevDataManager.GetInstance();
            // A reply that comes after the status has moved on is dropped, so the same league is
            // not finished twice.
            if ((int)league.leagueStatus != (int)LeagueStatus.waitingFinish)
                return;
            league.CheckRankup(r);
            league.FinishLeague();
        };
        appliers["qatr"] = (r, _) =>
        {
            LeagueLevDataManager.GetInstance().LoadTrophiesRanks(r);
            // The time is updated after the list is loaded, so a load that throws leaves the old
            // time in place.
            LeagueLevDataManager.GetInstance().UpdateTrophiesRankTime();
        };
        appliers["qwkc"] = (r, _) =>
        {
            LeagueLevDataManager.GetInstance().LoadWeekCountryRanks(r);
            LeagueLevDataManager.GetInstance().UpdateWeekCountryRankTime();
        };
        appliers["qwkt"] = (r, _) =>
        {
            LeagueLevDataManager.GetInstance().LoadWeekTotalRanks(r);
            LeagueLevDataManager.GetInstance().UpdateWeekTotalRankTime();
        };
        NotApplied("qwl");
    }

    public JsonNode CustructMatchPlayer()
    {
        var o = WithAccount();
        var mode = GameDataManager.gameMode;
        o["mode"] = (int)mode;
        // Rush levels are sent one higher than they are stored, so curLevel 0 goes out as stage 1;
        // the other modes send theirs unchanged. Any mode besides classicsolo and rush takes the
        // round values, here and in the next switch.
        o["stage"] = mode switch
        {
            GameMode.classicsolo => ClassicDataManager.curLevel,
            GameMode.rush => RushDataManager.curLevel + 1,
            _ => RoundDataManager.curLevel,
        };
        var aiWins = mode switch
        {
            GameMode.classicsolo => ClassicDentargMatch.GetInstance().IsAiWin(),
            GameMode.rush => RushDentargMatch.GetInstance().IsAiWin(),
            _ => RoundMatchBase.GetInstance().IsExpectWin(),
        };
        o["win"] = aiWins ? 0 : 1;
        o["name"] = GameDataManager.GetPlayerName();
        o["country"] = CountryManager.selectIndex;
        o["head"] = HeadManager.selfHead;
        o["trophies"] = GameDataManager.GetMultiTotalTrophy();
        var equips = JsonNode.NewArray();
        // Walks the EquipType values by number, so those from bow to gear must stay consecutive.
        // The position in the array tells the type, and an empty slot sends 0 to keep the later
        // ones in place.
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
        o["winning"] = league.playerWeekAdd;
        return o;
    }

    public void DecustructMatchPlayer(JsonNode r)
    {
        var players = r["playsers"];
        if (!players.IsArray || players.Count == 0)
        {
            Log.Error("DecustructMatchPlayer failed: msgdata:" + r);
            return;
        }
        // The list can include this player, so the first entry with another account is taken and
        // the rest are ignored. With our own entry first and two others after it, the second entry
        // becomes the opponent.
        foreach (var p in players.Items)
            if (p["account"].AsString != Account)
            {
                GameSDKManager.OnlineMatchOnePlayer(p);
                return;
            }
        Log.Error("DecustructMatchPlayer failed: not have other");
    }

    public void DecustructUploadWeekWinnings(JsonNode r)
    {
        var league = LeagueLevDataManager.GetInstance();
        // Called before leagueStatus is read, so that any change it makes to the status counts in
        // the branches below.
        league.CheckWeekLeagueNo(r["week"].AsInt, r["leagueno"].AsInt);
        if ((int)league.leagueStatus == (int)LeagueStatus.inProcess)
            league.CheckRankup(r);
        else if ((int)league.leagueStatus == (int)LeagueStatus.waitingFinish)
            NetManager.GetInstance().SendMsgToWs("fwlg", null, null, 20f, 0);
    }
}
