/*
 * Names the room and the leaving player; an empty Accout is not written and reads back empty.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A guest leaving a room.</summary>
[ProtoContract]
public sealed class LeaveRoomReq
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    [DefaultValue("")]
    public string Accout { get; set; } = "";
}
