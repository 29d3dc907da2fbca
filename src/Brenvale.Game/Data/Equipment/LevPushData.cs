namespace Brenvale.Game;

/// <summary>An item offered to the player on reaching a level.</summary>
public sealed class LevPushData
{
    public int lev;
    public int equipId;
}
