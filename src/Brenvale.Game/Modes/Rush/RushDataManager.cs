namespace Brenvale.Game;

/// <summary>The Rush duel's arenas and the live state of the timed match: both totals, the elapsed time and the result.</summary>
/// <remarks>Arena n plays for duel trophy stage n + 1. Only the two streak counters are saved.</remarks>
public static class RushDataManager
{
    public static bool isRushDataLoaded;
    public static List<RushData> rushDatas = [];

    /// <summary>Arena of the current or next match, 1-based.</summary>
    public static int curLevel = 1;

    /// <summary>Kept at 0; nothing reads it.</summary>
    public static int arrowCount;
    public static int selfScore;
    public static int otherScore;
    public static GameResult gameResult = GameResult.fail;

    /// <summary>Seconds elapsed in the running match.</summary>
    public static float rushLastTime;
    public static int lastGameLev = 1;

    /// <summary>Row (1-based) of <see cref="rushAiMatchDatas"/> used by the opponent-score operations here.</summary>
    public static int curAiLev;

    /// <summary>Opponent levels of this manager's own score operations; no table fills it.</summary>
    public static List<GameAiMatch> rushAiMatchDatas = [];
    public static int continuityRushWin;
    public static int continuityRushLose;
    public static List<RushLevData> rushLevDatas = [];
    public static RushLevData? curLevelData;

    /// <summary>Per arena (arena n at n − 1), the positions in <see cref="rushLevDatas"/> of its variants.</summary>
    public static List<List<int>> rushLevDataGroupByStage = [];

    public static void ReadConf()
    {
        rushDatas = JsonUtil.parseRushSoloDatas();
        RushDentargMatch.GetInstance().aiMatchDatas = JsonUtil.ParseRushAiMatchADatas();
        rushLevDatas = JsonUtil.ParseRushLevDatas();
    }

    public static void LoadRushData()
    {
        if (isRushDataLoaded)
            return;
        RushDentargMatch.GetInstance().InitData();
        ArrayRushLevDatas();
        isRushDataLoaded = true;
    }

    public static void Init() => lastGameLev = GetLastPlayIndex();

    public static void ArrayRushLevDatas()
    {
        rushLevDataGroupByStage = [];
        for (var i = 0; i < rushDatas.Count; i++)
            rushLevDataGroupByStage.Add([]);
        for (var p = 0; p < rushLevDatas.Count; p++)
        {
            var stage = rushLevDatas[p].stage;
            if (stage >= 1 && stage <= rushDatas.Count)
                rushLevDataGroupByStage[stage - 1].Add(p);
        }
    }

    public static List<RushData> GetRushDatas() => rushDatas;

    public static int GetRushDataCount() => rushDatas.Count;

    public static RushData? GetRushData(int id) =>
        id < 1 || id > rushDatas.Count ? null : rushDatas[id - 1];

    public static RushData? GetCurRushData() =>
        rushDatas.Count == 0 ? null : rushDatas[curLevel - 1];

    public static int GetCurGameFee() => rushDatas[curLevel - 1].fee;

    public static int GetCurGameFeeMulty() => 1;

    /// <summary>Variant <paramref name="lev"/> (1-based); the first one for a number out of range.</summary>
    public static RushLevData GetRushLevelData(int lev) =>
        lev <= 0 || lev > rushLevDatas.Count ? rushLevDatas[0] : rushLevDatas[lev - 1];

    public static RushLevData? GetCurRushLevelData() => curLevelData;

    /// <summary>The first four Rush matches play their arena's variants 0 to 3 in turn (0 past the list); later ones a random one.</summary>
    public static void GeneralCurChildLevel()
    {
        if (curLevel <= 0 || curLevel > rushDatas.Count || curLevel > rushLevDataGroupByStage.Count)
            return;
        var group = rushLevDataGroupByStage[curLevel - 1];
        if (group.Count == 0)
            return;
        var k = GameDataManager.rushPlayCount;
        int index;
        if (k <= 3)
            index = group.Count > k ? k : 0;
        else
            index = Rng.Range(0, group.Count);
        curLevelData = rushLevDatas[group[index]];
    }

    /// <summary>The last arena of the unbroken run from arena 1 that is affordable and whose trophy stage is unlocked.</summary>
    public static int GetLastPlayIndex()
    {
        var result = 1;
        for (var n = 1; n <= rushDatas.Count; n++)
        {
            if (GameDataManager.gold < rushDatas[n - 1].fee)
                break;
            if (!GameDataManager.IsMutiStageUnlock(n + 1))
                break;
            result = n;
        }
        return result;
    }

    public static void SetLastGameLev() => lastGameLev = curLevel;

    /// <summary>The player is always shooter 0 in Rush.</summary>
    public static void GeneneralPlayOrder() => rushDatas[curLevel - 1].self = 1;

    public static void InitRushData()
    {
        gameResult = GameResult.fail;
        selfScore = 0;
        otherScore = 0;
        rushLastTime = 0;
    }

    public static void RecordScore(bool isSelf, int score)
    {
        if (isSelf)
            selfScore += score;
        else
            otherScore += score;
    }

    public static int GetScore(bool isSlef) => isSlef ? selfScore : otherScore;

    public static GameResult CalRushResult() =>
        selfScore > otherScore ? GameResult.win
        : selfScore < otherScore ? GameResult.fail
        : GameResult.draw;

    /// <summary>Streak bonus in gold: nothing below 2, then 50 per win past the first, 500 from 8 on.</summary>
    public static int GetContunuityAward(int count)
    {
        if (count < 2)
            return 0;
        if (count < 8)
            return 50 * count - 50;
        return 500;
    }

    public static void AddContinuityClassicCount(bool isWin)
    {
        if (isWin)
        {
            continuityRushWin++;
            continuityRushLose = 0;
        }
        else
        {
            continuityRushLose++;
            continuityRushWin = 0;
        }
        Prefs.SetInt(PrefKeys.ContinuityRushWin, continuityRushWin);
        Prefs.SetInt(PrefKeys.ContinuityRushLose, continuityRushLose);
    }

    public static int CalAiOneShootResult() =>
        IsNormPlay() ? CalNormPalyResult() : CalFaultPalyResult();

    static GameAiMatch CurAiRow() => rushAiMatchDatas[curAiLev - 1];

    public static bool IsNormPlay()
    {
        var p = (int)(CurAiRow().normPlayProb * 100);
        if (p < 10)
            p = 9;
        return Rng.Range(0, 100) <= p;
    }

    public static int CalNormPalyResult()
    {
        var row = CurAiRow();
        var d = rushDatas[curLevel - 1].diffcult;
        var low = (int)row.minScore - (int)Math.Floor((1 - row.diffcultResistance) * 3 * (d - 1));
        if (low < 2)
            low = 1;
        var high = (int)row.maxScore - (int)Math.Floor((1 - row.diffcultResistance) * (d - 1));
        if (high < low)
            high = low;
        return Rng.Range(low, high + 1);
    }

    public static int CalFaultPalyResult()
    {
        var m = (int)CurAiRow().minScore;
        return Rng.Range(1, (m < 2 ? 1 : m) + 1);
    }

    public static float CalAiShootInterval()
    {
        var row = CurAiRow();
        return Rng.Range(row.minShootInterval, row.maxShootInterval);
    }

    /// <summary>Fills a sample result for the result screens' developer start.</summary>
    public static void TestRoundData(GameResult result)
    {
        gameResult = result;
        (selfScore, otherScore) = result switch
        {
            GameResult.win => (50, 45),
            GameResult.draw => (50, 50),
            _ => (45, 50),
        };
        GameDataManager.userId = 100001;
        GameDataManager.otherShowUserId = "player100002";
    }
}
