using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The Classic and Rush opponent model: it rates the player's arrows, picks the opponent's level for each game and whether it is to win.</summary>
public class GameDentargBase : GameAiMatchBase
{
    /// <summary>The evaluations of the player's arrows in the current game, in shot order.</summary>
    public List<int> evaluateRecord = [];
    public int arrowCount;

    // Per stage, indexed by stage - 1.
    public List<int> bestEvaluate = [];

    /// <summary>Per stage, the highest AI level beaten while rated at or above it.</summary>
    public List<int> bestLev = [];
    public List<int> avgEvaluate = [];
    public List<int> avgEvaluateCount = [];
    public List<int> lastLev = [];

    /// <summary>The mode's AI level table, one entry per stage.</summary>
    public List<DentargAiData> aiMatchDatas = [];
    public bool isExpectWin;

    public virtual void InitData() { }

    public virtual void ResetAiData() { }

    public virtual void ResetAiPrepareData() { }

    public virtual void ResetAiGameData() { }

    public virtual void CalAiEvaluate() { }

    /// <summary>Draws a country for an opponent not met among the last five.</summary>
    public virtual void GeneralCountry(string name)
    {
        if (lastRematchNames.Contains(name))
            return;
        countryIndex = Rng.Range(0, CountryManager.GetCountryCount());
        if (lastRematchNames.Count > 4)
            lastRematchNames.RemoveAt(0);
        lastRematchNames.Add(name);
    }

    public virtual int CalAiLevEvaluate(
        float score,
        float wind,
        float distance,
        float move,
        float shootInterval,
        float totoalTime
    ) => 0;

    /// <summary>One arrow's worth: its ring value, raised by wind and by distance beyond 10 m.</summary>
    public virtual int CalOneArrowEvaluate(float score, float wind, float distance, float move) =>
        (int)((wind * 0.1f + 1f) * score * ((distance - 10f) * 0.3f / 10f + 1f));

    public virtual void UpdateLastAiLev(int newLev, int id) { }

    public virtual int CalPlayPreBestLev(int gameLev) => LevFromEvaluate(gameLev, bestEvaluate);

    public virtual int CalPlayAvgLev(int gameLev) => LevFromEvaluate(gameLev, avgEvaluate);

    int LevFromEvaluate(int gameLev, List<int> evaluates)
    {
        var rows = aiMatchDatas[gameLev - 1].matchData;
        var e = evaluates[gameLev - 1];
        var i = 0;
        while (i < rows.Count && rows[i].minEvaluate <= e)
            i++;
        var n = rows.Count;
        return (i + 1 > n - 1, i) switch
        {
            (true, _) => n - 1,
            (false, 0) => 2,
            _ => i + 1,
        };
    }

    /// <summary>A stage never rated gets a level drawn for it; answers whether that happened.</summary>
    public bool CheckFirstPlayInThisLev()
    {
        var stage = curGameLev;
        if (bestEvaluate[stage - 1] > 0)
            return false;
        var level = stage switch
        {
            1 or 2 => Rng.Range(3, 6),
            3 => Rng.Range(4, 6),
            _ => Rng.Range(4, 8),
        };
        curAiLev = level;
        UpdateLastAiLev(level, stage);
        return true;
    }

    /// <summary>Chooses whether the opponent is to win the coming game and at which AI level.</summary>
    public virtual void ResetAiMatch()
    {
        if (CheckFirstPlayInThisLev())
            return;
        var stage = curGameLev;
        var best = CalPlayPreBestLev(stage);
        var avg = CalPlayAvgLev(stage);
        var target = CalPlayerWinRate();
        if (winRate[stage - 1] >= target)
        {
            isWin = true;
            winRateAdjust = GetMaxLoseCount();
            GeneralAiBehavio(true);
            lastLev[stage - 1] = OverExpectationLev(best, avg);
        }
        else
        {
            isWin = false;
            winRateAdjust = GetMaxWinCount();
            GeneralAiBehavio(false);
            lastLev[stage - 1] = UnderExpectationLev(best, avg);
        }
        var levels = aiMatchDatas[stage - 1].matchData.Count;
        if (lastLev[stage - 1] <= 0)
            lastLev[stage - 1] = 1;
        if (lastLev[stage - 1] > levels)
            lastLev[stage - 1] = levels;
        curAiLev = lastLev[stage - 1];
        SaveLastLevs();
    }

    /// <summary>A target win rate for the player, generous once the player has spent, watched videos or moved on.</summary>
    public float CalPlayerWinRate() =>
        CheckIapIsEnough() || CheckVideoEnough() || CheckIsHoldThisLev()
            ? CalWinRateWhenIapEnough()
            : CalNormalWinRate();

    /// <summary>The next level when the player wins more than planned, so the opponent is to win.</summary>
    int OverExpectationLev(int best, int avg)
    {
        var stage = curGameLev;
        var w = winStreak[stage - 1];
        var p = playCount[stage - 1];
        var last = lastLev[stage - 1];
        var settled = stage >= 2 ? p >= 1 : p >= 2;
        return (winning: w >= 1, settled, pastLossLimit: w <= winRateAdjust) switch
        {
            (true, true, _) => last >= best ? last + 1 : best,
            (true, false, _) => avg - Rng.Range(1, 3),
            (false, _, false) => last,
            (false, _, true) => avg - Rng.Range(1, 3),
        };
    }

    /// <summary>The next level when the player wins less than planned, so the opponent is to lose.</summary>
    int UnderExpectationLev(int best, int avg)
    {
        var stage = curGameLev;
        var w = winStreak[stage - 1];
        var last = lastLev[stage - 1];
        return (winning: w >= 1, atWinLimit: w >= winRateAdjust, aboveAvg: last > avg) switch
        {
            (true, true, _) => best,
            (true, false, _) => avg - Rng.Range(stage <= 3 ? 1 : 0, 4),
            (false, _, true) => avg - Rng.Range(stage <= 2 ? 1 : 0, 4),
            (false, _, false) => last - Rng.Range(1, 4),
        };
    }

    bool Spent() => CheckIapIsEnough() || CheckVideoEnough();

    /// <summary>Wins in a row after which a losing opponent stops easing off.</summary>
    public virtual int GetMaxWinCount() =>
        (Math.Min(curGameLev, 5), Spent()) switch
        {
            (<= 1, _) => 20,
            (2, true) => 20,
            (2, false) => 10,
            (3, _) => 6,
            (4, true) => 6,
            (4, false) => 4,
            (_, true) => 4,
            (_, false) => 3,
        };

    /// <summary>Losses in a row, as a negative number, after which a winning opponent steps down.</summary>
    public virtual int GetMaxLoseCount()
    {
        var s = samePlayCount;
        return (Math.Min(curGameLev, 5), Spent()) switch
        {
            (<= 1, true) => s < 4 ? -2 : -5,
            (<= 1, false) => s < 4 ? -2 : -6,
            (2, true) => s < 3 ? -3 : -5,
            (2, false) => s < 4 ? -2 : -6,
            (3 or 4, true) => s < 3 ? -3 : -5,
            (3 or 4, false) => s < 3 ? -3 : -7,
            (_, true) => s < 2 ? -3 : -7,
            (_, false) => s < 2 ? -4 : -7,
        };
    }

    public virtual void SaveLastLevs() { }

    public virtual bool IsEquipOverThreshold() => false;

    public virtual void BalanceEvaluate(bool result, bool isUpdateBestEvaluate) { }

    public virtual void BalanceEvaluateWhenExit() { }

    /// <summary>The ring value of an ordinary opponent arrow.</summary>
    public virtual float CalAiOneShootResult()
    {
        var row = CurAiRow();
        return Rng.Range(row.minScore, row.maxScore);
    }

    public void RecordEvaluate(float score, float wind, float dist, float move) =>
        evaluateRecord.Add(CalOneArrowEvaluate(score, wind, dist, move));

    public DentargAiData GetAiMatchData(int lev) => aiMatchDatas[lev - 1];

    public int GetAiMatchDataCount() => aiMatchDatas.Count;

    public bool IsOppotentNew(string name) => !lastRematchNames.Contains(name);

    /// <summary>The AI level row of the current game.</summary>
    protected GameAiMatch CurAiRow() => aiMatchDatas[curGameLev - 1].matchData[curAiLev - 1];

    // The tuner's own spending, video and stage-holding rules and target rates.

    public override bool CheckIapIsEnough() =>
        curGameLev switch
        {
            <= 1 => SpentAtLeast(IapPrice(1)),
            2 => SpentAtLeast(2 * IapPrice(1)),
            3 => SpentAtLeast(IapPrice(2)),
            4 => SpentAtLeast(IapPrice(3)),
            5 => SpentAtLeast(IapPrice(4)),
            6 => SpentAtLeast(IapPrice(5)),
            _ => SpentAtLeast(IapPrice(6)),
        };

    public override bool CheckVideoEnough() =>
        GameDataManager.videoCount
        >= curGameLev switch
        {
            <= 1 => 3,
            2 => 10,
            3 => 20,
            4 => 50,
            5 => 100,
            6 => 250,
            _ => 360,
        };

    public override bool CheckIsHoldThisLev()
    {
        var u = GameDataManager.GetMultiStage();
        return u switch
        {
            <= 3 => curGameLev == 1,
            4 or 5 => curGameLev <= u - 2,
            _ => curGameLev <= u - 3,
        };
    }

    public override float CalWinRateWhenIapEnough() =>
        (
            curGameLev switch
            {
                <= 1 => new WinRateBand(0.005f, 0.6f, 0.73f, 0.05f, 4, 0.05f, 1),
                2 => new WinRateBand(0.002f, 0.6f, 0.7f, 0.05f, 4, 0.05f, 1),
                3 => new WinRateBand(0.0015f, 0.6f, 0.65f, 0.05f, 3, 0.05f, 1),
                4 => new WinRateBand(0.002f, 0.6f, 0.66f, 0.05f, 3, 0.05f, 1),
                _ => new WinRateBand(0.002f, 0.6f, 0.6f, 0.05f, 3, 0.05f, 1),
            }
        ).Draw(StageEntry(playCount), samePlayCount, 0.1f);

    public override float CalNormalWinRate()
    {
        var p = StageEntry(playCount);
        var band = (curGameLev, p) switch
        {
            (<= 1, _) => new WinRateBand(0.01f, 0.6f, 0.7f, 0.05f),
            (2, _) => new WinRateBand(0.003f, 0.56f, 0.66f, 0.04f),
            (3, _) => new WinRateBand(0.0033f, 0.51f, 0.65f, 0.03f, 4, 0.05f, 2),
            (4, _) => new WinRateBand(0.002f, 0.475f, 0.63f, 0.03f, 4, 0.05f, 2),
            (5, <= 15) => new WinRateBand(0.003f, 0.475f, 0.6f, 0.03f, 3, 0.05f, 2),
            (5, _) => new WinRateBand(0.0015f, 0.475f, 0.6f, 0.03f, 3, 0.05f, 2),
            _ => new WinRateBand(0.001f, 0.43f, 0.53f, 0.04f),
        };
        return band.Draw(p, samePlayCount, 0.1f);
    }

    // The per-stage record, shared by the Classic and Rush models under their own keys.

    /// <summary>Loads the nine saved lists; when their stage count no longer matches the table, starts each stage afresh, appending to the play and win counts.</summary>
    protected void LoadRecord(DentargKeys keys)
    {
        bestEvaluate = [.. Prefs.GetIntArray(keys.bestEvaluate)];
        bestLev = [.. Prefs.GetIntArray(keys.bestLev)];
        avgEvaluate = [.. Prefs.GetIntArray(keys.avgEvaluate)];
        avgEvaluateCount = [.. Prefs.GetIntArray(keys.avgEvaluateCount)];
        winRate = [.. Prefs.GetFloatArray(keys.winRate)];
        playCount = [.. Prefs.GetIntArray(keys.playCount)];
        winCount = [.. Prefs.GetIntArray(keys.winCount)];
        winStreak = [.. Prefs.GetIntArray(keys.winStreak)];
        lastLev = [.. Prefs.GetIntArray(keys.lastLev)];
        lastRematchNames = [];
        if (bestEvaluate.Count == aiMatchDatas.Count)
            return;
        bestEvaluate.Clear();
        bestLev.Clear();
        avgEvaluate.Clear();
        avgEvaluateCount.Clear();
        winRate.Clear();
        winStreak.Clear();
        lastLev.Clear();
        for (var i = 0; i < aiMatchDatas.Count; i++)
        {
            bestEvaluate.Add(0);
            bestLev.Add(1);
            avgEvaluate.Add(0);
            avgEvaluateCount.Add(0);
            winRate.Add(0f);
            playCount.Add(0);
            winCount.Add(0);
            winStreak.Add(0);
            lastLev.Add(1);
        }
        Prefs.SetIntArray(keys.bestEvaluate, [.. bestEvaluate]);
        Prefs.SetIntArray(keys.bestLev, [.. bestLev]);
        Prefs.SetIntArray(keys.avgEvaluate, [.. avgEvaluate]);
        Prefs.SetIntArray(keys.avgEvaluateCount, [.. avgEvaluateCount]);
        Prefs.SetFloatArray(keys.winRate, [.. winRate]);
        Prefs.SetIntArray(keys.playCount, [.. playCount]);
        Prefs.SetIntArray(keys.winCount, [.. winCount]);
        Prefs.SetIntArray(keys.winStreak, [.. winStreak]);
        Prefs.SetIntArray(keys.lastLev, [.. lastLev]);
    }

    protected void AddPlayCount(DentargKeys keys)
    {
        playCount[curGameLev - 1]++;
        Prefs.SetIntArray(keys.playCount, [.. playCount]);
    }

    protected void SaveLastLevs(DentargKeys keys) => Prefs.SetIntArray(keys.lastLev, [.. lastLev]);

    /// <summary>Keeps a new best game evaluation of the stage; answers whether it was one.</summary>
    protected bool CheckBestEvaluate(DentargKeys keys, int newEvaluate)
    {
        if (newEvaluate <= bestEvaluate[curGameLev - 1])
            return false;
        bestEvaluate[curGameLev - 1] = newEvaluate;
        Prefs.SetIntArray(keys.bestEvaluate, [.. bestEvaluate]);
        return true;
    }

    /// <summary>Folds a game evaluation into the stage's running average of its last few games; a game far below the average is left out.</summary>
    protected void UpdateAvgEvaluate(DentargKeys keys, int newEvaluate)
    {
        var i = curGameLev - 1;
        var a = avgEvaluate[i];
        if (a * 0.4f > newEvaluate && avgEvaluate.Count > 3)
            return;
        var c = avgEvaluateCount[i];
        if (c >= GameConfig.avgEvaluateTotal)
            c = GameConfig.avgEvaluateTotal - 1;
        avgEvaluate[i] = (a * c + newEvaluate) / (c + 1);
        avgEvaluateCount[i] = c + 1;
        Prefs.SetIntArray(keys.avgEvaluate, [.. avgEvaluate]);
        Prefs.SetIntArray(keys.avgEvaluateCount, [.. avgEvaluateCount]);
    }

    /// <summary>Raises the stage's best beaten level when the game was rated at or above the current level.</summary>
    protected bool CheckBestLev(DentargKeys keys, int newLev, int curEvaluate)
    {
        var i = curGameLev - 1;
        if (bestLev[i] >= newLev || curEvaluate < CurAiRow().minEvaluate)
            return false;
        bestLev[i] = newLev;
        Prefs.SetIntArray(keys.bestLev, [.. bestLev]);
        return true;
    }

    protected void UpdatePlayWin(DentargKeys keys, bool result)
    {
        var i = curGameLev - 1;
        if (result)
        {
            winStreak[i] = winStreak[i] < 0 ? 1 : winStreak[i] + 1;
            winCount[i]++;
            Prefs.SetIntArray(keys.winCount, [.. winCount]);
        }
        else
            winStreak[i] = winStreak[i] > 0 ? -1 : winStreak[i] - 1;
        winRate[i] = playCount[i] > 0 ? winCount[i] / (float)playCount[i] : 0f;
        Prefs.SetFloatArray(keys.winRate, [.. winRate]);
        Prefs.SetIntArray(keys.winStreak, [.. winStreak]);
    }
}
