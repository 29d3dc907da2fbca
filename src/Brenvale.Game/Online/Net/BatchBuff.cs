using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>A message queued to go out with others in one write.</summary>
public sealed record BatchBuff(PacketType type, Message msg);
