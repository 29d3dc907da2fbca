namespace Brenvale.Game;

/// <summary>The challenge mode's rounds, the run in progress, the player's records and the live rank among 24 simulated players.</summary>
/// <remarks>Nothing in the game loads the round table or plays the mode; the records load with their defaults.</remarks>
public static class ChallengeDataManager
{
    public static bool isChallengeDataLoaded;

    /// <summary>Current round, 0-based.</summary>
    public static int curIndex;
    public static List<GameLevData> challengeDatas = [];
    public static int surplusArrowCount;
    public static int curRings;
    public static int totalArrowCounts;

    /// <summary>The highest total possible over all rounds: 10 per arrow.</summary>
    public static int fullRings;
    public static int fullArrowCounts;
    public static int historyRingsRecord;

    /// <summary>Best total already rewarded with rank-rise gold.</summary>
    public static int historyOldRingsRecord;

    /// <summary>Best round reached, 1-based.</summary>
    public static int historyRoundRecord;
    public static bool isNewRecord;

    /// <summary>Best rank among the simulated field; 0 means none yet.</summary>
    public static int historyRankRecord;
    public static int rank = 100;
    public static int lastRank = 100;
    public static List<CurRoundRankRst> curRankList = [];
    public static List<ChallengeRankData> challengeRankList = [];
    public static List<GooglePlayScoreInfo> googleChallengeRankList = [];
    public static int googleRank = -1;

    /// <summary>The player's leaderboard rank when the lobby last showed it; −1 means never.</summary>
    public static int googleHistRank = -1;

    static int PlayerId => AIChallegeDataManager.playerCount;

    public static void InitChallengeData()
    {
        challengeDatas = JsonUtil.parseChallengeDatas("Conf/ChallengeData", "challengeDatas");
        ReadLocalChallengeRecord();
        foreach (var round in challengeDatas)
            fullArrowCounts += round.arrowCount;
        fullRings = 10 * fullArrowCounts;
    }

    public static void ReadLocalChallengeRecord()
    {
        historyRingsRecord = Prefs.GetInt(PrefKeys.ChallengeBestRings, 0);
        historyOldRingsRecord = Prefs.GetInt(PrefKeys.ChallengeOldBestRings, 0);
        historyRoundRecord = Prefs.GetInt(PrefKeys.ChallengeBestRound, 0);
        historyRankRecord = Prefs.GetInt(PrefKeys.ChallengeBestRank, 0);
        googleHistRank = Prefs.GetInt(PrefKeys.GoogleHistRank, -1);
    }

    public static GameLevData GetCurRoundData() => challengeDatas[curIndex];

    public static int GetRoundDataCount() => challengeDatas.Count;

    /// <summary>A new run: the player starts behind all simulated players.</summary>
    public static void ResetChallengeData()
    {
        totalArrowCounts = 0;
        curIndex = 0;
        surplusArrowCount = GameConfig.challengeArrowCount;
        curRings = 0;
        rank = PlayerId + 1;
        lastRank = rank;
        curRankList.Clear();
        for (var k = 0; k < 3; k++)
            curRankList.Add(new CurRoundRankRst(k, k + 1));
        for (var k = 3; k <= 8; k++)
            curRankList.Add(new CurRoundRankRst(rank + k - 10, rank + k - 9));
        curRankList.Add(new CurRoundRankRst(rank - 1, rank));
    }

    /// <summary>Ranks the player's match total against the simulated field and rebuilds the ten-row list.</summary>
    public static void UpdateRank(int rings, AIManager aiManager)
    {
        curRankList.Clear();
        rank = aiManager.CalRank(RingsManager.totalScore);
        if (rank < 8)
            UpdateRankListWhenFirstSeven();
        else
            UpdateRankListWhenMiddle(Math.Min(PlayerId + 1, rank + 2) - 6);
        if (curRankList.Count == 9)
            curRankList.Add(new CurRoundRankRst(PlayerId, rank));
    }

    static void AddSimulated(int r)
    {
        if (r == rank)
            curRankList.Add(new CurRoundRankRst(PlayerId, rank));
        curRankList.Add(
            new CurRoundRankRst(AIChallegeDataManager.GetIdByRank(r), r < rank ? r : r + 1)
        );
    }

    public static void UpdateRankListWhenFirstSeven()
    {
        for (var r = 1; r <= 9; r++)
            AddSimulated(r);
    }

    public static void UpdateRankListWhenMiddle(int minRank)
    {
        for (var r = 1; r <= 3; r++)
            curRankList.Add(new CurRoundRankRst(AIChallegeDataManager.GetIdByRank(r), r));
        for (var r = minRank; r <= minRank + 5; r++)
            AddSimulated(r);
    }

    public static void CheckBreakRecord()
    {
        isNewRecord = false;
        if (GetChallengeBestRound() - 1 < curIndex)
        {
            isNewRecord = true;
            SaveChallengeBestRound(curIndex);
        }
        if (curRings > GetChallengeBestRings())
        {
            isNewRecord = true;
            SaveChallengeBestRings(curRings);
        }
    }

    public static bool IsBreakRecord() => isNewRecord;

    /// <summary>The run's gold: half the rings, halves to the even neighbour.</summary>
    public static int BalanceReward() => (int)Math.Round(curRings * 0.5, MidpointRounding.ToEven);

    public static int GetChallengeBestRings() => historyRingsRecord;

    public static void SaveChallengeBestRings(int rings)
    {
        historyRingsRecord = rings;
        Prefs.SetInt(PrefKeys.ChallengeBestRings, rings);
    }

    public static int GetChallengeOldRecord() => historyOldRingsRecord;

    /// <summary>Stores the best total already rewarded (the argument is a ring total).</summary>
    public static void SaveGoogleOldRecord(int rank)
    {
        historyOldRingsRecord = rank;
        Prefs.SetInt(PrefKeys.ChallengeOldBestRings, rank);
    }

    public static int GetChallengeBestRound() => historyRoundRecord;

    /// <summary>Stores a 0-based round index as the 1-based round reached.</summary>
    public static void SaveChallengeBestRound(int round)
    {
        historyRoundRecord = round + 1;
        Prefs.SetInt(PrefKeys.ChallengeBestRound, historyRoundRecord);
    }

    public static int GetChallengeBestRank() => historyRankRecord;

    public static void SaveChallengeBestRank(int rank)
    {
        historyRankRecord = rank;
        Prefs.SetInt(PrefKeys.ChallengeBestRank, rank);
    }

    public static int GetGoogleHistRank() => googleHistRank;

    public static void SaveGoogleHistRank(int rank)
    {
        googleHistRank = rank;
        Prefs.SetInt(PrefKeys.GoogleHistRank, rank);
    }

    /// <summary>The ring band of a total: 1 + the position of the first band threshold above it, 7 past the last.</summary>
    public static int GetPlayerLev(int ring)
    {
        var bands = GameConfig.challegeLevValue;
        for (var i = 0; i < bands.Length; i++)
            if (bands[i] > ring)
                return i + 1;
        return bands.Length;
    }

    /// <summary>Gold for the ring bands reached since the last reward, paid when the board rank improved.</summary>
    public static int CheckRewardGold(int newRank)
    {
        if (newRank <= 0)
            return 0;
        if (googleHistRank >= 0 && newRank >= googleHistRank)
            return 0;
        var gold = 0;
        for (var i = GetPlayerLev(historyOldRingsRecord); i < GetPlayerLev(historyRingsRecord); i++)
            gold += GameConfig.challegeLevReward[i];
        SaveGoogleOldRecord(historyRingsRecord);
        return gold;
    }

    /// <summary>Developer hook: fills the board from a canned one-entry reply.</summary>
    public static void TestLoadLB()
    {
        googleChallengeRankList.Clear();
        googleChallengeRankList.Add(
            new GooglePlayScoreInfo
            {
                id = "test0001",
                name = "Tester",
                headUri = "",
                score = 320,
                rank = 1,
            }
        );
    }
}
