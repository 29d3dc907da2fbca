namespace Brenvale.Game;

/// <summary>The goals, stars and result of the single-player level being played.</summary>
public class GameLevTargetManager
{
    /// <summary>Passed goals that <see cref="IsFinishTargets"/> asks for; a reset sets it to the goal count.</summary>
    public static int passNeedStar = 1;
    public static int targetCount;

    /// <summary>Gold earned by the finished training stage; 0 in every other mode.</summary>
    public static int award;

    /// <summary>The level record's own goal list, shared with the record.</summary>
    public static List<GameTargetData> gameTargetList = [];

    /// <summary>One counter per goal, in goal order.</summary>
    public static List<int> gameTargetRecord = [];
    public static GameLevData? gameLevData;

    /// <summary>Per goal: its pass has been announced during this match.</summary>
    public static List<bool> isPass = [];

    /// <summary>Per goal: a gifts- or bottles-left count has come in from the table.</summary>
    static readonly List<bool> isLeftReported = [];
    public static int starCount;

    /// <summary>Whether the finished level was passed; written by the controllers.</summary>
    public static bool result;

    /// <summary>Starts tracking the level of the current mode.</summary>
    public static void ResetTargetData() => Reset(GameDataManager.GetGameLevData());

    /// <summary>Starts tracking the mission level chosen for testing.</summary>
    public static void ResetTargetDataForChallengeTest() =>
        Reset(MissionDataManager.GetTestMissionData());

    static void Reset(GameLevData? lev)
    {
        gameTargetRecord.Clear();
        isPass.Clear();
        isLeftReported.Clear();
        award = 0;
        result = false;
        starCount = 0;
        gameLevData = lev;
        gameTargetList = lev?.gameTargetList ?? [];
        passNeedStar = gameTargetList.Count;
        targetCount = gameTargetList.Count;
        for (var i = 0; i < targetCount; i++)
        {
            gameTargetRecord.Add(0);
            isPass.Add(false);
            isLeftReported.Add(false);
        }
    }

    public static int GetTargetCount() => targetCount;

    public static GameTargetData GetTargetConf(int targetNum) => gameTargetList[targetNum];

    /// <summary>The goal's counter, shown as counter / passData.</summary>
    public static float GetPercentData(int index) => gameTargetRecord[index];

    public static bool IsPassed(int index) => isPass[index];

    public static void SetPassed(int index, bool value) => isPass[index] = value;

    public static string GetTargetDesc(GameTargetData targetData) =>
        DescManager.GetInstance().GetChallenDesc(targetData, false);

    public static string GetTargetDescForMission(GameTargetData targetData) =>
        DescManager.GetInstance().GetChallenDesc(targetData, true);

    /// <summary>Seconds of the first rush goal of the level, 0 when it has none.</summary>
    public static float GetRushTargetTime()
    {
        var lev = GameDataManager.GetGameLevData();
        if (lev == null)
            return 0;
        foreach (var t in lev.gameTargetList)
            if (t.type == GameTargetType.RushShoot)
                return t.condData;
        return 0;
    }

    public static bool HasBulleyeTarget() =>
        GameDataManager.GetGameLevData() is { } lev
        && lev.gameTargetList.Exists(t => t.type == GameTargetType.HitBullEye);

    /// <summary>A scoring shot worth <paramref name="rings"/> points.</summary>
    public static void CheckChangeTargetRecWithRing(int rings)
    {
        for (var i = 0; i < targetCount; i++)
            ScoreTargetProc(rings, i);
    }

    static void ScoreTargetProc(int rings, int targetNum)
    {
        var t = gameTargetList[targetNum];
        switch (t.type)
        {
            case GameTargetType.RequireSocre
            or GameTargetType.JustSocre
            or GameTargetType.RushShoot:
                gameTargetRecord[targetNum] += rings;
                break;
            case GameTargetType.MoreTanRings when rings >= t.condData:
            case GameTargetType.AtRing when rings == t.condData:
                gameTargetRecord[targetNum]++;
                break;
        }
    }

    /// <summary>A hit in the X ring.</summary>
    public static void CheckChangeTargetRecHitSomeThing()
    {
        for (var i = 0; i < targetCount; i++)
            HitSomethingTargetProc(i);
    }

    static void HitSomethingTargetProc(int targetNum)
    {
        if (gameTargetList[targetNum].type == GameTargetType.HitBullEye)
            gameTargetRecord[targetNum]++;
    }

    /// <summary>An arrow that scored nothing.</summary>
    public static void CheckChangeTargetRecOutObj()
    {
        for (var i = 0; i < targetCount; i++)
            OutObjTargetProc(i);
    }

    static void OutObjTargetProc(int targetNum)
    {
        if (gameTargetList[targetNum].type == GameTargetType.MissArrowLessThan)
            gameTargetRecord[targetNum]++;
    }

    /// <summary>An animal of kind <paramref name="hitType"/> was hit.</summary>
    public static void CheckDontShotBanTraget(int hitType)
    {
        for (var i = 0; i < targetCount; i++)
            ShotBanTargetProc(i, hitType);
    }

    static void ShotBanTargetProc(int targetNum, int hitType)
    {
        var t = gameTargetList[targetNum];
        if (t.type == GameTargetType.dontShotAnimal && t.condData == hitType)
            gameTargetRecord[targetNum]++;
    }

    public static void CheckHitColorGift(int data) => CheckTargetWhenHitGift(data);

    public static void CheckHitColorBottle(int data) => CheckTargetWhenHitGift(data);

    static void CheckTargetWhenHitGift(int data)
    {
        for (var i = 0; i < targetCount; i++)
            GiftTargetProc(i, data);
    }

    static void GiftTargetProc(int targetNum, int data)
    {
        var t = gameTargetList[targetNum];
        if (
            t.type is GameTargetType.hitColorGift or GameTargetType.hitColorBottle
            && t.condData == data
        )
            gameTargetRecord[targetNum]++;
    }

    /// <summary><paramref name="data"/> gifts are still standing.</summary>
    public static void CheckGiftLeft(int data) => CheckTargetLeftWhenHitGift(data);

    public static void CheckBottleLeft(int data) => CheckTargetLeftWhenHitGift(data);

    static void CheckTargetLeftWhenHitGift(int data)
    {
        for (var i = 0; i < targetCount; i++)
            GiftLeftProc(i, data);
    }

    static void GiftLeftProc(int targetNum, int data)
    {
        if (
            gameTargetList[targetNum].type
            is GameTargetType.giftNotMoreThan
                or GameTargetType.bottleNotMoreThan
        )
        {
            gameTargetRecord[targetNum] = data;
            isLeftReported[targetNum] = true;
        }
    }

    /// <summary>A target ended its once-only run without being shot down.</summary>
    public static void CheckTargetPassRedLine()
    {
        for (var i = 0; i < targetCount; i++)
            TargetPassRedLineProc(i);
    }

    static void TargetPassRedLineProc(int targetNum)
    {
        if (gameTargetList[targetNum].type == GameTargetType.dontPassRedLine)
            gameTargetRecord[targetNum]++;
    }

    public static void AddUpTarget(int targetNum) => gameTargetRecord[targetNum]++;

    /// <summary>Kept for the special targets; counts nothing.</summary>
    public static void CheckHitBridleEyes() { }

    /// <summary>Whether a goal passes, during play or, with <paramref name="isFinishGame"/>, at the end.</summary>
    public static bool IsPassTarget(int targetNum, bool isFinishGame)
    {
        var t = gameTargetList[targetNum];
        var n = gameTargetRecord[targetNum];
        return t.type switch
        {
            GameTargetType.MissArrowLessThan
            or GameTargetType.dontShotAnimal
            or GameTargetType.dontPassRedLine => isFinishGame && n < t.passData,
            GameTargetType.JustSocre => n == t.passData,
            // Until the table has counted its gifts, the empty counter says nothing about them.
            GameTargetType.giftNotMoreThan or GameTargetType.bottleNotMoreThan => isLeftReported[
                targetNum
            ]
                && n < t.passData,
            _ => n >= t.passData,
        };
    }

    public static bool IsPassThisLev(bool isFinishGame)
    {
        for (var i = 0; i < targetCount; i++)
            if (gameTargetList[i].isNecessary && !IsPassTarget(i, isFinishGame))
                return false;
        return true;
    }

    public static bool CheckGameSuccessAdvance() =>
        gameLevData is { isOverAdvance: true } && IsPassThisLev(false);

    /// <summary>Whether a goal can no longer pass, whatever follows.</summary>
    public static bool IsFailedAdvance(int targetNum)
    {
        var t = gameTargetList[targetNum];
        var n = gameTargetRecord[targetNum];
        return t.type switch
        {
            GameTargetType.MissArrowLessThan
            or GameTargetType.dontShotAnimal
            or GameTargetType.dontPassRedLine => n >= t.passData,
            GameTargetType.JustSocre => n > t.passData,
            _ => false,
        };
    }

    public static bool IsFailedThisLev()
    {
        for (var i = 0; i < targetCount; i++)
            if (gameTargetList[i].isNecessary && IsFailedAdvance(i))
                return true;
        return false;
    }

    public static bool CheckGameFailedAdvance() =>
        gameLevData is { isOverAdvance: true } && IsFailedThisLev();

    /// <summary>Whether a training total reaches the third star's score.</summary>
    public static bool CheckFinishTrainAllTarget(int scores) =>
        gameTargetList.Count > 2 && scores >= gameTargetList[2].passData;

    /// <summary>Goals passing, necessary or not: the stars of a passed training stage.</summary>
    public static int GetFinishStar(bool isFinish)
    {
        var stars = 0;
        for (var i = 0; i < targetCount; i++)
            if (IsPassTarget(i, isFinish))
                stars++;
        return stars;
    }

    public static bool IsFinishTargets() => GetFinishStar(true) >= passNeedStar;

    public static bool IsFinishTrain() => targetCount > 0 && IsPassTarget(0, true);

    /// <summary>Works out the gold of a finished training stage from its stars.</summary>
    public static void BalanceAwardWhenFinish(bool isSuccess) =>
        award =
            isSuccess && GameDataManager.gameMode == GameMode.train
                ? GameDataManager.GetTrainStageAward(GameDataManager.curTrainLevel, starCount)
                : 0;

    /// <summary>The reward of the mission at row <paramref name="index"/> of the current pool.</summary>
    public static int BalanceMissionReward(int index)
    {
        var lev = MissionDataManager.GetCurMissionData(index);
        var reward = lev.reward;
        if (lev.awardType == (int)AwardType.gold)
            reward = (int)MathF.Floor(reward * EquipDataManager.GetPropAdd(PropType.bounds));
        if (GameSDKManager.GetIapIns().IsDoubleSaled())
            reward *= 2;
        return reward;
    }

    public static int BalanceMissionAward(int index) => BalanceMissionReward(index);

    /// <summary>Fifty per unit of difficulty, halves to the even neighbour.</summary>
    public static int BalanceMissionReward(float degreeOfDifficulty) =>
        (int)Math.Round(degreeOfDifficulty * 50, MidpointRounding.ToEven);
}
