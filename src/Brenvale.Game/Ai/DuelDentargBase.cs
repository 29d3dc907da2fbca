namespace Brenvale.Game;

/// <summary>
/// A duel opponent that learns the player per stage (Classic, Rush): its record is kept under the mode's own keys, and
/// each game takes its level for the stage the player chose.
/// </summary>
public abstract class DuelDentargBase(DentargKeys keys) : GameDentargBase
{
    protected DentargKeys Keys => keys;

    /// <summary>The stage the player chose, as the mode's data holds it.</summary>
    protected abstract int ChosenStage { get; }

    /// <summary>Picks the variant of the chosen stage's level that this game is played on.</summary>
    protected abstract void PickLevelVariant();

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
        curGameLev = ChosenStage;
        ResetAiMatch();
    }

    /// <summary>Starts the game: picks the level variant, counts the game and clears the arrow record.</summary>
    public override void ResetAiGameData()
    {
        PickLevelVariant();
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

    /// <summary>Counts an arrow shot, or an aim the player let time out.</summary>
    public void AddArrowCount() => arrowCount++;

    public void UpdatePlayWin(bool result) => UpdatePlayWin(Keys, result);

    /// <summary>A game left through the back action counts as a loss.</summary>
    public override void BalanceEvaluateWhenExit() => UpdatePlayWin(false);
}
