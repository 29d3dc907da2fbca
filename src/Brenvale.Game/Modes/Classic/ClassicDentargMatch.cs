using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The Classic duel opponent: it learns the player's skill per stage, decides whether the computer wins and plans each of its arrows.</summary>
public class ClassicDentargMatch() : DuelDentargBase(DentargKeys.Classic)
{
    static ClassicDentargMatch? instance;

    public static ClassicDentargMatch GetInstance() => instance ??= new ClassicDentargMatch();

    public void ReadConf() => aiMatchDatas = JsonUtil.ParseClassicAiMatchADatas();

    protected override int ChosenStage => ClassicDataManager.curLevel;

    protected override void PickLevelVariant() => ClassicDataManager.GeneralCurChildLevel();

    public override void GeneralAiBehavio(bool isAiWin)
    {
        if (Rng.Range(0, 100) < 85)
        {
            behavio = AiBehavior.normal;
            return;
        }
        behavio =
            isAiWin
                ? Rng.Range(0, 8) switch
                {
                    0 => AiBehavior.winWithProvocation,
                    3 => AiBehavior.winWithProvocationAhead,
                    _ => AiBehavior.normal,
                }
            : Rng.Range(0, 2) == 0 ? AiBehavior.loseGiveUp
            : AiBehavior.normal;
    }

    public AiBehavior GetAiBehavior() => behavio;

    /// <summary>Rates every AI level by the second set of its stage, replacing the table's ratings.</summary>
    public override void CalAiEvaluate()
    {
        for (var i = 1; i <= aiMatchDatas.Count; i++)
        {
            var sets = ClassicDataManager.GetClassicData(i)?.roundDatas;
            if (sets is not { Count: > 1 })
                continue;
            var set = sets[1];
            foreach (var row in aiMatchDatas[i - 1].matchData)
                row.minEvaluate = CalAiLevEvaluate(
                    row.minScore * 0.65f + row.maxScore * 0.35f,
                    (set.maxWind + set.minWind) * 0.5f,
                    set.distBridle,
                    0,
                    0,
                    0
                );
        }
    }

    /// <summary>An arrow's worth scaled by 100, comparable with a game evaluation.</summary>
    public override int CalAiLevEvaluate(
        float score,
        float wind,
        float distance,
        float move,
        float shootInterval,
        float totoalTime
    ) => (int)((wind * 0.1f + 1f) * score * ((distance - 10f) * 0.3f / 10f + 1f) * 100f);

    /// <summary>Rates the finished game from the player's arrows and updates the stage's record.</summary>
    public override void BalanceEvaluate(bool result, bool isUpdateBestEvaluate)
    {
        var e = arrowCount == 0 ? 0 : 100 * evaluateRecord.Sum() / arrowCount;
        if (isUpdateBestEvaluate)
            CheckBestClassicEvaluate(e);
        UpdateAvgClassicEvaluate(e);
        if (result)
            CheckBestClassicLev(curAiLev, e);
        UpdatePlayWin(result);
    }

    public bool CheckBestClassicEvaluate(int newEvaluate) => CheckBestEvaluate(Keys, newEvaluate);

    public void UpdateAvgClassicEvaluate(int newEvaluate) => UpdateAvgEvaluate(Keys, newEvaluate);

    public bool CheckBestClassicLev(int newLev, int curEvaluate) =>
        CheckBestLev(Keys, newLev, curEvaluate);

    /// <summary>The ring value of an opponent arrow in sets 1 to 3, now and then marred by a slip.</summary>
    public override float CalAiOneShootResult()
    {
        var row = CurAiRow();
        var v = Rng.Range(row.minScore, row.maxScore);
        if (isWin)
        {
            if (v > 10 && Rng.Range(0, 10) == 1)
                v -= Rng.Range(0.5f, 1f);
        }
        else if (v > row.maxScore - 1 && Rng.Range(0, 4) == 1)
            v -= Rng.Range(0.7f, 2f);
        return v;
    }

    /// <summary>The ring value of the opponent's shoot-off arrow: a winning opponent lands in the 10 ring.</summary>
    public float CalAiDecvShootResult()
    {
        var row = CurAiRow();
        if (!isWin)
            return Rng.Range(row.minScore, row.maxScore);
        var x = (row.maxScore + row.minScore) * 0.5f;
        if (x < 10.2f)
            x = 10.2f;
        return Rng.Range(x, 10.95f);
    }

    public override bool IsEquipOverThreshold() =>
        EquipDataManager.GetBestOwnedEquip(EquipType.bow).id
        >= (ClassicDataManager.GetCurClassicData()?.threshold ?? int.MaxValue);
}
