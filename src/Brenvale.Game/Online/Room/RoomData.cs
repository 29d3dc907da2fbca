namespace Brenvale.Game;

/// <summary>One room of the room list.</summary>
public sealed class RoomData
{
    public ulong id;
    public GameMode mode;
    public int stage;
    public int gold;
    public bool needCipher;
    public List<RoomPlayerInfo> players = [];
}
