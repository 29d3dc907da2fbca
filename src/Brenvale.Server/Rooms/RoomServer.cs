using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>The room server that two players' games meet at for an online duel; it runs alone or inside the game.</summary>
public sealed class RoomServer : IAsyncDisposable
{
    readonly RoomServerOptions options;
    readonly TcpListener listener;
    readonly RoomHub hub;
    readonly Channel<Action> inbox = Channel.CreateUnbounded<Action>(new() { SingleReader = true });
    readonly CancellationTokenSource stop = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<RoomLink> links = [];
    Task? acceptLoop;
    Task? hubLoop;
    Task? tickLoop;

    public RoomServer(RoomServerOptions options, int? seed = null)
    {
        this.options = options;
        hub = new RoomHub(options, seed is { } s ? new Random(s) : new Random());
        listener = new TcpListener(options.Address, options.Port);
    }

    /// <summary>The port it listens on, once started.</summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Start()
    {
        listener.Start();
        hubLoop = Task.Run(HubLoop);
        tickLoop = Task.Run(TickLoop);
        acceptLoop = Task.Run(AcceptLoop);
    }

    /// <summary>Runs <paramref name="work"/> on the hub thread and waits for it (for tests and the bench).</summary>
    internal Task<T> OnHub<T>(Func<RoomHub, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        inbox.Writer.TryWrite(() => done.SetResult(work(hub)));
        return done.Task;
    }

    async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                var link = new RoomLink(client, options);
                lock (links)
                    links.Add(link);
                _ = link.RunAsync(
                    (l, m) => inbox.Writer.TryWrite(() => hub.Received(l, m)),
                    l =>
                    {
                        lock (links)
                            links.Remove(l);
                        inbox.Writer.TryWrite(() => hub.Closed(l));
                    }
                );
            }
        }
        catch (Exception e)
            when (e is OperationCanceledException or ObjectDisposedException or SocketException) { }
    }

    async Task HubLoop()
    {
        try
        {
            await foreach (var work in inbox.Reader.ReadAllAsync(stop.Token))
            {
                try
                {
                    work();
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    // One bad message must not stop every other room.
                    ProtocolLog.Error("room server: " + e.Message);
                }
            }
        }
        catch (OperationCanceledException) { }
    }

    async Task TickLoop()
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(20));
        try
        {
            while (await timer.WaitForNextTickAsync(stop.Token))
            {
                var now = clock.Elapsed.TotalSeconds;
                inbox.Writer.TryWrite(() => hub.Tick(now));
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Stops listening and aborts every connection, so that games notice at once and reconnect later.</summary>
    public async ValueTask DisposeAsync()
    {
        if (stop.IsCancellationRequested)
            return;
        stop.Cancel();
        listener.Stop();
        List<RoomLink> open;
        lock (links)
            open = [.. links];
        foreach (var link in open)
            link.Close();
        foreach (var task in new[] { acceptLoop, hubLoop, tickLoop })
            if (task != null)
                await task.ConfigureAwait(false);
    }
}
