namespace Brenvale.Server.Rooms;

/// <summary>Where a room stands, from waiting for a guest to the end of its match.</summary>
enum RoomPhase
{
    Waiting,
    Full,

    /// <summary>The start went out; both players are loading the match.</summary>
    Starting,

    /// <summary>Waiting for both players to be ready for the next shot.</summary>
    WaitReady,

    /// <summary>Both are ready; the shot parameters follow after a short pause.</summary>
    Preparing,
    Aiming,
    Shooting,
    Scored,
    TimedOut,
    SetOver,
    GameOver,

    /// <summary>Someone forfeited: the room only answers leaves and keeps the stayer's clock.</summary>
    Closed,
}
