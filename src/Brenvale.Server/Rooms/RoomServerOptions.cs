using System.Net;

namespace Brenvale.Server.Rooms;

/// <summary>Where the room server listens and how long it waits for players, in seconds unless named otherwise.</summary>
public sealed class RoomServerOptions
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; } = Brenvale.Protocol.HeadParam.DefaultRoomPort;

    /// <summary>Entry fees a room may ask, in gold.</summary>
    public IReadOnlyList<int> Fees { get; init; } = [0, 500, 2000, 10000, 50000, 250000, 1000000];
    public int StageCount { get; init; } = 8;

    public double ClockPushInterval { get; init; } = 0.25;
    public double ResendInterval { get; init; } = 1.0;

    /// <summary>A seat that is silent, or owes its answer, this long loses the match.</summary>
    public double SeatTimeout { get; init; } = 12;

    /// <summary>Loading the match scene takes longer than a turn's answer.</summary>
    public double LoadTimeout { get; init; } = 18;

    /// <summary>Aiming ends this long after the shot parameters went out, if no release came.</summary>
    public double TurnTime { get; init; } = 16;

    /// <summary>Added to the turn time when the shooter never started to aim.</summary>
    public double TurnGraceWithoutAim { get; init; } = 15.25;

    /// <summary>How long a reconnection waits for the seat's old connection to close or fall silent before it is refused.</summary>
    public double ReturnWait { get; init; } = 3;

    /// <summary>Pause between both players being ready and the next step.</summary>
    public double StepDelay { get; init; } = 0.5;

    /// <summary>Largest frame body accepted, in bytes.</summary>
    public int MaxFrameBody { get; init; } = 4096;

    /// <summary>Most frames one connection may send in a second before it is closed.</summary>
    public int MaxFramesPerSecond { get; init; } = 200;
}
