using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace Brenvale.Server.Account;

/// <summary>Where the account server listens, where it keeps its database and how it behaves.</summary>
public sealed class AccountServerOptions
{
    /// <summary>The port the game's address lists name.</summary>
    public const int DefaultPort = 10002;

    public IPAddress Address { get; set; } = IPAddress.Loopback;

    /// <summary>0 picks a free port.</summary>
    public int Port { get; set; } = DefaultPort;

    /// <summary>Needed for "wss"; without one the server only listens on loopback.</summary>
    public X509Certificate2? Certificate { get; set; }

    public string DataFolder { get; set; } = DefaultDataFolder;

    /// <summary>The game's "Conf" table folder, read once for a fresh account's defaults.</summary>
    public string? ConfFolder { get; set; } = GameDefaults.FindConfFolder();

    /// <summary>The newest game version, sent in answer to "cgv".</summary>
    public int GameVersion { get; set; } = 102;

    /// <summary>The match server as host:port, sent with the login.</summary>
    public string MatchServerAddress { get; set; } =
        "127.0.0.1:" + Brenvale.Protocol.HeadParam.DefaultRoomPort;

    /// <summary>Seconds a match request waits before its answer, drawn between the two.</summary>
    public (double Min, double Max) MatchDelay { get; set; } = (2, 5);

    /// <summary>Frames larger than this close the connection.</summary>
    public int MaxFrameBytes { get; set; } = 256 * 1024;

    /// <summary>What a peer may open, send and try; see <see cref="AccountLimits"/> for each number.</summary>
    public AccountLimits Limits { get; set; } = new();

    /// <summary>
    /// The file of the key that platform tokens are signed with ("bpa"); beside the database when not set. The
    /// desktop's stand-in for the social network reads the one in the user's data folder.
    /// </summary>
    public string? PlatformKeyFile { get; set; }

    /// <summary>Origins a WebSocket upgrade may name; the game names none, so by default a page in a browser is refused.</summary>
    public IReadOnlyList<string> AllowedOrigins { get; set; } = [];

    /// <summary>Where refusals and failures are written; the server's error output when not set.</summary>
    public Action<string>? Log { get; set; }

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The user's own data folder, shared by every game on this machine whatever its save folder.</summary>
    public static string DefaultDataFolder => Brenvale.Protocol.PlatformProof.UserServerFolder;
}
