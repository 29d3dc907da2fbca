namespace Brenvale.Game;

/// <summary>The Rush matching screen: the duel matching screen with the Rush fee, opponent model and trophy stage.</summary>
public class RushMatchUi : ClassicMatchUi
{
    public override int GetSelf() => RushDataManager.GetCurRushData()?.self ?? 1;

    public override int GetFee() => RushDataManager.GetCurRushData()?.fee ?? 0;

    /// <summary>Rush arena n plays for trophy stage n + 1.</summary>
    public override int GetCurStage() => RushDataManager.curLevel + 1;

    public override GameDentargBase GetAiMatch() => RushDentargMatch.GetInstance();

    public override bool IsMatchForce() => GameDataManager.rushPlayCount == 0;

    /// <summary>The stage for the player's average level: the trophy stage, held within the Rush model's table.</summary>
    public override int GetAvgLevStage() => AvgLevStage(GetCurStage());

    /// <summary>A trophy stage held within the stages of the Rush model's table: the last arena plays for one more.</summary>
    public static int AvgLevStage(int stage) =>
        Math.Min(stage, RushDentargMatch.GetInstance().GetAiMatchDataCount());
}
