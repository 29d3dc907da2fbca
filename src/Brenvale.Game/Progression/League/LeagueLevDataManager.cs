using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The weekly league: the player's division, the week's winnings, the 19 simulated members and the season clock.</summary>
/// <remarks>Seasons end every Tuesday at 11:00 local time, counted from <see cref="GameConfig.leagueFirstFinishTime"/>.</remarks>
public partial class LeagueLevDataManager
{
    public const float secondsCountsOfWeek = 604800;
    const int MemberCount = 19;

    static LeagueLevDataManager? instance;

    public List<LeagueData> leagueDatas = [];
    public LeagueMemberInfolist leagueMemberInfos = new();

    /// <summary>Indices into the members, ordered by winnings, highest first.</summary>
    public List<int> leagueMemberOrdered = [];

    /// <summary>The member list that <see cref="leagueMemberOrdered"/> was made for.</summary>
    List<LeagueMemberInfo>? orderedMembers;
    public string seasonFinishTime = "";
    public int isFirstLoad = 1;
    public int leagueLevel = 1;

    /// <summary>Number of the last tenth of the week in which the simulation was refreshed.</summary>
    public int refreshTimes;
    public int playerWeekWinning;

    /// <summary>Winnings won but not yet confirmed by the server.</summary>
    public int playerWeekAdd;
    public int gameWeek = 1;
    public int leagueno;
    public int lastGameWeek = 1;
    public int lastLeagueno;
    public int leagueStatus;
    public int rank = 20;
    public List<LeagueMemberInfo> realList = [];
    public List<LeagueMemberInfo> weekCountryList = [];
    public List<LeagueMemberInfo> weekTotalList = [];
    public int weekCountryRank;
    public int weekTotalRank;

    /// <summary>Device seconds since 1970 of each board's last load; 0 means never.</summary>
    public long lastLoadTrophiesRankTime;
    public long lastLoadLeagueWeekCountryRankTime;
    public long lastLoadLeagueWeekTotalRankTime;
    public List<LeagueMemberInfo> trophiesRanks = [];
    public int trophiesRank;

    public static LeagueLevDataManager GetInstance() => instance ??= new LeagueLevDataManager();

    static void Save(string key, int value) => Prefs.SetInt(key, value);

    public void ReadConf() => leagueDatas = JsonUtil.ParseLeagueDatas();

    public void InitData()
    {
        isFirstLoad = Prefs.GetInt(PrefKeys.IsFirstLoad, 1);
        // A saved division outside the table would leave every lookup of the player's division out of range.
        leagueLevel = Prefs.GetInt(PrefKeys.PlayerLeagueLevel, 1);
        if (leagueLevel < 1)
            leagueLevel = 1;
        else if (leagueDatas.Count > 0 && leagueLevel > leagueDatas.Count)
            leagueLevel = leagueDatas.Count;
        refreshTimes = Prefs.GetInt(PrefKeys.LeagueRankRefreshTimes, 0);
        playerWeekWinning = Prefs.GetInt(PrefKeys.PlayerWeekWinning, 0);
        playerWeekAdd = Prefs.GetInt(PrefKeys.PlayerWeekAdd, 0);
        gameWeek = Prefs.GetInt(PrefKeys.GameWeek, 0);
        leagueno = Prefs.GetInt(PrefKeys.Leagueno, 0);
        lastGameWeek = Prefs.GetInt(PrefKeys.LastGameWeek, 0);
        lastLeagueno = Prefs.GetInt(PrefKeys.LastLeagueno, 0);
        leagueStatus = Prefs.GetInt(PrefKeys.LeagueStatus, 0);
        rank = Prefs.GetInt(PrefKeys.WeekWinningRank, 20);
        lastLoadTrophiesRankTime =
            lastLoadLeagueWeekCountryRankTime =
            lastLoadLeagueWeekTotalRankTime =
                0;
        if (gameWeek == 0)
            Save(PrefKeys.PlayerWeekAdd, playerWeekAdd = playerWeekWinning);
    }

    public void CheckAfterInit()
    {
        if (isFirstLoad == 1)
        {
            GenearalLeagueMemberForFirstOpen();
            return;
        }
        LoadLocalLeagueMember();
        if (leagueStatus == (int)LeagueStatus.inProcess)
            NetManager
                .GetInstance()
                .SendMsgToWs(AccountMsgId.UploadWeekWinnings, null, null, 20f, 0);
        else if (leagueStatus == (int)LeagueStatus.waitingFinish)
            NetManager.GetInstance().SendMsgToWs(AccountMsgId.FinishWeekLeague, null, null, 20f, 0);
    }

    public void LoadLocalLeagueMember()
    {
        seasonFinishTime = Prefs.GetString(PrefKeys.SeasonFinishTime, "");
        leagueMemberInfos = new LeagueMemberInfolist
        {
            memberDatas = JsonUtil.ParseLeagueMenberString(
                Prefs.GetString(PrefKeys.LeagueMemberInfos, "")
            ),
        };
        OrderMemberInfo();
    }

    public void AddPlayerWeekWinningsCatch(int count) =>
        Save(PrefKeys.PlayerWeekAdd, playerWeekAdd = GameDataManager.Plus(playerWeekAdd, count));

    public void AddPlayerWeekWinnings()
    {
        Save(
            PrefKeys.PlayerWeekWinning,
            playerWeekWinning = GameDataManager.Plus(playerWeekWinning, playerWeekAdd)
        );
        Save(PrefKeys.PlayerWeekAdd, playerWeekAdd = 0);
    }

    /// <summary>Online the server's rank; offline 1 + the members at or above the player's winnings, at most 20.</summary>
    public int GetPlayerLeagueRank()
    {
        if (GameConfig.isOnline)
            return rank;
        var ordered = Ordered();
        for (var i = 0; i < ordered.Count; i++)
            if (leagueMemberInfos.memberDatas[ordered[i]].winning < playerWeekWinning)
                return i + 1;
        return 20;
    }

    public LeagueData GetLeagueData() => leagueDatas[leagueLevel - 1];

    public int GetLeagueLevCount() => leagueDatas.Count;

    public LeagueMemberInfo GetMemberInfo(int index) => leagueMemberInfos.memberDatas[index];

    public int GetRobotMemberCount() => leagueMemberInfos.memberDatas.Count;

    public LeagueMemberInfo GetMemberInfoByRank(int rank) =>
        leagueMemberInfos.memberDatas[Ordered()[rank - 1]];

    /// <summary>The members' order by winnings, made again first when it is not an order of the members held now
    /// (they were replaced since it was made): a stale order would point past a shorter list.</summary>
    List<int> Ordered()
    {
        var count = leagueMemberInfos.memberDatas.Count;
        if (
            !ReferenceEquals(orderedMembers, leagueMemberInfos.memberDatas)
            || leagueMemberOrdered.Count != count
            || leagueMemberOrdered.Any(i => i < 0 || i >= count)
        )
            OrderMemberInfo();
        return leagueMemberOrdered;
    }

    public LeagueMemberInfo GetRealMemberInfoRank(int rank) => realList[rank - 1];

    public int GetRealMemCount() => realList.Count;

    public int GetMemberCount() =>
        GameConfig.isOnline ? realList.Count : leagueMemberInfos.memberDatas.Count;

    /// <summary>How far the season has run: about 0 at its start, 1 at its end, above 1 afterwards.</summary>
    public float GetLeagueFinishPercent()
    {
        var r = Invariant.TryParseDate(seasonFinishTime, out var finish)
            ? (float)(finish - TimeManager.GetInstance().Now()).TotalSeconds
            : 0f;
        return (secondsCountsOfWeek - r) / secondsCountsOfWeek;
    }

    /// <summary>The tenth of the week that the season fraction lies in.</summary>
    static int Tenth(float p) => (int)(p * 100f * 0.1f);

    public bool IsLeagueWeekFinish() =>
        GameConfig.isOnline
            ? leagueStatus == (int)LeagueStatus.finish
            : GetLeagueFinishPercent() >= 1;

    public int GetTrophiesCount() => trophiesRanks.Count;

    public LeagueMemberInfo GetTrophiesMemberInfo(int i) => trophiesRanks[i];

    public int GetCountryRanksCount() => weekCountryList.Count;

    public LeagueMemberInfo GetCountryRankMemberInfo(int i) => weekCountryList[i];

    public int GetWeelTotalRankCount() => weekTotalList.Count;

    public LeagueMemberInfo GetWeelTotalRankMemberInfo(int i) => weekTotalList[i];

    /// <summary>Takes the division the server holds; one above the table is taken as the top division.</summary>
    public void SetPlayerLeagueLev(int value)
    {
        if (value <= 0)
        {
            Log.Error("SetPlayerLeagueLev failed:value=" + value);
            return;
        }
        // A division beyond the table would leave every lookup of the player's division out of range.
        if (leagueDatas.Count > 0 && value > leagueDatas.Count)
            value = leagueDatas.Count;
        Save(PrefKeys.PlayerLeagueLevel, leagueLevel = value);
    }

    /// <summary>Sets the season's end to the first weekly repetition of the anchor that is not earlier than now.</summary>
    public void AdjustLeagueFinishTime()
    {
        Invariant.TryParseDate(GameConfig.leagueFirstFinishTime, out var anchor);
        var s = anchor - TimeManager.GetInstance().Now();
        var d = (int)s.TotalDays;
        var c = (float)s.TotalSeconds >= 0 ? -(d / 7) : -d / 7 + 1;
        seasonFinishTime = Invariant.Text(anchor.AddDays(7 * c));
        Prefs.SetString(PrefKeys.SeasonFinishTime, seasonFinishTime);
    }

    /// <summary>Refreshes the simulated winnings once per tenth of the week; true when it did.</summary>
    public bool CheckLeagueRankRefresh()
    {
        if (refreshTimes > 10 || refreshTimes >= Tenth(GetLeagueFinishPercent()) + 1)
            return false;
        RefreshMemberWinnings();
        OrderMemberInfo();
        SaveMemberInfo();
        return true;
    }

    public void SaveMemberInfo() =>
        Prefs.SetString(PrefKeys.LeagueMemberInfos, leagueMemberInfos.ToJson());

    /// <summary>The first division: season clock, 19 new members with their targets, and a clean week.</summary>
    public void GenearalLeagueMemberForFirstOpen()
    {
        AdjustLeagueFinishTime();
        GeneralNewLeagueMembers(false);
        InitMemberLastWinnings();
        RefreshMemberWinnings();
        OrderMemberInfo();
        SaveMemberInfo();
        Save(PrefKeys.IsFirstLoad, isFirstLoad = 0);
        Save(PrefKeys.PlayerWeekWinning, playerWeekWinning = 0);
        Save(PrefKeys.PlayerWeekAdd, playerWeekAdd = 0);
        Save(PrefKeys.LeagueStatus, leagueStatus = (int)LeagueStatus.inProcess);
        Save(PrefKeys.WeekWinningRank, rank = 20);
        realList.Clear();
        UmengTrack.Track(TRACK_ID.leagueLevel, 0, "level1", "", 0, 0);
    }

    /// <summary>The season change after its reward: promotion, a new season clock and a new division.</summary>
    public void ResetLeagueRankMemberInfo()
    {
        ResetPlayerLeagueLev();
        AdjustLeagueFinishTime();
        Save(PrefKeys.LeagueRankRefreshTimes, refreshTimes = 0);
        GeneralNewLeagueMembers(true);
        InitMemberLastWinnings();
        RefreshMemberWinnings();
        OrderMemberInfo();
        SaveMemberInfo();
        Save(PrefKeys.PlayerWeekWinning, playerWeekWinning = 0);
        Save(PrefKeys.WeekWinningRank, rank = 20);
        Save(PrefKeys.LeagueStatus, leagueStatus = (int)LeagueStatus.inProcess);
        realList.Clear();
    }

    /// <summary>Ranks 1 to 5 move up one division, never past the top.</summary>
    public void ResetPlayerLeagueLev()
    {
        if (GetPlayerLeagueRank() <= 5 && leagueLevel < GetLeagueLevCount())
        {
            leagueLevel++;
            NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateLeagueLev, null, null, 30f, 2);
        }
        Save(PrefKeys.PlayerLeagueLevel, leagueLevel);
    }

    /// <summary>Season reward of a final rank: a chest id for ranks 1 to 3, or 0 (see <see cref="GetSeasonGold"/>).</summary>
    public int GetSeasonChest(int finalRank) =>
        finalRank is >= 1 and <= 3 ? 3 * leagueLevel - finalRank + 22 : 0;

    /// <summary>Season gold of a final rank: ranks 4 to 10 only.</summary>
    public int GetSeasonGold(int finalRank) =>
        finalRank is >= 4 and <= 10 ? leagueLevel * (8000 - 500 * finalRank) : 0;
}
