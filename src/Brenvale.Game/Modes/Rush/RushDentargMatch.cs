using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The Rush duel opponent: it learns the player's skill per stage, decides whether the computer wins and paces its arrows.</summary>
public class RushDentargMatch() : DuelDentargBase(DentargKeys.Rush)
{
    static RushDentargMatch? instance;

    public static RushDentargMatch GetInstance() => instance ??= new RushDentargMatch();

    public void ReadConf() => aiMatchDatas = JsonUtil.ParseRushAiMatchADatas();

    protected override int ChosenStage => RushDataManager.curLevel;

    protected override void PickLevelVariant() => RushDataManager.GeneralCurChildLevel();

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

    public override bool IsEquipOverThreshold() =>
        EquipDataManager.GetBestOwnedEquip(EquipType.bow).id
        >= (RushDataManager.GetCurRushData()?.threshold ?? int.MaxValue);
}
