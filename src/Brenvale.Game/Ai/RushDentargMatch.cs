using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The Rush duel opponent: it learns the player's skill per stage, decides whether the computer wins and paces its arrows.</summary>
public class RushDentargMatch : GameDentargBase
{
    static RushDentargMatch? instance;

    public static RushDentargMatch GetInstance() => instance ??= new RushDentargMatch();

    static DentargKeys Keys => DentargKeys.Rush;

    public void ReadConf() => aiMatchDatas = JsonUtil.ParseRushAiMatchADatas();

    /// <summary>Rates the AI levels and loads the player's saved record; once per run, after the profile.</summary>
    public override void InitData()
    {
        CalAiEvaluate();
        LoadRecord(Keys);
    }

    public override void ResetAiData()
    {
        ResetAiPrepareData();
        ResetAiGameData();
    }

    /// <summary>Chooses the opponent's level and outcome for the chosen stage.</summary>
    public override void ResetAiPrepareData()
    {
        curGameLev = RushDataManager.curLevel;
        ResetAiMatch();
    }

    /// <summary>Starts the game: picks the level variant, counts the game and clears the arrow record.</summary>
    public override void ResetAiGameData()
    {
        RushDataManager.GeneralCurChildLevel();
        AddPlayCount();
        arrowCount = 0;
        evaluateRecord = [];
    }

    public void AddPlayCount() => AddPlayCount(Keys);

    public override void ResetAiMatch()
    {
        base.ResetAiMatch();
        SaveLastLevs();
    }

    public override void SaveLastLevs() => SaveLastLevs(Keys);

    public override void UpdateLastAiLev(int newLev, int id)
    {
        lastLev[id - 1] = newLev;
        SaveLastLevs();
    }

    public void AddArrowCount() => arrowCount++;

    /// <summary>Seconds the opponent waits before its next arrow.</summary>
    public float CalAiShootInterval()
    {
        var row = CurAiRow();
        return Rng.Range(row.minShootInterval, row.maxShootInterval);
    }

    /// <summary>Rates every AI level by the arrows it shoots in the stage's time; ratings rise strictly within a stage.</summary>
    public override void CalAiEvaluate()
    {
        var total = RushDataManager.GetCurRushData()?.totalTime ?? 0f;
        for (var i = 1; i <= aiMatchDatas.Count; i++)
        {
            var stage = RushDataManager.GetRushData(i);
            if (stage == null)
                continue;
            var prev = 0;
            foreach (var row in aiMatchDatas[i - 1].matchData)
            {
                var score = row.minScore * 0.75f + row.maxScore * 0.25f;
                var interval = row.maxShootInterval * 0.6f + row.minShootInterval * 0.4f;
                var b = CalAiLevEvaluate(
                    score,
                    stage.minWind,
                    stage.distBridle,
                    0,
                    interval,
                    total
                );
                if (prev >= b)
                    b = prev + GameConfig.rushAiEvaAdjust;
                row.minEvaluate = b;
                prev = b;
            }
        }
    }

    /// <summary>An arrow's worth times the arrows shot in the time, scaled by 20.</summary>
    public override int CalAiLevEvaluate(
        float score,
        float wind,
        float distance,
        float move,
        float shootInterval,
        float totoalTime
    )
    {
        var n = (int)(totoalTime / shootInterval);
        return (int)((wind * 0.1f + 1f) * score * ((distance - 10f) * 0.3f / 10f + 1f) * n * 20f);
    }

    /// <summary>Rates the finished game from the player's arrows and updates the stage's record.</summary>
    public override void BalanceEvaluate(bool result, bool isUpdateBestEvaluate)
    {
        var e = 20 * evaluateRecord.Sum();
        if (isUpdateBestEvaluate)
            CheckRushEvaluate(e);
        UpdateAvgRushEvaluate(e);
        if (result)
            CheckBestRushLev(curAiLev, e);
        UpdatePlayWin(result);
    }

    public bool CheckRushEvaluate(int newEvaluate) => CheckBestEvaluate(Keys, newEvaluate);

    public void UpdateAvgRushEvaluate(int newEvaluate) => UpdateAvgEvaluate(Keys, newEvaluate);

    public bool CheckBestRushLev(int newLev, int curEvaluate) =>
        CheckBestLev(Keys, newLev, curEvaluate);

    public void UpdatePlayWin(bool result) => UpdatePlayWin(Keys, result);

    public override void BalanceEvaluateWhenExit() => UpdatePlayWin(false);

    public override bool IsEquipOverThreshold() =>
        EquipDataManager.GetBestOwnedEquip(EquipType.bow).id
        >= (RushDataManager.GetCurRushData()?.threshold ?? int.MaxValue);
}
