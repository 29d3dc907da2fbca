using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Net;

/// <summary>A real account server on a free loopback port, over a throw-away data folder.</summary>
public sealed class LocalAccountServer : IAsyncDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("brenvale-net-").FullName;
    public AccountServer Server { get; }
    public string Url => Server.Url;

    /// <summary>What the server logged (refusals, warnings), one line each.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Logged { get; } = new();

    LocalAccountServer(AccountLimits? limits) =>
        Server = new AccountServer(
            new AccountServerOptions
            {
                Port = 0,
                DataFolder = Folder,
                MatchDelay = (0, 0),
                Limits = limits ?? new AccountLimits(),
                Log = Logged.Enqueue,
            }
        );

    /// <summary>A server with the game's own limits, or with others a test names.</summary>
    public static async Task<LocalAccountServer> StartAsync(AccountLimits? limits = null)
    {
        var s = new LocalAccountServer(limits);
        await s.Server.StartAsync();
        return s;
    }

    public async ValueTask DisposeAsync()
    {
        await Server.StopAsync();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException) { }
    }
}
