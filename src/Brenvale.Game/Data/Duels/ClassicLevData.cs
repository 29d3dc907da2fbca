namespace Brenvale.Game;

/// <summary>A level variant of a Classic or online duel: the target layout, its motion period and the scene.</summary>
public sealed class ClassicLevData
{
    public int id;
    public TargetType bridleMoveType;
    public float bridleMoveCycle;
    public int scene = 1;
    public int stage;
    public int isDifficult;
}
