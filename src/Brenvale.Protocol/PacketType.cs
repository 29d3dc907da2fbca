namespace Brenvale.Protocol;

/// <summary>What kind of frame travels between the game and the room server: the first byte of every frame.</summary>
public enum PacketType : byte
{
    HandleShake = 1,
    HandshakeAck = 2,
    Heartbeat = 3,
    Data = 4,
    Kick = 5,
}
