using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Both players are in: the match clock starts.</summary>
[ProtoContract]
public sealed class GameReady
{
    [ProtoMember(1)]
    public bool Result { get; set; }

    [ProtoMember(2)]
    public long Time { get; set; }
}
