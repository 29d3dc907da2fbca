using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A match room request (kept for the wire, never sent).</summary>
[ProtoContract]
public sealed class GameRoomReq
{
    [ProtoMember(1)]
    public int Mode { get; set; }

    [ProtoMember(2)]
    public int Stage { get; set; }

    [ProtoMember(3)]
    public List<RoomPlayer> Players { get; set; } = [];
}
