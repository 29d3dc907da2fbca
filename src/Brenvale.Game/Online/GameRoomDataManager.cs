namespace Brenvale.Game;

/// <summary>The online room the player is in: its players, stage, fee and the state of the match.</summary>
public class GameRoomDataManager
{
    static GameRoomDataManager? instance;

    public static GameRoomDataManager GetInstance() => instance ??= new GameRoomDataManager();

    /// <summary>A match is in progress, from its start to game over.</summary>
    public bool IsInGame() => NotBuilt.Yet<bool>();

    /// <summary>The other player of the room.</summary>
    public RoomPlayerInfo GetOppenentPlayerInfo() => NotBuilt.Yet(new RoomPlayerInfo());
}
