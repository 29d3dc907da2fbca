using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>One player's connection to the room server: it cuts frames, answers heartbeats and writes replies in order.</summary>
sealed class RoomLink
{
    static long lastId;
    readonly TcpClient client;
    readonly Socket socket;
    readonly RoomServerOptions options;
    readonly RoomLog log;
    readonly CancellationTokenSource stop = new();

    // Frames the kernel could not take at once, written in order by one drain at a time.
    readonly Lock sending = new();
    readonly Queue<byte[]> backlog = new();
    int backlogSent;
    long backlogBytes;
    bool draining;

    public long Id { get; } = Interlocked.Increment(ref lastId);
    public IPAddress Address { get; }

    /// <summary>The peer's own port, which names its socket on this machine when it comes over loopback.</summary>
    public int RemotePort { get; }

    /// <summary>The local process that opened this link, once looked up (links from 127.0.0.1 and ::1 only); 0 when not known.</summary>
    public int Process { get; set; }
    public bool IsOpen => !stop.IsCancellationRequested;

    /// <summary>Seconds on the <see cref="RoomClock"/> when this link's last frame arrived (not when the hub got to it).</summary>
    public double LastHeard { get; set; } = RoomClock.Now;

    /// <summary>
    /// When the oldest of this link's messages still waiting for the hub arrived, on the <see cref="RoomClock"/>; infinite
    /// when none waits. A seat is not timed out for an answer that may be among them.
    /// </summary>
    public double QueuedSince { get; set; } = double.PositiveInfinity;

    /// <summary>Room list answers given in the current second, and when that second began (read and written by this link's reader alone).</summary>
    internal int ListsInWindow;
    internal int ListsDropped;
    internal long ListWindowStart;

    /// <summary>When the connection opened, in milliseconds of <see cref="Environment.TickCount64"/>.</summary>
    public long OpenedAt { get; } = Environment.TickCount64;

    long lastFrameAt;

    /// <summary>When the last whole frame arrived, in milliseconds of <see cref="Environment.TickCount64"/>; 0 before the first.</summary>
    public long LastFrameAt => Interlocked.Read(ref lastFrameAt);

    public RoomLink(TcpClient client, RoomServerOptions options, RoomLog? log = null)
    {
        this.client = client;
        this.options = options;
        this.log = log ?? new RoomLog(options.Log);
        client.NoDelay = true;
        socket = client.Client;
        // A send that would wait leaves the rest to the drain instead of holding up every other room.
        socket.Blocking = false;
        var remote = client.Client.RemoteEndPoint as IPEndPoint;
        RemotePort = remote?.Port ?? 0;
        var address = remote?.Address ?? IPAddress.None;
        // One player is one address, whether it came over IPv4 or as IPv4 inside IPv6.
        Address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
    }

    public void Send(GameMsgId id, byte[] body, uint seq = 0, bool isErr = false)
    {
        if (!IsOpen)
            return;
        var frame = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Response,
                msgId = (ushort)id,
                data = body,
                seq = seq,
                isErr = isErr,
            }
        );
        Write(frame);
    }

    /// <summary>Hands a frame to the kernel at once when nothing waits before it; what does not fit is drained in the background.</summary>
    void Write(byte[] frame)
    {
        var failed = false;
        var unread = false;
        lock (sending)
        {
            if (!IsOpen)
                return;
            if (draining)
            {
                // A peer that lets this much pile up is not reading: holding more for it only eats memory.
                if (backlogBytes + frame.Length > options.MaxBacklogBytes)
                    unread = true;
                else
                {
                    backlog.Enqueue(frame);
                    backlogBytes += frame.Length;
                    return;
                }
            }
            else
            {
                int sent;
                SocketError error;
                try
                {
                    sent = socket.Send(frame, SocketFlags.None, out error);
                }
                catch (ObjectDisposedException)
                {
                    return;
                }
                if (error == SocketError.Success && sent == frame.Length)
                    return;
                if (error is SocketError.Success or SocketError.WouldBlock)
                {
                    backlog.Enqueue(frame);
                    backlogBytes = frame.Length;
                    backlogSent = error == SocketError.Success ? sent : 0;
                    draining = true;
                }
                else
                    failed = true;
            }
        }
        if (unread)
            log.Warn(
                "unread",
                $"closed a connection from {Address} that does not read: over {options.MaxBacklogBytes} bytes waited for it"
            );
        if (failed || unread)
            Close();
        else
            _ = Drain();
    }

    async Task Drain()
    {
        try
        {
            while (true)
            {
                ReadOnlyMemory<byte> rest;
                lock (sending)
                {
                    if (backlog.Count == 0)
                    {
                        draining = false;
                        backlogBytes = 0;
                        return;
                    }
                    rest = backlog.Peek().AsMemory(backlogSent);
                }
                var n = await socket.SendAsync(rest, SocketFlags.None, stop.Token);
                lock (sending)
                {
                    backlogSent += n;
                    if (backlogSent >= backlog.Peek().Length)
                    {
                        backlogBytes -= backlog.Dequeue().Length;
                        backlogSent = 0;
                    }
                }
            }
        }
        catch (Exception e) when (IsLinkGone(e))
        {
            Close();
        }
    }

    /// <summary>Reads frames until the peer goes or misbehaves, handing each message to <paramref name="received"/>.</summary>
    public async Task RunAsync(Action<RoomLink, Message> received, Action<RoomLink> closed)
    {
        var frames = new FrameReader(options.MaxFrameBody);
        var windowStart = Environment.TickCount64;
        var framesInWindow = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var n = await socket.ReceiveAsync(frames.Free, SocketFlags.None, stop.Token);
                if (n == 0)
                    break;
                frames.Filled(n);
                FrameReader.Cut cut;
                while (
                    (cut = frames.TryCut(out var type, out var message)) != FrameReader.Cut.Waiting
                )
                {
                    if (cut == FrameReader.Cut.Bad)
                        throw new InvalidDataException("malformed frame");
                    Interlocked.Exchange(ref lastFrameAt, Environment.TickCount64);
                    LastHeard = RoomClock.Now;
                    if (Environment.TickCount64 - windowStart > 1000)
                    {
                        windowStart = Environment.TickCount64;
                        framesInWindow = 0;
                    }
                    if (++framesInWindow > options.MaxFramesPerSecond)
                        throw new InvalidDataException(
                            $"more than {options.MaxFramesPerSecond} frames in a second"
                        );
                    if (type == PacketType.Heartbeat)
                        Write(Heartbeat);
                    // Only data means anything past here; a beat or another packet type has done its work by arriving.
                    else if (type == PacketType.Data)
                        received(this, message!);
                }
            }
        }
        catch (InvalidDataException e)
        {
            log.Warn(e.Message, $"closed a connection from {Address}: {e.Message}");
        }
        catch (Exception e)
            when (e
                    is IOException
                        or SocketException
                        or OperationCanceledException
                        or ObjectDisposedException
            ) { }
        finally
        {
            Close();
            closed(this);
        }
    }

    static readonly byte[] Heartbeat = TCPPackage.Frame(PacketType.Heartbeat, null);

    /// <summary>Ends the connection at once, without a clean goodbye.</summary>
    public void Close()
    {
        if (stop.IsCancellationRequested)
            return;
        stop.Cancel();
        try
        {
            client.Client.LingerState = new LingerOption(true, 0);
            client.Close();
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Whether an error only says that the connection went away.</summary>
    internal static bool IsLinkGone(Exception e) =>
        e
            is IOException
                or SocketException
                or OperationCanceledException
                or ObjectDisposedException;
}
