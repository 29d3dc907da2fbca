namespace Brenvale.Game;

/// <summary>The Classic duel's stages and the live state of the set match being played: sets, scores, shoot-off and result.</summary>
/// <remarks>Nothing here is saved; the last match stays readable for the result screens until the next one starts.</remarks>
public static class ClassicDataManager
{
    public static List<ClassicSoloData> classicSoloDatas = [];
    public static List<ClassicLevData> classicLevDatas = [];

    /// <summary>Per stage position, the positions in <see cref="classicLevDatas"/> of its level variants.</summary>
    public static List<List<int>> classicLevDataGroupByStage = [];
    public static ClassicLevData? curLevelData;

    /// <summary>Current stage, 1-based.</summary>
    public static int curLevel = 1;

    /// <summary>Current set: 1 to 3, 4 is the shoot-off.</summary>
    public static int gameRound = 1;

    /// <summary>Arrows per side still to shoot in the current set.</summary>
    public static int arrowCount;
    public static int[] selfScore = new int[4];
    public static int[] otherScore = new int[4];
    public static GameResult[] isWin =
    [
        GameResult.win,
        GameResult.win,
        GameResult.win,
        GameResult.win,
    ];

    /// <summary>0 while the side that shoots first is at the line, 1 while the other side is.</summary>
    public static int curPlayerIndex;

    /// <summary>Shoot-off distance from the centre in centimetres, by shooting order; −1 means no hit yet.</summary>
    public static float[] extraDist = new float[2];
    public static GameResult gameResult = GameResult.fail;

    /// <summary>Stage the stage lists select when they open.</summary>
    public static int lastGameLev = 1;

    public static void ReadConf()
    {
        classicSoloDatas = JsonUtil.parseClassicSoloDatas();
        ClassicDentargMatch.GetInstance().aiMatchDatas = JsonUtil.ParseClassicAiMatchADatas();
        classicLevDatas = JsonUtil.ParseClassicLevDatas("Conf/ClassicLevData");
    }

    public static void InitClassicData()
    {
        ClassicDentargMatch.GetInstance().InitData();
        ArrayClassicLevDatas();
    }

    public static void ArrayClassicLevDatas()
    {
        classicLevDataGroupByStage = [];
        for (var i = 0; i < classicSoloDatas.Count; i++)
            classicLevDataGroupByStage.Add([]);
        for (var p = 0; p < classicLevDatas.Count; p++)
        {
            var stage = classicLevDatas[p].stage;
            if (stage >= 0 && stage < classicSoloDatas.Count)
                classicLevDataGroupByStage[stage].Add(p);
        }
    }

    public static void Init() => lastGameLev = GetLastPlayIndex();

    /// <summary>The last stage of the unbroken run from stage 1 that is both unlocked and affordable; at least 1.</summary>
    public static int GetLastPlayIndex()
    {
        var result = 1;
        for (var id = 1; id <= classicSoloDatas.Count; id++)
        {
            if (GameDataManager.gold < classicSoloDatas[id - 1].fee)
                break;
            if (!GameDataManager.IsMutiStageUnlock(id))
                break;
            result = id;
        }
        return result;
    }

    public static List<ClassicSoloData> GetClassicSoloDatas() => classicSoloDatas;

    public static int GetClassicSoloCount() => classicSoloDatas.Count;

    public static ClassicSoloData? GetClassicData(int id) =>
        id < 1 || id > classicSoloDatas.Count ? null : classicSoloDatas[id - 1];

    public static ClassicSoloData? GetCurClassicData() =>
        classicSoloDatas.Count == 0 ? null : classicSoloDatas[curLevel - 1];

    public static int GetCurGameFee() => classicSoloDatas[curLevel - 1].fee;

    public static ClassicRoundData? GetCurRoundClassicData()
    {
        if (classicSoloDatas.Count == 0 || gameRound <= 0)
            return null;
        return classicSoloDatas[curLevel - 1].roundDatas[gameRound - 1];
    }

    public static ClassicLevData? GetCurClassicLevelData() => curLevelData;

    /// <summary>The very first Classic game opens with the player; later games draw the order.</summary>
    public static void GeneneralPlayOrder()
    {
        var data = classicSoloDatas[curLevel - 1];
        data.self = GameDataManager.classicPlayCount == 0 ? 1 : Rng.Range(1, 3);
    }

    public static void SetPlayOrder(int order) => classicSoloDatas[curLevel - 1].self = order;

    public static bool IsPlayerOnTheOffensive() => classicSoloDatas[curLevel - 1].self == 1;

    /// <summary>The first three Classic games use their stage's first three variants in turn; later games a random one.</summary>
    public static void GeneralCurChildLevel()
    {
        if (
            curLevel < 1
            || curLevel > classicSoloDatas.Count
            || curLevel > classicLevDataGroupByStage.Count
        )
            return;
        var n = GameDataManager.classicPlayCount;
        var pool = classicLevDataGroupByStage[curLevel - 1];
        if (pool.Count == 0)
            return;
        int index;
        if (n < 3)
            index = n < pool.Count ? n : 0;
        else
            index = Rng.Range(0, pool.Count);
        curLevelData = classicLevDatas[pool[index]];
    }

    public static void SetLastGameLev() => lastGameLev = curLevel;

    public static void InitRoundData()
    {
        gameRound = 1;
        arrowCount = 2;
        gameResult = GameResult.fail;
        curPlayerIndex = 0;
        for (var i = 0; i < 4; i++)
        {
            selfScore[i] = 0;
            otherScore[i] = 0;
            isWin[i] = GameResult.fail;
        }
        extraDist[0] = extraDist[1] = -1;
    }

    /// <summary>Moves to the next set; a repeated shoot-off stays in set 4.</summary>
    public static void ResetRoundData()
    {
        if (gameRound <= 3)
            gameRound++;
        extraDist[0] = extraDist[1] = -1;
        var round = GetCurRoundClassicData();
        if (round != null)
            arrowCount = round.arrowCount;
    }

    public static void RecordScore(bool isSelf, int score)
    {
        if (isSelf)
            selfScore[gameRound - 1] += score;
        else
            otherScore[gameRound - 1] += score;
    }

    public static int GetScore(bool isSelf) =>
        isSelf ? selfScore[gameRound - 1] : otherScore[gameRound - 1];

    static int DistSlot(bool isSelf)
    {
        var self = classicSoloDatas[curLevel - 1].self;
        return isSelf ? self - 1 : 2 - self;
    }

    public static void SetExtalDist(bool isSelf, float dist) => extraDist[DistSlot(isSelf)] = dist;

    public static float GetExtalDist(bool isSelf) => extraDist[DistSlot(isSelf)];

    /// <summary>Decides the current set: by set score, or in the shoot-off by the hit nearer the centre.</summary>
    public static GameResult CalRoundResult()
    {
        GameResult result;
        if (gameRound < 4)
        {
            var self = selfScore[gameRound - 1];
            var other = otherScore[gameRound - 1];
            result =
                self > other ? GameResult.win
                : self == other ? GameResult.draw
                : GameResult.fail;
        }
        else
            result = ShootOffResult(GetExtalDist(true), GetExtalDist(false));
        isWin[gameRound - 1] = result;
        return result;
    }

    /// <summary>The smaller non-negative distance wins, a hit beats a miss (−1), two misses or equal distances draw.</summary>
    internal static GameResult ShootOffResult(float p, float o)
    {
        if (p == o)
            return GameResult.draw;
        if (p < o)
            return p >= 0 ? GameResult.win : GameResult.fail;
        return o < 0 ? GameResult.win : GameResult.fail;
    }

    public static GameResult GetRoundResult() => isWin[gameRound - 1];

    /// <summary>Fills a fixed sample match for the result screen's developer start.</summary>
    public static void TestRoundData()
    {
        curLevel = 2;
        gameRound = 2;
        arrowCount = 2;
        gameResult = GameResult.draw;
        curPlayerIndex = 0;
        for (var i = 0; i < 4; i++)
        {
            selfScore[i] = 9;
            otherScore[i] = 8;
            isWin[i] = GameResult.draw;
        }
        extraDist[0] = extraDist[1] = -1;
        GameDataManager.userId = 100001;
        ClassicDentargMatch.GetInstance().aiTrophy = 120;
    }
}
