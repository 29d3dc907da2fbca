namespace Brenvale.Game;

/// <summary>One player of an online room as the match server reports them.</summary>
public class RoomPlayerInfo
{
    /// <summary>The player's avatar head index.</summary>
    public int head;
}
