using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>Decides where online duels meet: this machine's own room server, or another player's named with --rooms.</summary>
public static class RoomHosting
{
    /// <summary>
    /// Starts a room server unless <paramref name="elsewhere"/> names one; returns it (or null) and the host:port that logins hand out.
    /// With <paramref name="open"/> the server listens on every interface, else on loopback only.
    /// </summary>
    public static (RoomServer? Server, string Address) Start(
        string? elsewhere,
        bool open = false,
        int port = HeadParam.DefaultRoomPort
    )
    {
        if (!string.IsNullOrWhiteSpace(elsewhere))
            return (null, elsewhere);
        var server = new RoomServer(
            new RoomServerOptions
            {
                Address = open ? IPAddress.Any : IPAddress.Loopback,
                Port = port,
            }
        );
        try
        {
            server.Start();
        }
        catch (SocketException)
        {
            // Another game on this machine already serves rooms on the port: meet there.
            return (null, $"127.0.0.1:{port}");
        }
        return (server, $"127.0.0.1:{server.Port}");
    }

    /// <summary>Whether text is a usable host:port.</summary>
    public static bool IsHostAndPort(string text)
    {
        var colon = text.LastIndexOf(':');
        return colon > 0
            && int.TryParse(
                text[(colon + 1)..],
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out var p
            )
            && p is > 0 and < 65536;
    }
}
