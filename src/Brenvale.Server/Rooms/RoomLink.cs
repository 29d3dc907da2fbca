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
    readonly CancellationTokenSource stop = new();

    // Frames the kernel could not take at once, written in order by one drain at a time.
    readonly Lock sending = new();
    readonly Queue<byte[]> backlog = new();
    int backlogSent;
    bool draining;

    public long Id { get; } = Interlocked.Increment(ref lastId);
    public IPAddress Address { get; }
    public bool IsOpen => !stop.IsCancellationRequested;

    /// <summary>Seconds on the hub clock when this link last sent anything.</summary>
    public double LastHeard { get; set; }

    public RoomLink(TcpClient client, RoomServerOptions options)
    {
        this.client = client;
        this.options = options;
        client.NoDelay = true;
        socket = client.Client;
        // A send that would wait leaves the rest to the drain instead of holding up every other room.
        socket.Blocking = false;
        Address = (client.Client.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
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
        lock (sending)
        {
            if (!IsOpen)
                return;
            if (draining)
            {
                backlog.Enqueue(frame);
                return;
            }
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
                backlogSent = error == SocketError.Success ? sent : 0;
                draining = true;
            }
            else
                failed = true;
        }
        if (failed)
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
                        backlog.Dequeue();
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
                    if (Environment.TickCount64 - windowStart > 1000)
                    {
                        windowStart = Environment.TickCount64;
                        framesInWindow = 0;
                    }
                    if (++framesInWindow > options.MaxFramesPerSecond)
                        throw new InvalidDataException("flood");
                    if (type == PacketType.Heartbeat)
                        Write(Heartbeat);
                    // Only data and heartbeats mean anything here; other packet types are passed as empty notices.
                    received(
                        this,
                        type == PacketType.Data
                            ? message!
                            : new Message { msgType = GameMsgType.Notify }
                    );
                }
            }
        }
        catch (Exception e)
            when (e
                    is IOException
                        or SocketException
                        or InvalidDataException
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
