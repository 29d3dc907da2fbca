using System.Net;
using System.Net.Sockets;

namespace Brenvale.Server.Rooms;

/// <summary>
/// A loopback relay between clients and the room server that misbehaves like a poor network, for tests: it splits the stream
/// into small pieces, delays them, and can stall every link for a while or close links at points drawn from a seed.
/// Bytes are never reordered or altered, so what arrives is what a real connection could deliver.
/// </summary>
public sealed class LinkProxy : IAsyncDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly int upstreamPort;
    readonly Random random;
    readonly object gate = new();
    readonly List<TcpClient> links = [];
    readonly CancellationTokenSource stop = new();
    DateTime stalledUntil = DateTime.MinValue;
    Task? accepting;

    public LinkProxy(int upstreamPort, int seed = 1)
    {
        this.upstreamPort = upstreamPort;
        random = new Random(seed);
    }

    /// <summary>Cut a forwarded piece in two with this chance.</summary>
    public double SplitChance { get; init; }

    /// <summary>Hold each forwarded piece up to this long.</summary>
    public TimeSpan MaxDelay { get; init; }

    /// <summary>Close a link after a piece with this chance; the client must connect again. It may be changed while links run.</summary>
    public double CloseChance
    {
        get
        {
            lock (gate)
                return closeChance;
        }
        set
        {
            lock (gate)
                closeChance = value;
        }
    }

    double closeChance;

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Links closed by <see cref="CloseChance"/> so far.</summary>
    public int Closed { get; private set; }

    public void Start()
    {
        listener.Start();
        accepting = AcceptLoop();
    }

    /// <summary>Nothing passes in either direction for the given time; links stay open, and new ones wait too.</summary>
    public void Stall(TimeSpan time)
    {
        lock (gate)
            stalledUntil = DateTime.UtcNow + time;
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e)
                when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Relay(client);
        }
    }

    async Task Relay(TcpClient client)
    {
        var server = new TcpClient();
        lock (gate)
            links.Add(client);
        try
        {
            await WaitWhileStalled();
            await server.ConnectAsync(IPAddress.Loopback, upstreamPort, stop.Token);
            var up = Pump(client.GetStream(), server.GetStream());
            var down = Pump(server.GetStream(), client.GetStream());
            await Task.WhenAny(up, down);
        }
        catch (Exception e) when (RoomLink.IsLinkGone(e))
        {
            // Either end went away: the other end is closed below.
        }
        finally
        {
            lock (gate)
                links.Remove(client);
            client.Dispose();
            server.Dispose();
        }
    }

    async Task Pump(NetworkStream from, NetworkStream to)
    {
        var buffer = new byte[4096];
        while (true)
        {
            var n = await from.ReadAsync(buffer, stop.Token);
            if (n == 0)
                return;
            var at = 0;
            while (at < n)
            {
                int piece;
                TimeSpan delay;
                bool close;
                lock (gate)
                {
                    piece =
                        n - at > 1 && random.NextDouble() < SplitChance
                            ? random.Next(1, n - at)
                            : n - at;
                    delay = MaxDelay * random.NextDouble();
                    close = random.NextDouble() < closeChance;
                }
                await WaitWhileStalled();
                if (delay > TimeSpan.Zero)
                    await Task.Delay(delay, stop.Token);
                await to.WriteAsync(buffer.AsMemory(at, piece), stop.Token);
                at += piece;
                if (close)
                {
                    lock (gate)
                        Closed++;
                    return;
                }
            }
        }
    }

    async Task WaitWhileStalled()
    {
        while (true)
        {
            TimeSpan left;
            lock (gate)
                left = stalledUntil - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                return;
            await Task.Delay(
                left < TimeSpan.FromMilliseconds(50) ? left : TimeSpan.FromMilliseconds(50),
                stop.Token
            );
        }
    }

    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        listener.Stop();
        lock (gate)
            foreach (var l in links)
                l.Dispose();
        if (accepting != null)
            await accepting;
    }
}
