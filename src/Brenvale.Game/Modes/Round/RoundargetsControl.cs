namespace Brenvale.Game;

/// <summary>The Battle duel's target: one target that both shooters aim at, at the level variant's distance.</summary>
public class RoundargetsControl : SharedTargetsControl
{
    protected override (float cycle, float distance)? Variant =>
        RoundDataManager.GetCurRoundLevelData() is { } lev
            ? (lev.bridleMoveCycle, lev.distBridle)
            : null;
}
