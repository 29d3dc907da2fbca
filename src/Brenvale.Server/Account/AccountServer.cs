using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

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

    /// <summary>The port it listens on once started.</summary>
    public int Port { get; private set; }

    /// <summary>The address the game connects to, "ws" or "wss".</summary>
    public string Url =>
        $"{(options.Certificate != null ? "wss" : "ws")}://{Host(options.Address)}:{Port}/";

    public int OpenConnections => sockets.Count;

    /// <summary>Opens the database and starts listening; fails when the port is taken.</summary>
    public async Task StartAsync()
    {
        if (options.Certificate == null && !IPAddress.IsLoopback(options.Address))
            throw new InvalidOperationException(
                "Without a certificate the account server listens only on loopback."
            );
        store = new AccountStore(options.DataFolder);
        var messages = new AccountMessages(store, GameDefaults.Load(options.ConfFolder), options);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
            k.Listen(
                options.Address,
                options.Port,
                listen =>
                {
                    if (options.Certificate != null)
                        listen.UseHttps(options.Certificate);
                }
            )
        );
        app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(20) });
        app.Run(async ctx =>
        {
            if (!ctx.WebSockets.IsWebSocketRequest)
            {
                ctx.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            using var ws = await ctx.WebSockets.AcceptWebSocketAsync();
            sockets[ws] = 0;
            try
            {
                await new AccountConnection(
                    ws,
                    messages,
                    options,
                    ctx.Connection.RemoteIpAddress?.ToString() ?? ""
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
        foreach (var ws in sockets.Keys)
            ws.Abort();
        await app.StopAsync(TimeSpan.FromSeconds(2));
        await app.DisposeAsync();
        app = null;
        store?.Dispose();
        store = null;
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
