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

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The user's own data folder, shared by every game on this machine whatever its save folder.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Brenvale",
            "server"
        );
}
