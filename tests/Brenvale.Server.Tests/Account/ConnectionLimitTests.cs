/*
 * Runs a real server with small limits and connects to it over loopback, with AccountProbe as the
 * game's WebSocket client and a bare TcpClient where the handshake itself must be left out, cut
 * short or sent from another address. The first tests fill a cap, check the refusal, then free a
 * place and check that it can be used again; the later ones wait out time limits in real time. The
 * server notices a closed connection a little after the client closes it, so tests poll its
 * connection count through Until before relying on a free place.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>Connections are capped overall and per address, idle and slow ones are closed, and the server goes on serving.</summary>
public class ConnectionLimitTests
{
    /// <summary>Which cap a fourth connection meets: all connections, loopback's share, or one remote address's.</summary>
    public static TheoryData<string> Caps => ["overall", "loopback", "address"];

    /// <summary>
    /// Lowers one cap to three and leaves the others at their defaults, so that the lowered one is
    /// met first. The test's own connections come from loopback, so the per-address case turns
    /// LoopbackIsLocal off to have them counted like a remote address.
    /// </summary>
    static AccountLimits CapOfThree(string cap) =>
        cap switch
        {
            "overall" => new AccountLimits { MaxConnections = 3 },
            "loopback" => new AccountLimits { MaxLoopbackConnections = 3 },
            _ => new AccountLimits { LoopbackIsLocal = false, MaxConnectionsPerAddress = 3 },
        };

    [Theory]
    [MemberData(nameof(Caps))]
    public async Task A_connection_over_a_cap_is_refused_503_and_the_server_goes_on_serving(
        string cap
    )
    {
        await using var f = await ServerFixture.StartAsync(CapOfThree(cap));
        var held = new List<AccountProbe>();
        for (var i = 0; i < 3; i++)
        {
            // Each one logs in, because a local connection that has not logged in can lose its
            // place to a newcomer and the cap would then not refuse the fourth.
            held.Add(await f.ConnectAsync());
            await held[^1].LoginAsync();
        }
        // Tried three times, so that a refusal which used up or released a place by mistake would
        // show.
        for (var i = 0; i < 3; i++)
        {
            // The refusal comes as an HTTP answer to the upgrade request, so the client fails
            // while connecting and the status is found in the exception's message.
            var refused = await Assert.ThrowsAnyAsync<WebSocketException>(() =>
                AccountProbe.ConnectAsync(f.Server.Url, ServerFixture.Timeout())
            );
            Assert.Contains("503", refused.Message);
        }
        // Those already in are still answered, and one that leaves makes room.
        foreach (var p in held)
            Assert.Equal(1, (await p.Ok("qss")).I("status"));
        await held[0].DisposeAsync();
        // Connecting before the server has seen the close could still meet the full cap.
        await Until(() => f.Server.OpenTcpConnections == 2);
        await using var late = await f.ConnectAsync();
        await late.LoginAsync();
        foreach (var p in held.Skip(1))
            await p.DisposeAsync();
        Assert.Contains(f.Logged, l => l.Contains("connection refused"));
    }

    [Fact]
    public async Task One_device_holds_a_few_connections_and_the_games_of_other_devices_still_get_in()
    {
        await using var f = await ServerFixture.StartAsync();
        var cap = new AccountLimits().MaxConnectionsPerDevice;
        // The division by 8 means that eight devices, each at its own cap, still fit into
        // loopback's share. At least 2 lets a game reconnect while its old link is still open.
        Assert.InRange(cap, 2, new AccountLimits().MaxLoopbackConnections / 8);
        var (first, mac, account) = await f.NewPlayerAsync();
        var held = new List<AccountProbe> { first };
        // Starts at 1 because the new player's own connection already counts for this device.
        for (var i = 1; i < cap; i++)
        {
            held.Add(await f.ConnectAsync());
            Assert.Equal(account, Body.Str(await held[^1].LoginAsync(mac), "account"));
        }
        // One more for the same device is refused and closed; its first request did not log it in.
        await using (var over = await f.ConnectAsync())
        {
            // The device is known only from the mac in the login, so the connection itself is
            // accepted and the refusal comes as the answer to "lgn".
            Assert.Equal(
                RetCode.UnderMaintenance,
                (await over.Ask("lgn", new() { ["mac"] = mac })).Code
            );
            // The refused connection must also be closed, so a further request on it fails instead
            // of being answered.
            await Assert.ThrowsAnyAsync<WebSocketException>(() =>
                over.AskAsync("qss", ct: ServerFixture.Timeout())
            );
        }
        Assert.Contains(f.Logged, l => l.Contains("connections open for one device"));
        // Another device logs in beside them, and one that leaves makes room for its own device.
        var (other, _, _) = await f.NewPlayerAsync();
        await other.DisposeAsync();
        await held[0].DisposeAsync();
        // The refused connection, the other device's and the first held one must all be gone,
        // which leaves cap - 1.
        await Until(() => f.Server.OpenTcpConnections == cap - 1);
        await using var again = await f.ConnectAsync();
        Assert.Equal(account, Body.Str(await again.LoginAsync(mac), "account"));
        foreach (var p in held.Skip(1))
            await p.DisposeAsync();
    }

    [Fact]
    public async Task Local_connections_that_never_log_in_make_room_for_a_game_that_does()
    {
        // Three idle connections fill loopback's whole share, so the first game can only get in if
        // one of them is put out.
        await using var f = await ServerFixture.StartAsync(
            new AccountLimits { MaxLoopbackConnections = 3 }
        );
        var idle = new List<AccountProbe>();
        for (var i = 0; i < 3; i++)
            idle.Add(await f.ConnectAsync());
        // Within their grace they keep their places.
        await Assert.ThrowsAnyAsync<WebSocketException>(() =>
            AccountProbe.ConnectAsync(f.Server.Url, ServerFixture.Timeout())
        );
        // Taken from AccountGuard and not written as a number, so the wait follows the grace if it
        // changes.
        await Task.Delay(Brenvale.Server.Account.Guard.AccountGuard.LoginGrace);
        for (var i = 0; i < 3; i++)
        {
            // Leaves again at the end of each round, so the games themselves never fill the share.
            await using var game = await f.ConnectAsync();
            await game.LoginAsync();
            Assert.Equal(1, (await game.Ok("qss")).I("status"));
        }
        Assert.Contains(f.Logged, l => l.Contains("to make room for another game"));
        foreach (var p in idle)
            await p.DisposeAsync();
    }

    [Fact]
    public async Task Connections_from_the_rest_of_127_8_count_as_a_remote_address_and_never_crowd_out_this_machines_games()
    {
        await using var f = await ServerFixture.StartAsync(
            new AccountLimits { MaxConnectionsPerAddress = 3 }
        );
        var stranger = IPAddress.Parse("127.0.0.2");
        var held = new List<TcpClient>();
        try
        {
            for (var i = 0; i < 3; i++)
            {
                var c = new TcpClient(new IPEndPoint(stranger, 0));
                await c.ConnectAsync(IPAddress.Loopback, f.Server.Port);
                held.Add(c);
            }
            // These connections send nothing: the cap counts open TCP connections, whether or not
            // a request has come.
            await Until(() => f.Server.OpenTcpConnections == 3);
            using var fourth = new TcpClient(new IPEndPoint(stranger, 0));
            await fourth.ConnectAsync(IPAddress.Loopback, f.Server.Port);
            var stream = fourth.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: a\r\n\r\n"));
            // Only the start of the status line is compared, so a small buffer is enough.
            var answer = new byte[64];
            var read = await stream.ReadAsync(answer).AsTask().WaitAsync(TimeSpan.FromSeconds(5));
            Assert.StartsWith("HTTP/1.1 503", Encoding.ASCII.GetString(answer, 0, read));

            // A game of this machine is let in.
            var (p, _, _) = await f.NewPlayerAsync();
            await using var _1 = p;
            Assert.Contains(f.Logged, l => l.Contains("from 127.0.0.2"));
        }
        finally
        {
            // In a finally block so that the sockets are released even when an assertion fails.
            foreach (var c in held)
                c.Dispose();
        }
    }

    /// <summary>Ways to hold a connection without playing, and the limit that ends each.</summary>
    public static TheoryData<string> Idlers =>
        ["no request", "half a request", "no frame", "no login", "half a frame", "silent"];

    [Theory]
    [MemberData(nameof(Idlers))]
    public async Task A_connection_that_does_not_play_is_closed_when_its_time_is_up(string idler)
    {
        // Limits of one or two seconds keep the test short; each wait below is longer than the
        // limit it is meant to meet.
        var limits = new AccountLimits
        {
            HandshakeTimeout = TimeSpan.FromSeconds(1),
            FirstFrameTimeout = TimeSpan.FromSeconds(1),
            LoginTimeout = TimeSpan.FromSeconds(2),
            FrameTimeout = TimeSpan.FromSeconds(1),
            SilentLinkTimeout = TimeSpan.FromSeconds(2),
        };
        await using var f = await ServerFixture.StartAsync(limits);
        var clock = Stopwatch.StartNew();
        if (idler is "no request" or "half a request")
        {
            // A WebSocket client always completes its handshake, so these two cases need a bare
            // socket.
            using var tcp = new TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, f.Server.Port);
            var stream = tcp.GetStream();
            // The blank line that ends the headers is missing, so the server goes on waiting for
            // the rest of the request.
            if (idler == "half a request")
                await stream.WriteAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: a\r\n"));
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(8));
            try
            {
                // The server closes; anything it says first (a 408) is read past.
                var buffer = new byte[1024];
                // A read of 0 bytes means the server closed in good order, and an IOException
                // counts as closed too. If the 8 s run out, the cancellation is not caught and the
                // test fails.
                while (await stream.ReadAsync(buffer, wait.Token) > 0) { }
            }
            catch (IOException) { }
        }
        else
        {
            await using var p = await AccountProbe.ConnectAsync(
                f.Server.Url,
                ServerFixture.Timeout(),
                // A peer that sends no keep-alives and does not read is silent.
                o =>
                    o.KeepAliveInterval =
                        idler == "silent" ? Timeout.InfiniteTimeSpan : o.KeepAliveInterval
            );
            switch (idler)
            {
                case "no login":
                    // Requests that are no login keep the connection busy, not open.
                    var closed = false;
                    // Asks about every 300 ms for up to 6 s, well past the 2 s login limit, so the
                    // close should come after about seven requests.
                    for (var i = 0; i < 20 && !closed; i++)
                    {
                        try
                        {
                            await p.Ok("qss");
                            await Task.Delay(300);
                        }
                        catch (WebSocketException)
                        {
                            closed = true;
                        }
                    }
                    Assert.True(closed);
                    break;
                case "half a frame":
                    // Logs in first, so the login limit cannot be what closes the connection; the
                    // unfinished frame then has 1 s and the wait is 3 s.
                    await p.LoginAsync();
                    await p.SendPartAsync("{\"msgid\":\"qss\",");
                    await Task.Delay(TimeSpan.FromSeconds(3));
                    break;
                case "no frame":
                    await Task.Delay(TimeSpan.FromSeconds(3));
                    break;
                case "silent":
                    // After the login only the silent link limit of 2 s is left to end this one,
                    // and the wait is 4 s.
                    await p.LoginAsync();
                    await Task.Delay(TimeSpan.FromSeconds(4));
                    break;
            }
            // The "no login" case has already seen its close in the loop. For the others, a
            // request that fails shows that the connection is gone.
            if (idler != "no login")
                await Assert.ThrowsAnyAsync<WebSocketException>(() =>
                    p.AskAsync("qss", ct: new CancellationTokenSource(8000).Token)
                );
        }
        // Bounds the whole case, so a close that comes far too late fails as well.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(8), $"{idler}: {clock.Elapsed}");
        await Until(() => f.Server.OpenTcpConnections == 0);
    }

    [Fact]
    public async Task A_quiet_game_that_keeps_its_link_alive_is_never_closed()
    {
        // Every time-out far shorter than the wait: none of them applies to a logged-in game between requests, whose
        // keep-alives come well within the silent link's time (the game's every 3 s against 10 s).
        var second = TimeSpan.FromSeconds(1);
        await using var f = await ServerFixture.StartAsync(
            new AccountLimits
            {
                HandshakeTimeout = second,
                FirstFrameTimeout = second,
                FrameTimeout = second,
                LoginTimeout = 2 * second,
                SilentLinkTimeout = 3 * second,
            }
        );
        // The client sends a keep-alive every half second by itself, about six within the 3 s
        // allowed for a silent link.
        await using var p = await AccountProbe.ConnectAsync(
            f.Server.Url,
            ServerFixture.Timeout(),
            o => o.KeepAliveInterval = second / 2
        );
        await p.LoginAsync();
        await p.Ok("cac");
        // Six seconds without a request is twice the longest limit set above, so a limit wrongly
        // applied to this game would have closed it.
        await Task.Delay(6 * second);
        Assert.Equal(1, (await p.Ok("qss")).I("status"));
    }

    /// <summary>
    /// Checks the condition at once and then every 20 ms, and fails the test after 10 s. Use it for
    /// state the server reaches in its own time, such as its count of open connections.
    /// </summary>
    static async Task Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "still waiting");
            await Task.Delay(20);
        }
    }
}
