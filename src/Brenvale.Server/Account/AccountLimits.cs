namespace Brenvale.Server.Account;

/// <summary>
/// Every limit the account server keeps against a peer that floods, hoards or guesses. All local players share
/// 127.0.0.1 (or ::1), so an address limit that would lock them all out is either off for it or given a local value
/// large enough for every game on the machine; the per-connection and per-device limits hold for everyone. The rest of
/// 127/8 is no game's address and counts as remote, address by address.
/// </summary>
public sealed class AccountLimits
{
    // Connections, counted as TCP connections before the WebSocket upgrade.

    /// <summary>Open connections at once; more are answered 503 and closed.</summary>
    public int MaxConnections { get; init; } = 2048;

    /// <summary>Open connections from one remote address (an IPv6 /64 counts as one address).</summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>Open connections from 127.0.0.1 and ::1: this machine's games, at most half of all, so that they never crowd out remote players.</summary>
    public int MaxLoopbackConnections { get; init; } = 1024;

    /// <summary>
    /// Logged-in connections one device (the identification a login names) may hold, well below the loopback cap, so
    /// that one process on this machine cannot take the slots of every local game. The game holds one, and for a few
    /// seconds another while a dropped link is noticed.
    /// </summary>
    public int MaxConnectionsPerDevice { get; init; } = 8;

    /// <summary>
    /// File descriptors kept free for the rest of the process (the room server, the database, the runtime, which
    /// aborts when it has none); past them new connections are refused (Linux only).
    /// </summary>
    public int SpareDescriptors { get; init; } = 64;

    // Time-outs.

    /// <summary>From the TCP connection to the end of the upgrade request's headers.</summary>
    public TimeSpan HandshakeTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>From the upgrade to the first whole frame.</summary>
    public TimeSpan FirstFrameTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>From the upgrade to a successful "lgn".</summary>
    public TimeSpan LoginTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>From a frame's first part to its last.</summary>
    public TimeSpan FrameTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How often the server pings an open link; a game that reads answers each one.</summary>
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>A connection that sends nothing for this long, not even a keep-alive or an answer to a ping, is dropped; the game's keep-alives go every 3 s.</summary>
    public TimeSpan SilentLinkTimeout { get; init; } = TimeSpan.FromSeconds(10);

    // Requests.

    /// <summary>Requests one connection may send at once; the start-up sends about 30 in a burst.</summary>
    public int RequestBurst { get; init; } = 100;

    /// <summary>Requests per second one connection may keep up; more are answered 103.</summary>
    public double RequestsPerSecond { get; init; } = 20;

    /// <summary>Requests answered 103 in a row after which the connection is closed.</summary>
    public int RefusedBeforeClose { get; init; } = 100;

    /// <summary>Requests one remote address may send at once, over all its connections.</summary>
    public int AddressRequestBurst { get; init; } = 500;

    /// <summary>Requests per second one remote address may keep up; this machine's games are held by the per-connection limit only.</summary>
    public double AddressRequestsPerSecond { get; init; } = 100;

    /// <summary>
    /// Frames of every kind one connection may send at once (requests, their parts, pings, pongs, closes); past them it
    /// is closed. Above the requests' burst and their run of refusals, so that a request flood meets those first.
    /// </summary>
    public int FrameBurst { get; init; } = 300;

    /// <summary>Frames per second one connection may keep up: twice the requests', with the game's keep-alives and answers to pings.</summary>
    public double FramesPerSecond { get; init; } = 40;

    /// <summary>Frames one remote address may send at once over all its connections.</summary>
    public int AddressFrameBurst { get; init; } = 1500;

    /// <summary>Frames per second one remote address may keep up; this machine's games are held by the per-connection limit and the per-device cap.</summary>
    public double AddressFramesPerSecond { get; init; } = 500;

    // Bytes, counted as each frame's header names its length, before its payload is read.

    /// <summary>
    /// Bytes of frames one connection may send at once; past them it is closed before the frame is read. The game's whole
    /// upload at login (every list at its table's length, every number at its longest) is under 10 KB, its largest
    /// request 3 KB; this is two frames at the largest size the server takes.
    /// </summary>
    public int ByteBurst { get; init; } = 512 * 1024;

    /// <summary>Bytes per second one connection may keep up: six times the game's whole upload at login, every second.</summary>
    public double BytesPerSecond { get; init; } = 64 * 1024;

    /// <summary>Bytes one remote address may send at once over all its connections.</summary>
    public int AddressByteBurst { get; init; } = 2 * 1024 * 1024;

    /// <summary>Bytes per second one remote address may keep up; this machine's games are held by the per-connection limit.</summary>
    public double AddressBytesPerSecond { get; init; } = 512 * 1024;

    /// <summary>Match searches ("mcp") one connection may have waiting; more are answered 106 at once.</summary>
    public int MatchSearchesInFlight { get; init; } = 2;

    // New accounts, made by a login with a device the server has not seen.

    /// <summary>New accounts one connection may make.</summary>
    public int NewAccountsPerConnection { get; init; } = 2;

    /// <summary>New accounts one remote address may make in an hour.</summary>
    public int NewAccountsPerAddressHour { get; init; } = 20;

    /// <summary>New accounts this machine's games may make in an hour: the load bench starts 500 players at once.</summary>
    public int NewLoopbackAccountsPerHour { get; init; } = 1000;

    // Take-over codes ("acd" and "cav").

    /// <summary>Wrong codes one device may try in an hour, and one connection in its life.</summary>
    public int CodeTriesPerHour { get; init; } = 5;

    /// <summary>Wrong codes one remote address may try in an hour over all its devices; this machine's games are counted per device only.</summary>
    public int CodeTriesPerAddressHour { get; init; } = 30;

    // Purchases, kept as a hash of each body by device, sequence number and id.

    /// <summary>Applied purchases one device keeps; past them its oldest are forgotten. A game sends a purchase again only until it is answered.</summary>
    public int AppliedPerDevice { get; init; } = 1000;

    /// <summary>New purchases one remote address may make in an hour; this machine's games are bounded by what each device keeps.</summary>
    public int PurchasesPerAddressHour { get; init; } = 200;

    // Sizes.

    /// <summary>Text elements of a player's name (what a reader counts as characters); longer ones are cut. The game's own handles run 2 to 20.</summary>
    public int MaxNameLength { get; init; } = 20;

    /// <summary>Items of a list the game uploads (training stars, trophies, achievements, heads); the longest table has 120 rows.</summary>
    public int MaxListItems { get; init; } = 1024;

    /// <summary>Characters of the mission bitmap (comma-separated words, 4 for the 120 missions).</summary>
    public int MaxBitmapLength { get; init; } = 4096;

    /// <summary>Equipment rows when the game's table was not found; otherwise the table's own row count holds.</summary>
    public int FallbackEquipRows { get; init; } = 256;

    /// <summary>
    /// Whether 127.0.0.1 and ::1 get the limits of this machine's games. Off, they count as a remote address: for a server
    /// behind a proxy on the same machine, where every player arrives from 127.0.0.1.
    /// </summary>
    public bool LoopbackIsLocal { get; init; } = true;
}
