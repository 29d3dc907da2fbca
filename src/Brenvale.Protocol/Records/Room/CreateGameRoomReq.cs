/*
 * Carries a new room's settings and its player, who reads as null when not sent.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Asks the room server for a new room.</summary>
[ProtoContract]
public sealed class CreateGameRoomReq
{
    [ProtoMember(1)]
    public int Mode { get; set; }

    [ProtoMember(2)]
    public int Stage { get; set; }

    [ProtoMember(3)]
    public RoomPlayer? Player { get; set; }

    /// <summary>
    /// Left off the wire when empty; the initializer restores it on reading.
    /// </summary>
    [ProtoMember(4)]
    [DefaultValue("")]
    public string Cipher { get; set; } = "";

    [ProtoMember(5)]
    public int Gold { get; set; }
}
