using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>A bare room-server client that plays by script, for tests and the bench: it sends requests and waits for given answers.</summary>
public sealed class ScriptedRoomPeer : IAsyncDisposable
{
    readonly TcpClient client;
    readonly Channel<Message> inbox = Channel.CreateUnbounded<Message>();
    readonly List<Message> seen = [];
    NetworkStream stream = null!;
    Task? reader;
    uint seq = 100;

    ScriptedRoomPeer(IPAddress? from) =>
        client = from == null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));

    /// <summary>Connects to a room server on loopback, from <paramref name="from"/> when given (another loopback address, say).</summary>
    public static async Task<ScriptedRoomPeer> Connect(int port, IPAddress? from = null)
    {
        var peer = new ScriptedRoomPeer(from);
        // As the game's own socket: each small message goes out at once, not held back for the last one's receipt.
        peer.client.NoDelay = true;
        await peer.client.ConnectAsync("127.0.0.1", port);
        peer.stream = peer.client.GetStream();
        peer.reader = peer.ReadLoop();
        return peer;
    }

    async Task ReadLoop()
    {
        var frames = new FrameReader(ushort.MaxValue);
        // Held here: once the client is disposed it no longer names its socket.
        var socket = client.Client;
        try
        {
            while (true)
            {
                var n = await socket.ReceiveAsync(frames.Free, SocketFlags.None);
                if (n == 0)
                    break;
                frames.Filled(n);
                FrameReader.Cut cut;
                while ((cut = frames.TryCut(out var type, out var m)) == FrameReader.Cut.Frame)
                    if (type == PacketType.Data)
                        inbox.Writer.TryWrite(m!);
                if (cut == FrameReader.Cut.Bad)
                    break;
            }
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
        inbox.Writer.TryComplete();
    }

    public async Task<uint> Send<T>(GameMsgId id, T record, bool numbered = false)
    {
        var s = numbered ? ++seq : 0;
        var frame = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Request,
                msgId = (ushort)id,
                data = ProtoCodec.Marshal(record),
                seq = s,
            }
        );
        await stream.WriteAsync(frame);
        return s;
    }

    public Task SendRaw(byte[] bytes) => stream.WriteAsync(bytes).AsTask();

    /// <summary>Waits for the next message with this id, keeping the others; fails after a bounded wait. The bound
    /// only keeps a lost answer from hanging the caller, and is long enough for a machine starved of processor time; a
    /// caller that needs the answer within a time of the server's rules passes that time.</summary>
    public async Task<(T Record, Message Frame)> Expect<T>(GameMsgId id, double seconds = 30)
        where T : new()
    {
        var found = seen.FirstOrDefault(m => m.msgId == (ushort)id);
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (found == null)
        {
            Message m;
            try
            {
                m = await inbox.Reader.ReadAsync(cancel.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ChannelClosedException)
            {
                throw new TimeoutException(
                    $"no {id}; saw {string.Join(",", seen.Select(x => x.msgId))}"
                );
            }
            seen.Add(m);
            if (m.msgId == (ushort)id)
                found = m;
        }
        seen.Remove(found);
        if (!ProtoCodec.TryParse<T>(found.data, out var record))
            throw new InvalidDataException($"{id} did not parse");
        return (record, found);
    }

    /// <summary>The next message of any id, those kept by <see cref="Expect"/> first; null when none comes within the time or the connection closed.</summary>
    public async Task<Message?> Next(double seconds)
    {
        if (seen.Count > 0)
        {
            var first = seen[0];
            seen.RemoveAt(0);
            return first;
        }
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            return await inbox.Reader.ReadAsync(cancel.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or ChannelClosedException)
        {
            return null;
        }
    }

    /// <summary>Whether a message with this id arrives within the time (others are kept).</summary>
    public async Task<bool> Receives(GameMsgId id, double seconds)
    {
        try
        {
            await Expect<GameCommonMsg>(id, seconds);
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    public void Forget(GameMsgId id) => seen.RemoveAll(m => m.msgId == (ushort)id);

    public bool IsClosed => reader?.IsCompleted == true;

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        if (reader != null)
            await reader;
    }
}
