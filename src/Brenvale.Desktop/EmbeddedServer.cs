using Brenvale.Engine;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;

namespace Brenvale.Desktop;

/// <summary>The account server run inside the game on loopback, so that a plain start has duels, shop and chests.</summary>
static class EmbeddedServer
{
    /// <summary>The room server this game hosts, if another game on the machine does not already.</summary>
    public static RoomServer? Rooms { get; private set; }

    /// <summary>Starts the server off the main thread; when another game already holds the port this one uses that.</summary>
    public static AccountServer? Start(string? rooms = null, bool roomsOpen = false)
    {
        // The duel rooms run beside the accounts; the login tells the game where they are.
        var (roomServer, roomAddress) = RoomHosting.Start(rooms, roomsOpen);
        Rooms = roomServer;
        var server = new AccountServer(
            new AccountServerOptions { MatchServerAddress = roomAddress }
        );
        try
        {
            Task.Run(server.StartAsync).Wait(TimeSpan.FromSeconds(10));
            Log.Info($"account server on {server.Url}");
            return server;
        }
        catch (AggregateException e)
            when (e.InnerException is IOException or System.Net.Sockets.SocketException)
        {
            Log.Info(
                $"account server not started here ({e.InnerException.Message}); another game may be serving"
            );
            return null;
        }
        catch (IOException e)
        {
            Log.Info($"account server not started here ({e.Message}); another game may be serving");
            return null;
        }
    }
}
