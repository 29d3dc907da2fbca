/*
 * Describes a player inside the room requests, answers and lists; empty texts and lists are left
 * off the wire and read back empty, not null, through the initializers.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>One player of a room as the room server sends it.</summary>
[ProtoContract]
public sealed class RoomPlayer
{
    [ProtoMember(1)]
    public int Id { get; set; }

    [ProtoMember(2)]
    [DefaultValue("")]
    public string Account { get; set; } = "";

    [ProtoMember(3)]
    [DefaultValue("")]
    public string Name { get; set; } = "";

    [ProtoMember(4)]
    public int Country { get; set; }

    [ProtoMember(5)]
    public int Trophies { get; set; }

    [ProtoMember(6)]
    public List<int> Equips { get; set; } = [];

    [ProtoMember(7)]
    public List<int> EquipLevs { get; set; } = [];

    [ProtoMember(8)]
    public int Head { get; set; }
}
