using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>A message to one seat that is sent again until the seat sends one of the messages that answer it.</summary>
sealed record PendingSend(
    GameMsgId Id,
    byte[] Body,
    GameMsgId[] AnsweredBy,
    bool Owed,
    double Since
);
