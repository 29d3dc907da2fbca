namespace Brenvale.Game;

/// <summary>The Battle duel's arenas and the live state of the turn-based duel being played.</summary>
/// <remarks>Nothing here is saved; the state stays for the result screen until the next duel starts.</remarks>
public static class RoundDataManager
{
    /// <summary>Kept for the table layout; nothing sets it.</summary>
    public static bool isRoundDataLoaded;
    public static List<RoundData> roundDatas = [];
    public static List<RoundLevData> roundLevDatas = [];

    /// <summary>Per arena (arena id − 1), the positions in <see cref="roundLevDatas"/> of its variants.</summary>
    public static List<List<int>> roundLevDataGroupByStage = [];

    /// <summary>Kept for the table layout; never filled.</summary>
    public static List<int> roundTrophy = [];

    /// <summary>Arena of the coming or running duel, 1-based.</summary>
    public static int curLevel = 1;
    public static RoundLevData? curLevelData;

    /// <summary>Round being played, 1-based; rounds past the regular ones are shoot-offs.</summary>
    public static int gameRound = 1;
    public static int totalRound;
    public static int selfScore;
    public static int otherScore;

    /// <summary>0 while the round's first shooter is on turn, 1 while the second is.</summary>
    public static int curPlayerIndex;

    /// <summary>Kept for the table layout; not used.</summary>
    public static int curRoundScore = 10;

    /// <summary>Distance from the centre of each side's latest hit this round, by turn order; −1 means no hit yet.</summary>
    public static float[] extraDist = new float[2];
    public static GameResult gameResult = GameResult.fail;

    /// <summary>Kept for the table layout; not used.</summary>
    public static int curAiLev;
    public static int lastGameLev = 1;
    public static RoundSkillType selfSkillStatus = RoundSkillType.none;
    public static int selfSkillRound = -1;
    public static RoundSkillType rivalSkillStatus = RoundSkillType.none;
    public static int rivalSkillRound = -1;
    public static int skillCount = 5;

    public static void ReadConf()
    {
        roundDatas = JsonUtil.parseRoundDatas();
        RoundMatchBase.GetInstance().aiMatchDatas = JsonUtil.ParseRoundAiMatchADatas();
        roundLevDatas = JsonUtil.ParseRoundLevDatas();
    }

    public static void InitRoundDatas()
    {
        RoundMatchBase.GetInstance().InitData();
        roundLevDataGroupByStage = [];
        for (var i = 0; i < roundDatas.Count; i++)
            roundLevDataGroupByStage.Add([]);
        for (var p = 0; p < roundLevDatas.Count; p++)
        {
            var stage = roundLevDatas[p].stage;
            if (stage >= 0 && stage < roundDatas.Count)
                roundLevDataGroupByStage[stage].Add(p);
        }
    }

    public static void Init() => lastGameLev = GetLastPlayIndex();

    /// <summary>The last arena of the unbroken run from arena 1 that is both unlocked and affordable; at least 1.</summary>
    public static int GetLastPlayIndex()
    {
        var result = 1;
        for (var id = 1; id <= roundDatas.Count; id++)
        {
            if (GameDataManager.gold < roundDatas[id - 1].fee)
                break;
            if (!GameDataManager.IsMutiStageUnlock(id))
                break;
            result = id;
        }
        return result;
    }

    public static List<RoundData> GetRoundDatas() => roundDatas;

    public static RoundData? GetRoundData(int id) =>
        id < 1 || id > roundDatas.Count ? null : roundDatas[id - 1];

    public static RoundData? GetCurRoundData() =>
        roundDatas.Count == 0 || gameRound <= 0 ? null : roundDatas[curLevel - 1];

    public static RoundLevData? GetCurRoundLevelData() => curLevelData;

    public static int GetCurGameFee() => roundDatas[curLevel - 1].fee;

    public static int GetCurGameFeeMulty() => 1;

    public static void SetLastGameLev() => lastGameLev = curLevel;

    /// <summary>The very first Battle duel opens with the player; later duels draw the order.</summary>
    public static void GeneneralPlayOrder() =>
        roundDatas[curLevel - 1].self = GameDataManager.roundPlayCount == 0 ? 1 : Rng.Range(1, 3);

    public static void SetSelfOrder(int order) => roundDatas[curLevel - 1].self = order;

    /// <summary>The first three duels of an arena use its first three variants in turn; later duels a random one.</summary>
    public static void GeneralCurChildLevel()
    {
        if (
            curLevel < 1
            || curLevel > roundDatas.Count
            || curLevel > roundLevDataGroupByStage.Count
        )
            return;
        var group = roundLevDataGroupByStage[curLevel - 1];
        if (group.Count == 0)
            return;
        var played = RoundMatchBase.GetInstance().GetPlayCount();
        int index;
        if (played < 3)
            index = played < group.Count ? played : 0;
        else
            index = Rng.Range(0, group.Count);
        curLevelData = roundLevDatas[group[index]];
    }

    public static void InitData()
    {
        gameRound = 1;
        totalRound = roundDatas[curLevel - 1].roundCount;
        gameResult = GameResult.fail;
        curPlayerIndex = 0;
        selfSkillStatus = rivalSkillStatus = RoundSkillType.none;
        selfSkillRound = rivalSkillRound = -1;
        selfScore = otherScore = 0;
        extraDist[0] = extraDist[1] = -1;
    }

    public static void ResetRoundData()
    {
        gameRound++;
        extraDist[0] = extraDist[1] = -1;
    }

    /// <summary>Adds a score, which may be negative; a total never falls below 0.</summary>
    public static void RecordScore(bool isSelf, int score)
    {
        if (isSelf)
            selfScore = Math.Max(0, selfScore + score);
        else
            otherScore = Math.Max(0, otherScore + score);
    }

    public static int GetScore(bool isSelf) => isSelf ? selfScore : otherScore;

    static int DistSlot(bool isSelf)
    {
        var self = roundDatas[curLevel - 1].self;
        return isSelf ? self - 1 : 2 - self;
    }

    public static void SetExtalDist(bool isSelf, float extralDist) =>
        extraDist[DistSlot(isSelf)] = extralDist;

    public static float GetExtalDist(bool isSelf) => extraDist[DistSlot(isSelf)];

    public static bool IsPlayerOnTheOffensive() => roundDatas[curLevel - 1].self == 1;

    /// <summary>Decides the duel: a shoot-off round past the regular ones by distance, else by totals.</summary>
    public static GameResult CalRoundResult(bool isJudgeByDistance, int totalRound)
    {
        if (gameRound > totalRound && isJudgeByDistance)
            gameResult = ClassicDataManager.ShootOffResult(GetExtalDist(true), GetExtalDist(false));
        else
            gameResult =
                selfScore > otherScore ? GameResult.win
                : selfScore == otherScore ? GameResult.draw
                : GameResult.fail;
        return gameResult;
    }
}
