using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A match room answer (kept for the wire, never sent).</summary>
[ProtoContract]
public sealed class GameRoomResp
{
    [ProtoMember(1)]
    public ulong Id { get; set; }

    [ProtoMember(2)]
    public int Mode { get; set; } = 2;

    [ProtoMember(3)]
    public int Stage { get; set; }

    [ProtoMember(4)]
    public int LevId { get; set; }

    [ProtoMember(5)]
    public List<RoomPlayer> Players { get; set; } = [];
}
