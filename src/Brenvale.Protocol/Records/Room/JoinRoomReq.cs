using System.ComponentModel;
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Asks to join a room, with its pass code.</summary>
[ProtoContract]
public sealed class JoinRoomReq
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    [DefaultValue("")]
    public string Cipher { get; set; } = "";

    [ProtoMember(3)]
    public RoomPlayer? Player { get; set; }
}
