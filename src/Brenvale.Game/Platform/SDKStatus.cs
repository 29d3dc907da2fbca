namespace Brenvale.Game;

/// <summary>Whether the platform layer is free or waiting for the phone to answer a request.</summary>
public enum SDKStatus
{
    idle = 0,
    waiting = 1,
    compelete = 2,
}
