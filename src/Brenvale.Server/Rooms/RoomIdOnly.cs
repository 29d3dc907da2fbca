using ProtoBuf;

namespace Brenvale.Server.Rooms;

/// <summary>Reads just the room id that every match message carries first, whatever else it holds.</summary>
[ProtoContract]
sealed class RoomIdOnly
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }
}
