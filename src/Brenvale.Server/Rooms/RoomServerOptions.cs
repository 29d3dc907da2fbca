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

    /// <summary>Loading the match scene takes longer than a turn's answer: a seat silent this long while it loads loses
    /// the match, and so does one still loading this long after the other seat entered (the other's game waits 20 s for
    /// the match to begin before it gives up).</summary>
    public double LoadTimeout { get; init; } = 18;

    /// <summary>A seat that talks but has not entered the match this long after its start loses it, even while the
    /// other is still loading: a slow machine gets this long, a peer that never loads no longer.</summary>
    public double StartTimeout { get; init; } = 90;

    /// <summary>
    /// A turn with no release ends this long after its shot parameters went out, whether or not the shooter drew: the
    /// games' 15 s of aim time, counted on both from the parameters' own stamp, and one second for the network, which
    /// the watcher's bar shows too (it empties at 16 s). The second covers the trip of a press or a release made at the
    /// last moment: the shooter's match clock runs behind the room's by the trip of the last clock push (pushed every
    /// quarter second), and the message then makes the same trip back. A game slow to show the turn is covered
    /// before the turn starts, as the parameters wait until both games said they were ready; a press that still
    /// arrives after the end is overtaken by the time-out, which the pressing game takes (it no longer waits for its
    /// press to be answered).
    /// </summary>
    public double TurnTime { get; init; } = 16;

    /// <summary>How long a reconnection waits for the seat's old connection to close or fall silent before it is refused.</summary>
    public double ReturnWait { get; init; } = 3;

    /// <summary>Pause between both players being ready and the next step.</summary>
    public double StepDelay { get; init; } = 0.5;

    /// <summary>Largest frame body accepted, in bytes.</summary>
    public int MaxFrameBody { get; init; } = 4096;

    /// <summary>Most frames one connection may send in a second before it is closed.</summary>
    public int MaxFramesPerSecond { get; init; } = 200;

    /// <summary>Where warnings go, one line each; a pass code or a seat key is never written.</summary>
    public Action<string> Log { get; init; } =
        line => Console.Error.WriteLine("room server: " + line);

    /// <summary>Most connections open at once; more are closed as they come.</summary>
    public int MaxLinks { get; init; } = 4096;

    /// <summary>Most connections open at once from one address other than 127.0.0.1 and ::1.</summary>
    public int MaxLinksPerAddress { get; init; } = 32;

    /// <summary>Most connections open at once from 127.0.0.1 or ::1, which every local game and the bench share.</summary>
    public int MaxLinksFromLoopback { get; init; } = 2048;

    /// <summary>File descriptors kept free for the rest of the process (the account server, its database, the runtime): past them new connections are refused.</summary>
    public int SpareDescriptors { get; init; } = 64;

    /// <summary>A connection that has sent no whole frame this long after it opened is closed.</summary>
    public double FirstFrameTimeout { get; init; } = 10;

    /// <summary>A connection that has sent no whole frame this long is closed; games beat every 2 s.</summary>
    public double SilentLinkTimeout { get; init; } = 10;

    /// <summary>Pause before accepting again after the listener failed (out of descriptors, say).</summary>
    public double AcceptRetryDelay { get; init; } = 0.5;

    /// <summary>Most bytes waiting to be sent to one connection; a connection that lets more pile up is not reading, and is closed.</summary>
    public int MaxBacklogBytes { get; init; } = 256 * 1024;

    /// <summary>Longest player name kept, in characters as a reader counts them (text elements); longer ones are cut. The game's own names are at most 20.</summary>
    public int MaxNameLength { get; init; } = 20;

    /// <summary>Longest account id kept, in characters as a reader counts them; longer ones are cut.</summary>
    public int MaxAccountLength { get; init; } = 32;

    /// <summary>Longest pass code a room may have, in characters (the game's field takes four digits).</summary>
    public int MaxCipherLength { get; init; } = 16;

    /// <summary>
    /// Wrong pass codes a room, or one address, may be sent within <see cref="WrongCipherWindow"/> before it refuses codes.
    /// 127.0.0.1 and ::1, which every game on this machine shares, count against the room alone.
    /// </summary>
    public int MaxWrongCiphers { get; init; } = 10;

    public double WrongCipherWindow { get; init; } = 60;

    /// <summary>How long a room or an address that passed <see cref="MaxWrongCiphers"/> has every pass code refused.</summary>
    public double CipherLockout { get; init; } = 300;

    /// <summary>Most requests of one connection waiting for the hub; more are dropped.</summary>
    public int MaxQueuedPerLink { get; init; } = 32;

    /// <summary>Most requests of every connection together waiting for the hub; more are dropped, from the connection with the most waiting first.</summary>
    public int MaxQueued { get; init; } = 8192;

    /// <summary>Most room list answers one connection is given in a second (the game asks every 15 s); more are dropped.</summary>
    public int MaxListsPerLink { get; init; } = 10;

    /// <summary>Room list answers a second past which only connections that have had less than half of <see cref="MaxListsPerLink"/> that second are answered.</summary>
    public int MaxLists { get; init; } = 4000;

    /// <summary>
    /// Connections fewer than at the peak (or a hundred times as many list answers, then a quiet sweep) that make a crowd
    /// gone: once it has stayed gone <see cref="CalmSeconds"/>, the server gives back the memory it took.
    /// </summary>
    public int CrowdLinks { get; init; } = 256;

    public double CalmSeconds { get; init; } = 5;

    /// <summary>
    /// Most connections one process on this machine may hold over 127.0.0.1 or ::1, below <see cref="MaxLinksFromLoopback"/>
    /// so that one local process cannot lock out the other local games (Linux, where the process can be found).
    /// </summary>
    public int MaxLinksPerLocalProcess { get; init; } = 512;
}
