namespace Brenvale.Game;

/// <summary>The game's name as the window and the save folder show it.</summary>
public static class GameInfo
{
    public const string Title = "Brenvale";
}
