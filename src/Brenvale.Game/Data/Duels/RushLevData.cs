namespace Brenvale.Game;

/// <summary>A level variant of the Rush duel.</summary>
public sealed class RushLevData : ArenaLevData
{
    public int isDifficult;
}
