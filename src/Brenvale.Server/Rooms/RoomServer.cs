using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>The room server that two players' games meet at for an online duel; it runs alone or inside the game.</summary>
public sealed class RoomServer : IAsyncDisposable
{
    readonly RoomServerOptions options;
    readonly TcpListener listener;
    readonly RoomHub hub;
    readonly HubQueue inbox = new();
    readonly CancellationTokenSource stop = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<RoomLink> links = [];
    Task? acceptLoop;
    Thread? hubThread;
    readonly TaskCompletionSource hubDone = new(TaskCreationOptions.RunContinuationsAsynchronously);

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
        // Every room runs on this one thread: a thread of its own, so that a busy pool never holds back a relay.
        hubThread = new Thread(HubLoop) { IsBackground = true, Name = "Room hub" };
        hubThread.Start();
        acceptLoop = Task.Run(AcceptLoop);
    }

    /// <summary>Runs <paramref name="work"/> on the hub thread and waits for it (for tests and the bench).</summary>
    internal Task<T> OnHub<T>(Func<RoomHub, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        inbox.Post(new HubWork(null, null, () => done.SetResult(work(hub))));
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
                    (l, m) => inbox.Post(new HubWork(l, m, null)),
                    l =>
                    {
                        lock (links)
                            links.Remove(l);
                        inbox.Post(new HubWork(l, null, null));
                    }
                );
            }
        }
        catch (Exception e)
            when (e is OperationCanceledException or ObjectDisposedException or SocketException) { }
    }

    /// <summary>Handles messages in the order they came and runs the rooms' timers every tick between them.</summary>
    void HubLoop()
    {
        var nextTick = 0.0;
        try
        {
            while (true)
            {
                var now = clock.Elapsed.TotalSeconds;
                var tick = now >= nextTick;
                var work = default(HubWork);
                if (tick)
                    nextTick = now + TickInterval;
                else if (!inbox.TryTake(out work, nextTick - now))
                    continue;
                try
                {
                    if (tick)
                        hub.Tick(now);
                    else if (work.Action != null)
                        work.Action();
                    else if (work.Message != null)
                        hub.Received(work.Link!, work.Message);
                    else
                        hub.Closed(work.Link!);
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    // One bad message must not stop every other room.
                    ProtocolLog.Error("room server: " + e.Message);
                }
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            hubDone.SetResult();
        }
    }

    const double TickInterval = 0.02;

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
        inbox.Complete();
        if (acceptLoop != null)
            await acceptLoop.ConfigureAwait(false);
        if (hubThread != null)
            await hubDone.Task.ConfigureAwait(false);
    }
}
