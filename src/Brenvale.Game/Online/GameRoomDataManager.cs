namespace Brenvale.Game;

/// <summary>The online room the player is in: its players, stage, fee and the state of the match.</summary>
public class GameRoomDataManager
{
    static GameRoomDataManager? instance;

    public static GameRoomDataManager GetInstance() => instance ??= new GameRoomDataManager();

    /// <summary>A match is in progress, from its start to game over.</summary>
    public bool IsInGame() => NotBuilt.Yet<bool>();

    /// <summary>Stage of the room, 1-based.</summary>
    public int stage;

    /// <summary>Level variant of the room's match, 1-based within its stage.</summary>
    public int stageLev;

    /// <summary>Which player shoots first: 1 or 2.</summary>
    public int whoFirst = 1;

    /// <summary>The local player's turn number, 1 or 2.</summary>
    public int GetSelfTurn() => NotBuilt.Yet(1);

    /// <summary>The other player of the room.</summary>
    public RoomPlayerInfo GetOppenentPlayerInfo() => NotBuilt.Yet(new RoomPlayerInfo());
}
