using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The Battle opponent: it keeps the player's record per arena, plans how each game should go and has a strategy plan every arrow.</summary>
public class RoundMatchBase : GameAiMatchBase
{
    /// <summary>The player's arrow scores of the current game, in ascending order.</summary>
    public List<int> evaluateRecord = [];
    public int arrowCount;

    // Per arena, indexed by arena - 1.
    public List<int> avgEvaluate = [];
    public List<int> avgEvaluateCount = [];

    /// <summary>The opponent's score levels per arena, from "Conf/RoundAiMatch".</summary>
    public List<ScoreAiLevData> aiMatchDatas = [];
    public int curPlayerAvgScore;
    public int avgCount;
    public int curPlayerSkillScore;
    public bool isPlayerFault;

    /// <summary>When the arenas' win rates were last started afresh, as saved.</summary>
    public string lastWinRateRefreshTime = "";

    /// <summary>Days between two fresh starts of the win rates.</summary>
    public int newWinRateRefreshAdd = 1;

    /// <summary>This is the player's first Battle game ever.</summary>
    public bool isFirstGame;
    public RoundExpectResult expectResult;
    public int faultType = -1;
    static RoundMatchBase? instance;

    /// <summary>The round whose opponent arrow must fail, −1 for none.</summary>
    public int aiMustFailedArrow = -1;
    public RoundAiStrategyBase aiStrategy = new();
    public WinRateStrategyBase winRateStrategy = new();

    /// <summary>The plan of the opponent's last arrow.</summary>
    public TargetAndScore targetAndScore = new();
    public int curPlayerTargetIndex;
    public int curRivalTargetIndex;

    public static RoundMatchBase GetInstance() => instance ??= new RoundMatchBase();

    public virtual AiFaultType GetFaultType() => aiStrategy.aiFaultType;

    public void ReadConf() => aiMatchDatas = JsonUtil.ParseRoundAiMatchADatas();

    /// <summary>Loads the player's record per arena, once per run after the profile.</summary>
    public virtual void InitData()
    {
        avgEvaluate = [.. Prefs.GetIntArray(PrefKeys.AvgRoundEvaluates)];
        avgEvaluateCount = [.. Prefs.GetIntArray(PrefKeys.AvgRoundEvaluateCount)];
        winRate = [.. Prefs.GetFloatArray(PrefKeys.RoundwinRates)];
        playCount = [.. Prefs.GetIntArray(PrefKeys.RoundLevPlayCounts)];
        winCount = [.. Prefs.GetIntArray(PrefKeys.RoundLevWinCounts)];
        winStreak = [.. Prefs.GetIntArray(PrefKeys.RoundLevwinStreaks)];
        lastRematchNames = [];
        if (avgEvaluate.Count != aiMatchDatas.Count)
        {
            avgEvaluate.Clear();
            avgEvaluateCount.Clear();
            winRate.Clear();
            winStreak.Clear();
            for (var i = 0; i < aiMatchDatas.Count; i++)
            {
                avgEvaluate.Add(0);
                avgEvaluateCount.Add(0);
                winRate.Add(0f);
                playCount.Add(0);
                winCount.Add(0);
                winStreak.Add(0);
            }
            Prefs.SetIntArray(PrefKeys.AvgRoundEvaluates, [.. avgEvaluate]);
            Prefs.SetIntArray(PrefKeys.AvgRoundEvaluateCount, [.. avgEvaluateCount]);
            SaveWinRecord();
        }
        CheckWinRateRefresh();
    }

    void SaveWinRecord()
    {
        Prefs.SetFloatArray(PrefKeys.RoundwinRates, [.. winRate]);
        Prefs.SetIntArray(PrefKeys.RoundLevPlayCounts, [.. playCount]);
        Prefs.SetIntArray(PrefKeys.RoundLevWinCounts, [.. winCount]);
        Prefs.SetIntArray(PrefKeys.RoundLevwinStreaks, [.. winStreak]);
    }

    static DateTime Now => WallClock.Provider.GetLocalNow().DateTime;

    /// <summary>Starts the arenas' win rates afresh every 7 to 9 days once the player has played 8 Battle games.</summary>
    /// <remarks>A saved time that cannot be read back counts as none: the period starts again from now.</remarks>
    public override void CheckWinRateRefresh()
    {
        lastWinRateRefreshTime = Prefs.GetString(PrefKeys.LstRdWinRateRfrTm, "");
        newWinRateRefreshAdd = Prefs.GetInt(PrefKeys.NewRdWinRateRfrAdd, 7);
        if (!Invariant.TryParseDate(lastWinRateRefreshTime, out var last))
        {
            lastWinRateRefreshTime = Invariant.Text(Now);
            Prefs.SetString(PrefKeys.LstRdWinRateRfrTm, lastWinRateRefreshTime);
            Prefs.SetInt(PrefKeys.NewRdWinRateRfrAdd, newWinRateRefreshAdd);
            Prefs.Save();
            return;
        }
        if (GameDataManager.roundPlayCount < 8)
            return;
        if ((float)(Now - last).TotalSeconds >= newWinRateRefreshAdd * 60f * 60f * 24f)
            ResetWinRateData();
    }

    public void ResetWinRateData()
    {
        var n = Math.Min(
            Math.Min(winRate.Count, playCount.Count),
            Math.Min(winCount.Count, winStreak.Count)
        );
        for (var i = 0; i < n; i++)
            (winRate[i], playCount[i], winCount[i], winStreak[i]) = (0f, 0, 0, 0);
        SaveWinRecord();
        StartRefreshPeriod();
    }

    public void ResetLevWinRateDate(int lev)
    {
        var i = lev - 1;
        (winRate[i], playCount[i], winCount[i], winStreak[i]) = (0f, 0, 0, 0);
        SaveWinRecord();
        StartRefreshPeriod();
    }

    void StartRefreshPeriod()
    {
        lastWinRateRefreshTime = Invariant.Text(Now);
        newWinRateRefreshAdd = Rng.Range(7, 10);
        Prefs.SetString(PrefKeys.LstRdWinRateRfrTm, lastWinRateRefreshTime);
        Prefs.SetInt(PrefKeys.NewRdWinRateRfrAdd, newWinRateRefreshAdd);
        Prefs.Save();
    }

    /// <summary>Plans the coming game at the chosen arena when matching begins.</summary>
    public virtual void ResetAiPrepareData()
    {
        aiMustFailedArrow = -1;
        curGameLev = RoundDataManager.curLevel;
        RoundDataManager.gameResult = GameResult.fail;
        CheckFirstPlayInThisLev();
        GeneralWinRateStrategy();
        expectResult = winRateStrategy.MatchAiForThisGame();
    }

    public bool CheckFirstPlayInThisLev() => isFirstGame = GameDataManager.roundPlayCount <= 0;

    public void GeneralWinRateStrategy() => winRateStrategy = new WinRateStrategyBase();

    /// <summary>Starts the game once matched: level variant, arrow strategy, conduct and a clean record.</summary>
    public virtual void ResetAiGameData()
    {
        RoundDataManager.GeneralCurChildLevel();
        GeneralAiRuleStrategy();
        ResetAiMatch();
        AddPlayCount();
        arrowCount = curPlayerAvgScore = avgCount = curPlayerSkillScore = 0;
        evaluateRecord = [];
    }

    /// <summary>Picks the arrow strategy by the family of the level's targets.</summary>
    public void GeneralAiRuleStrategy()
    {
        var level = RoundDataManager.GetCurRoundLevelData();
        var family =
            level == null
                ? TargetFamily.classic
                : TargetsDataManager.GetInstance().GetTargetFamily(level.bridleMoveType);
        aiStrategy = StrategyFor(family, RoundDataManager.curLevel);
        aiStrategy.Init();
    }

    /// <summary>The arrow strategy for a target family; ring targets in the three-round first arena have their own.</summary>
    public static RoundAiStrategyBase StrategyFor(TargetFamily family, int arena) =>
        (family, arena) switch
        {
            (TargetFamily.classic, 1) => new ClassicThreeArrowAiStrategy(),
            (TargetFamily.classic, _) => new NormalRoundAiStrategy(),
            (TargetFamily.people, _) => new PeopleRoundAiStrategy(),
            (TargetFamily.fruit, _) => new FruitAiStrategy(),
            (TargetFamily.bingo, _) => new BingoAiStrategy(),
            _ => new NormalRoundAiStrategy(),
        };

    public void ResetAiMatch()
    {
        GeneralAiCharacter();
        MatchAiForThisGame();
        CalAiStatus();
    }

    public void CalAiStatus() =>
        matchStatus = Rng.Range(0, 100) switch
        {
            99 => AiMatchStatus.drop,
            98 => AiMatchStatus.quitEarly,
            _ => AiMatchStatus.normal,
        };

    public void MatchAiForThisGame() =>
        aiMustFailedArrow = aiStrategy.GetAiMustFailedArrow(expectResult);

    public void AddPlayCount()
    {
        playCount[curGameLev - 1]++;
        Prefs.SetIntArray(PrefKeys.RoundLevPlayCounts, [.. playCount]);
    }

    public virtual void ResetAiData()
    {
        ResetAiPrepareData();
        ResetAiGameData();
    }

    /// <summary>Keeps a player arrow's points, in order.</summary>
    public void RecordEvaluate(int score)
    {
        var i = evaluateRecord.FindIndex(e => e >= score);
        if (i < 0)
            evaluateRecord.Add(score);
        else
            evaluateRecord.Insert(i, score);
    }

    public int GetEvaluteRecord(int index) => evaluateRecord[index];

    public int GetEvaluteRecordCount() => evaluateRecord.Count;

    /// <summary>The running average of the player's game totals at the current arena.</summary>
    public int GetCurLevelAvgScore() => StageEntry(avgEvaluate);

    public ScoreAiLevData GetCurAiMatchData() => aiMatchDatas[curGameLev - 1];

    public ScoreAiLevData GetAiMatchData(int lev) => aiMatchDatas[lev - 1];

    public int GetAiMatchDataCount() => aiMatchDatas.Count;

    /// <summary>The score level the player's average game total reaches at an arena.</summary>
    public int CalPlayAvgLev(int gameLev)
    {
        var rows = aiMatchDatas[gameLev - 1].matchData;
        var a = avgEvaluate[gameLev - 1];
        var i = 0;
        while (i < rows.Count && rows[i].minScore <= a)
            i++;
        var n = rows.Count;
        return (i + 1 > n, i) switch
        {
            (true, _) => n,
            (false, 0) => 2,
            _ => i + 1,
        };
    }

    public float CalPlayerWinRate(int avgPlayLev) =>
        CheckIapIsEnough() || CheckVideoEnough() || CheckIsHoldThisLev()
            ? CalWinRateWhenIapEnough()
            : CalNormalWinRate();

    /// <summary>Plans a regular opponent arrow and returns its ring position.</summary>
    public float CalAiOneShootResult()
    {
        targetAndScore = aiStrategy.CalAiOneShootResult();
        return targetAndScore.exactScore;
    }

    /// <summary>Plans a shoot-off opponent arrow and returns its ring position.</summary>
    public float CalExtraTimeResult()
    {
        targetAndScore = aiStrategy.CalExtraTimeResult();
        return targetAndScore.exactScore;
    }

    public RoundAiStrategyBase GetAiStrategy() => aiStrategy;

    /// <summary>The planned course lets the computer win.</summary>
    public bool IsExpectWin() => winRateStrategy.IsExpectWin(expectResult);

    public void SetPlayerCurTarget(int paramIndex) => curPlayerTargetIndex = paramIndex;

    public void SetRivalCurTarget(int paramIndex) => curRivalTargetIndex = paramIndex;

    public int GetPlayerCurTarget(int paramIndex) => curPlayerTargetIndex;

    public int GetRivalCurTarget(int paramIndex) => curRivalTargetIndex;

    public bool IsOppotentNew(string name) => !lastRematchNames.Contains(name);

    public virtual void GeneralCountry(string name)
    {
        if (lastRematchNames.Contains(name))
            return;
        countryIndex = Rng.Range(0, CountryManager.GetCountryCount());
        if (lastRematchNames.Count > 4)
            lastRematchNames.RemoveAt(0);
        lastRematchNames.Add(name);
    }

    public virtual bool IsEquipOverThreshold() => false;

    /// <summary>Folds a game total into the arena's running average of its last few games; a game far below it is left out.</summary>
    public void UpdateAvgRoundEvaluate(int newEvaluate)
    {
        var i = curGameLev - 1;
        var a = avgEvaluate[i];
        if (a * 0.3f > newEvaluate && avgEvaluate.Count > 3)
            return;
        var c = avgEvaluateCount[i];
        avgEvaluate[i] = (a * c + newEvaluate) / (c + 1);
        avgEvaluateCount[i] = Math.Min(c + 1, GameConfig.avgEvaluateTotal);
        Prefs.SetIntArray(PrefKeys.AvgRoundEvaluates, [.. avgEvaluate]);
        Prefs.SetIntArray(PrefKeys.AvgRoundEvaluateCount, [.. avgEvaluateCount]);
    }

    public void UpdatePlayWin(bool result)
    {
        var i = curGameLev - 1;
        if (result)
        {
            winStreak[i] = winStreak[i] < 0 ? 1 : winStreak[i] + 1;
            winCount[i]++;
            Prefs.SetIntArray(PrefKeys.RoundLevWinCounts, [.. winCount]);
        }
        else
            winStreak[i] = winStreak[i] > 0 ? -1 : winStreak[i] - 1;
        winRate[i] = playCount[i] > 0 ? winCount[i] / (float)playCount[i] : 0f;
        Prefs.SetFloatArray(PrefKeys.RoundwinRates, [.. winRate]);
        Prefs.SetIntArray(PrefKeys.RoundLevwinStreaks, [.. winStreak]);
    }

    /// <summary>Records the finished game; only ring-target games enter the average.</summary>
    public virtual void BalanceEvaluate(bool result, bool isUpdateAvg)
    {
        if (isUpdateAvg && evaluateRecord.Count > 0)
            UpdateAvgRoundEvaluate(evaluateRecord.Sum());
        UpdatePlayWin(result);
    }

    public void BalanceEvaluateWhenExit() => UpdatePlayWin(false);
}
