using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The match is starting: which level, who shoots first.</summary>
[ProtoContract]
public sealed class SyncStartGame
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public ulong RoomId { get; set; }

    [ProtoMember(3)]
    public int Level { get; set; }

    [ProtoMember(4)]
    public int WhoFirst { get; set; }
}
