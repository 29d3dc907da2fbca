using Brenvale.Engine.Json;

namespace Brenvale.Game;

// The server side of the league (week numbers, closing a week, the merged table and the leaderboards).
public partial class LeagueLevDataManager
{
    /// <summary>Seconds a trophies board stays fresh.</summary>
    const long TrophiesFresh = 600;

    /// <summary>Seconds a week board stays fresh.</summary>
    const long WeekFresh = 180;

    void SaveWeeks()
    {
        Save(PrefKeys.GameWeek, gameWeek);
        Save(PrefKeys.Leagueno, leagueno);
        Save(PrefKeys.LastGameWeek, lastGameWeek);
        Save(PrefKeys.LastLeagueno, lastLeagueno);
        Save(PrefKeys.LeagueStatus, leagueStatus);
    }

    /// <summary>Takes the server's week number; true when a new week began.</summary>
    public bool CheckWeekChange(int week)
    {
        if (week == gameWeek)
            return false;
        NewWeek(week);
        leagueno = 0;
        SaveWeeks();
        return true;
    }

    /// <summary>A week other than the current one: the current one, if any was known before, now has to be closed.</summary>
    void NewWeek(int week)
    {
        if (lastGameWeek != 0)
        {
            lastGameWeek = gameWeek;
            lastLeagueno = leagueno;
            leagueStatus = (int)LeagueStatus.waitingFinish;
        }
        else
        {
            lastGameWeek = week;
            lastLeagueno = 0;
        }
        gameWeek = week;
    }

    /// <summary>Takes the player's league number of a week; true when it changed.</summary>
    public bool CheckWeekLeagueNo(int week, int lgno)
    {
        if (week == gameWeek)
        {
            if (lgno == leagueno)
                return false;
            if (week == lastGameWeek)
                lastLeagueno = leagueno;
            leagueno = lgno;
            SaveWeeks();
            return true;
        }
        NewWeek(week);
        leagueno = lgno;
        SaveWeeks();
        return true;
    }

    /// <summary>Commits the pending winnings and merges the server's league table; a better rank raises the rank-up event.</summary>
    public void CheckRankup(JsonNode data)
    {
        var before = rank;
        AddPlayerWeekWinnings();
        MergeRanks(data);
        if (leagueStatus == (int)LeagueStatus.inProcess && rank < before)
            GameEventManager.NoticeTriggerEvent(GameEventType.rankUp, null);
    }

    /// <summary>The 20-row table: the best simulated members with the server's members merged in by winnings.</summary>
    public void MergeRanks(JsonNode data)
    {
        var a = data["rank"].AsInt;
        var members = data["members"];
        var m = members.IsArray ? members.Count : 0;
        realList.Clear();
        var k = Math.Min(19, Math.Max(3, 20 - m));
        for (var i = 1; i <= k && i <= GetRobotMemberCount(); i++)
            realList.Add(GetMemberInfoByRank(i));
        var e = 0;
        if (m <= 1)
        {
            rank = 20;
            realList.Add(GeneralSelfInfo());
        }
        else
        {
            var n = 20 - k;
            var p = 0;
            var passed = 0;
            for (var j = 1; j <= n; j++)
            {
                var node = members.Items[j - 1];
                var member = new LeagueMemberInfo(
                    node["name"].AsString,
                    node["winning"].AsInt,
                    node["country"].AsInt,
                    node["head"].AsInt
                );
                while (passed < k && p < realList.Count && member.winning < realList[p].winning)
                {
                    p++;
                    passed++;
                }
                realList.Insert(p, member);
                p++;
                if (j == a)
                    e = passed + j;
            }
            if (a >= 1 && a <= n)
                rank = e;
            else
            {
                rank = 20;
                realList[^1] = GeneralSelfInfo();
            }
        }
        Save(PrefKeys.WeekWinningRank, rank);
    }

    /// <summary>The player's own row of a league table.</summary>
    public LeagueMemberInfo GeneralSelfInfo() =>
        new(
            GameDataManager.GetPlayerName(),
            playerWeekWinning,
            CountryManager.selectIndex,
            HeadManager.selfHead
        );

    /// <summary>Closes the previous week after the server confirmed it.</summary>
    public void FinishLeague() =>
        Save(PrefKeys.LeagueStatus, leagueStatus = (int)LeagueStatus.finish);

    public void LoadTrophiesRanks(JsonNode data)
    {
        trophiesRank = data["rank"].AsInt;
        trophiesRanks = Rows(data, "total", true);
    }

    public void LoadWeekCountryRanks(JsonNode data)
    {
        weekCountryRank = data["rank"].AsInt;
        weekCountryList = Rows(data, "winning", false);
    }

    public void LoadWeekTotalRanks(JsonNode data)
    {
        weekTotalRank = data["rank"].AsInt;
        weekTotalList = Rows(data, "winning", false);
    }

    static List<LeagueMemberInfo> Rows(JsonNode data, string valueKey, bool withHead)
    {
        var rows = new List<LeagueMemberInfo>();
        var ranks = data["ranks"];
        if (!ranks.IsArray)
            return rows;
        foreach (var r in ranks.Items)
            rows.Add(
                new LeagueMemberInfo(
                    r["name"].AsString,
                    r[valueKey].AsInt,
                    r["country"].AsInt,
                    withHead ? r["head"].AsInt : 0
                )
            );
        return rows;
    }

    public void UpdateTrophiesRankTime() => lastLoadTrophiesRankTime = TimeManager.GetTimeStamp();

    public void UpdateWeekCountryRankTime() =>
        lastLoadLeagueWeekCountryRankTime = TimeManager.GetTimeStamp();

    public void UpdateWeekTotalRankTime() =>
        lastLoadLeagueWeekTotalRankTime = TimeManager.GetTimeStamp();

    public bool NeedLoadTrophiesRank() =>
        Stale(lastLoadTrophiesRankTime, trophiesRanks.Count, TrophiesFresh);

    public bool NeedLoadWeekCountryRank() =>
        Stale(lastLoadLeagueWeekCountryRankTime, weekCountryList.Count, WeekFresh);

    public bool NeedLoadWeekTotalRank() =>
        Stale(lastLoadLeagueWeekTotalRankTime, weekTotalList.Count, WeekFresh);

    static bool Stale(long stamp, int rows, long fresh) =>
        stamp == 0 || rows == 0 || TimeManager.GetTimeStamp() - stamp >= fresh;
}
