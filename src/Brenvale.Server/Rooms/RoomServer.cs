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
    readonly RoomLog log;
    readonly List<RoomLink> links = [];
    readonly Dictionary<IPAddress, int> linksFrom = [];
    Task? acceptLoop;
    Task? sweepLoop;

    /// <summary>File descriptors the process may still open, as the last sweep counted them; unknown off Linux.</summary>
    long descriptorsFree = long.MaxValue;

    /// <summary>Connections taken since that count.</summary>
    int admittedSinceCount;
    Thread? hubThread;
    readonly TaskCompletionSource hubDone = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RoomServer(RoomServerOptions options, int? seed = null)
    {
        this.options = options;
        log = new RoomLog(options.Log);
        hub = new RoomHub(options, seed is { } s ? new Random(s) : new Random(), log);
        listener = new TcpListener(options.Address, options.Port);
    }

    /// <summary>The port it listens on, once started.</summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Start()
    {
        CountDescriptors();
        listener.Start();
        // Every room runs on this one thread: a thread of its own, so that a busy pool never holds back a relay.
        hubThread = new Thread(HubLoop) { IsBackground = true, Name = "Room hub" };
        hubThread.Start();
        acceptLoop = Task.Run(AcceptLoop);
        sweepLoop = Task.Run(SweepLoop);
    }

    /// <summary>Connections open now (for tests).</summary>
    internal int LinkCount
    {
        get
        {
            lock (links)
                return links.Count;
        }
    }

    /// <summary>Runs <paramref name="work"/> on the hub thread and waits for it (for tests and the bench).</summary>
    internal Task<T> OnHub<T>(Func<RoomHub, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        inbox.Post(new HubWork(null, null, () => done.SetResult(work(hub))));
        return done.Task;
    }

    /// <summary>Takes connections until stopped; a failing listener (out of descriptors, say) is logged and tried again after a pause.</summary>
    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException e)
            {
                if (stop.IsCancellationRequested)
                    return;
                log.Warn(
                    "accept",
                    $"accepting a connection failed ({e.SocketErrorCode}); trying again"
                );
                try
                {
                    await Task.Delay(TimeSpan.FromSeconds(options.AcceptRetryDelay), stop.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                continue;
            }
            try
            {
                Admit(client);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Gone before it could be seated.
                client.Dispose();
            }
        }
    }

    /// <summary>Starts reading a new connection, or closes it at once when the server or its address holds as many as allowed.</summary>
    void Admit(TcpClient client)
    {
        var link = new RoomLink(client, options, log);
        var address = link.Address;
        // The loopback address that this machine's games and the bench all share; other addresses are one player's or a household's.
        var cap = RoomHub.IsSharedLoopback(address)
            ? options.MaxLinksFromLoopback
            : options.MaxLinksPerAddress;
        string? refused = null;
        lock (links)
        {
            var from = linksFrom.GetValueOrDefault(address);
            var free = Interlocked.Read(ref descriptorsFree) - admittedSinceCount;
            // Out of descriptors the runtime itself fails (it aborts with "Out of memory."): keep some for everything else.
            if (free <= options.SpareDescriptors)
                refused =
                    $"refused a connection from {address}: only {free} file descriptors are left";
            else if (links.Count >= options.MaxLinks)
                refused =
                    $"refused a connection from {address}: {options.MaxLinks} connections are open";
            else if (from >= cap)
                refused = $"refused a connection from {address}: it has {cap} open";
            else
            {
                links.Add(link);
                linksFrom[address] = from + 1;
                admittedSinceCount++;
            }
        }
        if (refused != null)
        {
            log.Warn("refused", refused);
            link.Close();
            return;
        }
        _ = link.RunAsync(
            (l, m) => inbox.Post(new HubWork(l, m, null)),
            l =>
            {
                lock (links)
                {
                    if (links.Remove(l))
                    {
                        var left = linksFrom[address] - 1;
                        if (left == 0)
                            linksFrom.Remove(address);
                        else
                            linksFrom[address] = left;
                    }
                }
                inbox.Post(new HubWork(l, null, null));
            }
        );
    }

    /// <summary>Closes connections that never sent a frame, or have fallen silent, twice a second.</summary>
    async Task SweepLoop()
    {
        using var beat = new PeriodicTimer(TimeSpan.FromSeconds(0.5));
        try
        {
            while (await beat.WaitForNextTickAsync(stop.Token))
            {
                CountDescriptors();
                var now = Environment.TickCount64;
                List<(RoomLink Link, string Why)> stale = [];
                lock (links)
                    foreach (var link in links.Where(l => l.IsOpen))
                    {
                        var last = link.LastFrameAt;
                        if (last == 0 && now - link.OpenedAt > options.FirstFrameTimeout * 1000)
                            stale.Add((link, $"sent no frame in {options.FirstFrameTimeout} s"));
                        else if (last != 0 && now - last > options.SilentLinkTimeout * 1000)
                            stale.Add((link, $"was silent for {options.SilentLinkTimeout} s"));
                    }
                foreach (var (link, why) in stale)
                {
                    log.Warn("silent", $"closed a connection from {link.Address} that {why}");
                    link.Close();
                }
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>How many more files and sockets the process may open: its limit less those open now (Linux only).</summary>
    void CountDescriptors()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            var limit = File.ReadLines("/proc/self/limits")
                .FirstOrDefault(l => l.StartsWith("Max open files", StringComparison.Ordinal))
                ?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
            if (
                !long.TryParse(
                    limit,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var max
                )
            )
                return;
            var open = Directory.EnumerateFileSystemEntries("/proc/self/fd").LongCount();
            lock (links)
            {
                Interlocked.Exchange(ref descriptorsFree, max - open);
                admittedSinceCount = 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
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
                    log.Warn("hub", "a message failed: " + e.Message);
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
        if (sweepLoop != null)
            await sweepLoop.ConfigureAwait(false);
        if (hubThread != null)
            await hubDone.Task.ConfigureAwait(false);
    }
}
