namespace Brenvale.Game;

/// <summary>The Rush duel's target: one target that both sides shoot at, at the level variant's distance.</summary>
public class RushTargetsControl : SharedTargetsControl
{
    protected override (float cycle, float distance)? Variant =>
        RushDataManager.GetCurRushLevelData() is { } lev
            ? (lev.bridleMoveCycle, lev.distBridle)
            : null;
}
