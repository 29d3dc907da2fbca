using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>A journey played against a real account server on a free loopback port, with its own data folder.</summary>
public abstract class AccountServerJourney(string folderPrefix) : IAsyncLifetime
{
    readonly string folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
    protected AccountServer server = null!;

    public async Task InitializeAsync() => server = await StartServer();

    /// <summary>Starts a server over the journey's data folder: on a free port, or again on the one it had.</summary>
    protected async Task<AccountServer> StartServer(int port = 0)
    {
        var s = NewServer(folder, port);
        await s.StartAsync();
        // The desktop's social stand-in signs with the key of this server, as it does with the user's own.
        DesktopPlatformHost.KeyFile = Brenvale.Protocol.PlatformProof.DefaultKeyFile(folder);
        return s;
    }

    public async Task DisposeAsync()
    {
        await server.StopAsync();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// A test's account server over a data folder, on loopback: on a free port unless one is given, answering a match
    /// request at once and on the game's clock; with a room server's port, the login sends the game there.
    /// </summary>
    internal static AccountServer NewServer(string folder, int port = 0, int? roomsPort = null)
    {
        var options = new AccountServerOptions
        {
            Port = port,
            DataFolder = folder,
            MatchDelay = (0, 0),
            Clock = new GameClock(),
        };
        if (roomsPort is { } rooms)
            options.MatchServerAddress = "127.0.0.1:" + rooms;
        return new AccountServer(options);
    }

    /// <summary>The game's connection has nothing waiting: every request answered and no transaction queued.</summary>
    internal static bool Settled() =>
        NetManager.instance is { } n
        && n.netSeqs.All(s => s.msgId == "ast")
        && n.transControl!.GetTransDataCount() == 0;

    /// <summary>The server reads the game's manual clock, so that both agree on the day and on time passed while the
    /// game was closed.</summary>
    sealed class GameClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => WallClock.Provider.GetUtcNow();

        public override TimeZoneInfo LocalTimeZone => WallClock.Provider.LocalTimeZone;
    }
}
