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
    readonly HubQueue inbox;
    readonly CancellationTokenSource stop = new();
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
        inbox = new HubQueue(options.MaxQueuedPerLink, options.MaxQueued);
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
        // Past one process's share of the shared loopback address, find out which process holds which link.
        if (
            RoomHub.IsSharedLoopback(address)
            && LinksFromCount(address) > options.MaxLinksPerLocalProcess
        )
            SortLocalLinks();
        _ = link.RunAsync(
            Route,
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

    /// <summary>
    /// A message from a link, on its reader's thread: a room list request is answered here from the hub's last published
    /// list, every other request waits its turn for the hub. Notices from a player mean nothing and go no further.
    /// </summary>
    void Route(RoomLink link, Message msg)
    {
        if (msg.msgType != GameMsgType.Request)
            return;
        if (msg.msgId == (ushort)GameMsgId.Msg_SearchRoomList)
        {
            AnswerList(link, msg);
            return;
        }
        if (!inbox.Post(new HubWork(link, msg, null, RoomClock.Now)))
            log.Warn(
                "hub full",
                $"dropped a request from {link.Address}: it or the server has too many waiting (at most {options.MaxQueuedPerLink} a connection, {options.MaxQueued} in all)"
            );
    }

    long listWindowStart;
    int listsInWindow;

    /// <summary>
    /// Answers a room list request from the published list, within what a connection and the server may ask in a second:
    /// past a connection's share it is dropped, and once the server's is spent only connections that have had less than
    /// half their share this second are still answered, so the heaviest askers are the ones left waiting.
    /// </summary>
    void AnswerList(RoomLink link, Message msg)
    {
        var now = Environment.TickCount64;
        if (now - link.ListWindowStart >= 1000)
        {
            link.ListWindowStart = now;
            link.ListsInWindow = 0;
            link.ListsDropped = 0;
        }
        var windowStart = Interlocked.Read(ref listWindowStart);
        if (
            now - windowStart >= 1000
            && Interlocked.CompareExchange(ref listWindowStart, now, windowStart) == windowStart
        )
            Interlocked.Exchange(ref listsInWindow, 0);
        var heavy = link.ListsInWindow >= options.MaxListsPerLink / 2;
        if (
            link.ListsInWindow >= options.MaxListsPerLink
            || (heavy && Volatile.Read(ref listsInWindow) >= options.MaxLists)
        )
        {
            // Written once a second per connection at most: the log folds them, but a crowd's every ask would queue on it.
            if (link.ListsDropped++ == 0)
                log.Warn(
                    "lists",
                    $"left a room list request from {link.Address} unanswered: it asks more than {options.MaxListsPerLink} times a second, or the server is past {options.MaxLists} answers a second"
                );
            return;
        }
        // Read only once it is to be answered: most of a crowd's are not.
        if (!ProtoCodec.TryParse<SearchRoomListReq>(msg.data, out var req))
            return;
        link.ListsInWindow++;
        Interlocked.Increment(ref listsInWindow);
        Interlocked.Increment(ref listsAnswered);
        link.Send(GameMsgId.Msg_SearchRoomListAck, hub.Published.Answer(req.Count), msg.seq);
    }

    int LinksFromCount(IPAddress address)
    {
        lock (links)
            return linksFrom.GetValueOrDefault(address);
    }

    readonly Lock sorting = new();
    Task sorted = Task.CompletedTask;
    bool sortAgain;

    /// <summary>
    /// Looks up the process behind every link from 127.0.0.1 or ::1 not yet placed, and closes the newest links of any
    /// process that holds more than <see cref="RoomServerOptions.MaxLinksPerLocalProcess"/>: one local process cannot take
    /// every local game's slots. Runs in the background, one look-up at a time; calls meanwhile ask for one more after it.
    /// </summary>
    void SortLocalLinks()
    {
        lock (sorting)
        {
            if (!sorted.IsCompleted)
            {
                sortAgain = true;
                return;
            }
            sorted = Task.Run(async () =>
            {
                do
                {
                    lock (sorting)
                        sortAgain = false;
                    CloseOverLocalProcessCap();
                    // Connections that come in a burst are looked up together.
                    await Task.Delay(100);
                } while (Volatile.Read(ref sortAgain) && !stop.IsCancellationRequested);
            });
        }
    }

    void CloseOverLocalProcessCap()
    {
        List<RoomLink> local;
        lock (links)
            local = [.. links.Where(l => l.IsOpen && RoomHub.IsSharedLoopback(l.Address))];
        var unknown = local.Where(l => l.Process == 0).ToList();
        if (unknown.Count > 0)
        {
            var owners = LocalPeers.Owners(unknown.Select(l => l.RemotePort).ToHashSet(), Port);
            foreach (var l in unknown)
                l.Process = owners.GetValueOrDefault(l.RemotePort, -1);
        }
        foreach (var process in local.Where(l => l.Process > 0).GroupBy(l => l.Process))
        {
            var over = process
                .OrderByDescending(l => l.Id)
                .Take(process.Count() - options.MaxLinksPerLocalProcess)
                .ToList();
            if (over.Count == 0)
                continue;
            log.Warn(
                "process",
                $"closed {over.Count} connections from process {process.Key} on this machine: it has {options.MaxLinksPerLocalProcess} open"
            );
            foreach (var l in over)
                l.Close();
        }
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
                ReturnMemoryOnceTheCrowdIsGone(0.5);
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

    int crowdPeak;
    long listsAtPeak;
    long listsAnswered;
    long listsLastSweep;
    double calmFor;

    /// <summary>
    /// Once a crowd has gone (at least <see cref="RoomServerOptions.CrowdLinks"/> connections fewer than at the peak, or a
    /// flood of list requests over) and it has stayed gone for <see cref="RoomServerOptions.CalmSeconds"/>, tells the
    /// collector to give back what it took for them: what a crowd leaves behind is otherwise kept for the next one.
    /// </summary>
    void ReturnMemoryOnceTheCrowdIsGone(double sweep)
    {
        var links = LinkCount;
        var lists = Interlocked.Read(ref listsAnswered);
        var listsNow = lists - listsLastSweep;
        listsLastSweep = lists;
        if (links >= crowdPeak)
        {
            crowdPeak = links;
            calmFor = 0;
        }
        var crowdLeft = crowdPeak - links >= options.CrowdLinks;
        var floodOver = lists - listsAtPeak >= options.CrowdLinks * 100;
        // Gone means quiet too: those still connected no longer ask for the list as a crowd does.
        if ((!crowdLeft && !floodOver) || listsNow >= options.CrowdLinks * sweep)
        {
            calmFor = 0;
            return;
        }
        calmFor += sweep;
        if (calmFor < options.CalmSeconds)
            return;
        log.Warn(
            "memory",
            $"gave memory back once a crowd had gone ({crowdPeak} connections at the most, {links} now)"
        );
        crowdPeak = links;
        listsAtPeak = lists;
        calmFor = 0;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
            .Runtime
            .GCLargeObjectHeapCompactionMode
            .CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
                var now = RoomClock.Now;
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
                    hub.PublishList();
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
