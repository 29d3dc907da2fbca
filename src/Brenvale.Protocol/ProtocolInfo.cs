namespace Brenvale.Protocol;

/// <summary>Facts about the match protocol that both the game and the room server need.</summary>
public static class ProtocolInfo
{
    /// <summary>Port the room server listens on unless told otherwise.</summary>
    public const int DefaultRoomPort = 30101;
}
