using Brenvale.Engine;
using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>A journey played against a real account server on a free loopback port, with its own data folder.</summary>
public abstract class AccountServerJourney(string folderPrefix) : IAsyncLifetime
{
    readonly string folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
    protected AccountServer server = null!;

    public async Task InitializeAsync()
    {
        server = new AccountServer(
            new AccountServerOptions
            {
                Port = 0,
                DataFolder = folder,
                MatchDelay = (0, 0),
                Clock = new GameClock(),
            }
        );
        await server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await server.StopAsync();
        Directory.Delete(folder, true);
    }

    /// <summary>The server reads the game's manual clock, so that both agree on the day.</summary>
    sealed class GameClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => WallClock.Provider.GetUtcNow();

        public override TimeZoneInfo LocalTimeZone => WallClock.Provider.LocalTimeZone;
    }
}
