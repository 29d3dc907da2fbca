using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Brenvale.Protocol;
using Brenvale.Server.Account.Guard;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Brenvale.Server.Account;

/// <summary>The account server: keeps every player's account and progress and answers the game over WebSocket.</summary>
public sealed class AccountServer : IAsyncDisposable
{
    readonly AccountServerOptions options;
    readonly ConcurrentDictionary<WebSocket, byte> sockets = new();
    readonly CancellationTokenSource stopping = new();
    WebApplication? app;
    AccountStore? store;

    public AccountServer(AccountServerOptions options) => this.options = options;

    /// <summary>The requests it answers, once started.</summary>
    internal AccountMessages? Messages { get; private set; }

    /// <summary>The port it listens on once started.</summary>
    public int Port { get; private set; }

    /// <summary>The address the game connects to, "ws" or "wss".</summary>
    public string Url =>
        $"{(options.Certificate != null ? "wss" : "ws")}://{Host(options.Address)}:{Port}/";

    public int OpenConnections => sockets.Count;

    /// <summary>TCP connections counted by the connection limits, upgraded or not.</summary>
    public int OpenTcpConnections => guard?.OpenConnections ?? 0;

    AccountGuard? guard;

    /// <summary>Looks once a second whether a crowd has gone and its memory can be given back.</summary>
    Timer? sweeper;

    /// <summary>Opens the database and starts listening; fails when the port is taken.</summary>
    public async Task StartAsync()
    {
        if (options.Certificate == null && !IPAddress.IsLoopback(options.Address))
            throw new InvalidOperationException(
                "Without a certificate the account server listens only on loopback."
            );
        var limits = options.Limits;
        var key = PlatformProof.ReadOrCreateKey(
            options.PlatformKeyFile ?? PlatformProof.DefaultKeyFile(options.DataFolder)
        );
        guard = new AccountGuard(limits, options.Clock, options.Log);
        var memory = guard.Memory;
        sweeper = new Timer(
            _ => memory.Sweep(guard.OpenConnections),
            null,
            TimeSpan.FromSeconds(1),
            TimeSpan.FromSeconds(1)
        );
        store = new AccountStore(options.DataFolder);
        var messages = Messages = new AccountMessages(
            store,
            GameDefaults.Load(options.ConfFolder),
            options,
            guard,
            key
        );
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Accepting waits while the server is full or short of descriptors, instead of taking what it must close.
        builder.Services.RemoveAll<IConnectionListenerFactory>();
        builder.Services.AddSingleton<IConnectionListenerFactory>(sp => new GatedListenerFactory(
            new SocketTransportFactory(
                sp.GetRequiredService<IOptions<SocketTransportOptions>>(),
                sp.GetRequiredService<ILoggerFactory>()
            ),
            guard
        ));
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // A connection that sends no request, or sends its headers slowly, is closed.
            k.Limits.KeepAliveTimeout = limits.HandshakeTimeout;
            k.Limits.RequestHeadersTimeout = limits.HandshakeTimeout;
            k.Listen(
                options.Address,
                options.Port,
                listen =>
                {
                    listen.Use(next => conn => Gate(next, conn));
                    if (options.Certificate != null)
                        listen.UseHttps(
                            new Microsoft.AspNetCore.Server.Kestrel.Https.HttpsConnectionAdapterOptions
                            {
                                ServerCertificate = options.Certificate,
                                HandshakeTimeout = limits.HandshakeTimeout,
                            }
                        );
                }
            );
        });
        app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = limits.PingInterval });
        app.Run(async ctx =>
        {
            if (!ctx.WebSockets.IsWebSocketRequest)
            {
                ctx.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            var from = PeerAddress.Of(ctx.Connection.RemoteIpAddress, limits.LoopbackIsLocal);
            // A page in a browser names its origin; the game names none.
            var origin = ctx.Request.Headers.Origin.ToString();
            if (origin.Length > 0 && !options.AllowedOrigins.Contains(origin))
            {
                guard.Log.Refused(
                    "origin",
                    from,
                    $"upgrade refused: foreign origin {Printable(origin)}"
                );
                ctx.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }
            // Every frame the peer sends is counted as it arrives, the pings the WebSocket layer answers by itself
            // among them: the upgrade is made here, over a stream that counts, rather than by the middleware.
            var upgrade = ctx.Features.Get<IHttpUpgradeFeature>();
            if (upgrade is not { IsUpgradableRequest: true })
            {
                ctx.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            var frames = new FrameAllowance(guard, from);
            ctx.Response.Headers.Connection = "Upgrade";
            ctx.Response.Headers.Upgrade = "websocket";
            ctx.Response.Headers["Sec-WebSocket-Accept"] = AcceptKey(
                ctx.Request.Headers["Sec-WebSocket-Key"].ToString()
            );
            var opaque = await upgrade.UpgradeAsync();
            // The server's pings draw an answer from a game that is reading, so that a quiet player is never silent.
            using var ws = WebSocket.CreateFromStream(
                new CountedStream(opaque, frames.Take),
                new WebSocketCreationOptions
                {
                    IsServer = true,
                    KeepAliveInterval = limits.PingInterval,
                }
            );
            sockets[ws] = 0;
            try
            {
                await new AccountConnection(
                    ws,
                    messages,
                    options,
                    ctx.Connection.RemoteIpAddress?.ToString() ?? "",
                    guard,
                    from,
                    ctx.Features.Get<IConnectionItemsFeature>()
                        ?.Items.TryGetValue(typeof(AccountGuard.Waiting), out var w) == true
                        ? w as AccountGuard.Waiting
                        : null
                ).RunAsync(stopping.Token);
            }
            finally
            {
                sockets.TryRemove(ws, out _);
            }
        });
        try
        {
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            app = null;
            store.Dispose();
            store = null;
            throw;
        }
        var address = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        Port = new Uri(address.Replace("[::]", "localhost")).Port;
    }

    /// <summary>Stops listening; open sockets are aborted so that every game notices and reconnects.</summary>
    public async Task StopAsync()
    {
        if (app == null)
            return;
        stopping.Cancel();
        sweeper?.Dispose();
        sweeper = null;
        foreach (var ws in sockets.Keys)
            ws.Abort();
        await app.StopAsync(TimeSpan.FromSeconds(2));
        await app.DisposeAsync();
        app = null;
        store?.Dispose();
        store = null;
    }

    /// <summary>
    /// Counts every TCP connection against the connection limits before anything is read from it; one over a limit is
    /// answered 503 (on plain "ws") and closed.
    /// </summary>
    async Task Gate(ConnectionDelegate next, ConnectionContext conn)
    {
        var from = PeerAddress.Of(
            (conn.RemoteEndPoint as IPEndPoint)?.Address,
            options.Limits.LoopbackIsLocal
        );
        if (!guard!.TryOpen(from, out var refusal))
        {
            guard.Log.Refused("connections", from, refusal);
            // Refused connections linger for their request only a few at a time: a flood of them must not use up descriptors.
            if (Interlocked.Increment(ref refusing) <= MaxRefusing)
                await Refuse(conn);
            Interlocked.Decrement(ref refusing);
            return;
        }
        var waiting = guard.Wait(
            from,
            () => conn.Abort(new ConnectionAbortedException("made room for another game"))
        );
        conn.Items[typeof(AccountGuard.Waiting)] = waiting;
        HeardPipe.Watch(
            conn,
            options.Limits.SilentLinkTimeout,
            TimeProvider.System,
            () =>
                guard.Log.Refused(
                    "silent",
                    from,
                    $"dropped a connection silent for {options.Limits.SilentLinkTimeout.TotalSeconds:0} s"
                )
        );
        try
        {
            await next(conn);
        }
        finally
        {
            guard.Settled(waiting);
            guard.Close(from);
        }
    }

    /// <summary>Refused connections being answered now.</summary>
    int refusing;

    /// <summary>Most refused connections answered at once; the rest are closed unanswered.</summary>
    const int MaxRefusing = 16;

    static readonly byte[] Busy = Encoding.ASCII.GetBytes(
        "HTTP/1.1 503 Service Unavailable\r\nContent-Type: text/plain\r\nContent-Length: 35\r\nConnection: close\r\n\r\ntoo many connections: try it later\n"
    );

    /// <summary>Says "busy" and closes; the request is read first (for at most a second) so that the answer is not lost in a reset.</summary>
    async Task Refuse(ConnectionContext conn)
    {
        if (options.Certificate != null)
            return;
        try
        {
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            var input = conn.Transport.Input;
            while (true)
            {
                var read = await input.ReadAsync(wait.Token);
                var seen = read.Buffer;
                var end = Encoding.ASCII.GetString(seen).Contains("\r\n\r\n");
                // Nothing is consumed, so headers split over several reads are looked at whole.
                input.AdvanceTo(seen.Start, seen.End);
                if (end || read.IsCompleted || seen.Length > 16 * 1024)
                    break;
            }
            await conn.Transport.Output.WriteAsync(Busy, wait.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException) { }
    }

    /// <summary>The upgrade answer's proof that the key was read: base-64 of the SHA-1 of the key and the protocol's own suffix.</summary>
    static string AcceptKey(string key) =>
        Convert.ToBase64String(
            System.Security.Cryptography.SHA1.HashData(
                Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")
            )
        );

    /// <summary>Text from a peer as it may go into the log: short, one line, nothing that is not printable.</summary>
    internal static string Printable(string text)
    {
        var cut = text.Length > 80 ? text[..80] + "…" : text;
        return new string(
            cut.Select(c => char.IsControl(c) || char.IsSurrogate(c) ? '?' : c).ToArray()
        );
    }

    public void Start() => StartAsync().GetAwaiter().GetResult();

    public void Stop() => StopAsync().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync() => await StopAsync();

    static string Host(IPAddress a) =>
        a.Equals(IPAddress.Any) ? "127.0.0.1"
        : a.Equals(IPAddress.IPv6Any) ? "[::1]"
        : a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{a}]"
        : a.ToString();
}
