namespace Brenvale.Game;

/// <summary>How a reconnection during an online match is going.</summary>
public enum ReconnectState
{
    ok = 0,
    reconnecting = 1,
    failed = 2,
}
