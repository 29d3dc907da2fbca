namespace Brenvale.Game;

/// <summary>One goal of a single-player level: its kind, the value it counts against and the value that passes it.</summary>
public sealed class GameTargetData
{
    public GameTargetType type = GameTargetType.None;
    public int condData;
    public int passData;
    public bool isNecessary = true;
}
