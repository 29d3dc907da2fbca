using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>One player's connection to the room server: it cuts frames, answers heartbeats and writes replies in order.</summary>
sealed class RoomLink
{
    static long lastId;
    readonly TcpClient client;
    readonly NetworkStream stream;
    readonly RoomServerOptions options;
    readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(
        new() { SingleReader = true }
    );
    readonly CancellationTokenSource stop = new();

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
        stream = client.GetStream();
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
        outgoing.Writer.TryWrite(frame);
    }

    /// <summary>Reads frames until the peer goes or misbehaves, handing each message to <paramref name="received"/>.</summary>
    public async Task RunAsync(Action<RoomLink, Message> received, Action<RoomLink> closed)
    {
        var writer = WriteLoop();
        var frames = new FrameReader(options.MaxFrameBody);
        var windowStart = Environment.TickCount64;
        var framesInWindow = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var n = await client.Client.ReceiveAsync(frames.Free, SocketFlags.None, stop.Token);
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
                        outgoing.Writer.TryWrite(Heartbeat);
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
            await writer;
        }
    }

    static readonly byte[] Heartbeat = TCPPackage.Frame(PacketType.Heartbeat, null);

    async Task WriteLoop()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync(stop.Token))
                await stream.WriteAsync(frame, stop.Token);
        }
        catch (Exception e) when (IsLinkGone(e))
        {
            Close();
        }
    }

    /// <summary>Ends the connection at once, without a clean goodbye.</summary>
    public void Close()
    {
        if (stop.IsCancellationRequested)
            return;
        stop.Cancel();
        outgoing.Writer.TryComplete();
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
