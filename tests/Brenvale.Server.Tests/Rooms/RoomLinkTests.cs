/*
 * Tests how room frames are cut from a byte stream and how a link sends them. The cutting tests
 * build their bytes with Data, feed them through Cut in chosen chunk sizes and compare the frames
 * found and whether the stream went bad. The link test sends 3000 frames over a real loopback
 * connection with small socket buffers and reads them back with the same FrameReader. A reader is
 * used in a fixed round: copy into Free, report the count with Filled, then call TryCut until it
 * stops giving frames.
 */
using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

public class RoomLinkTests
{
    static byte[] Data(ushort id, uint seq, int bodyBytes) =>
        TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Response,
                msgId = id,
                seq = seq,
                data = new byte[bodyBytes],
            }
        );

    /// <summary>Feeds the bytes in chunks of the given size and collects what the reader cuts.</summary>
    static (List<(PacketType Type, Message? Message)> Frames, bool Bad) Cut(
        byte[] stream,
        int chunk,
        int maxBody
    )
    {
        var reader = new FrameReader(maxBody);
        var frames = new List<(PacketType, Message?)>();
        for (var at = 0; at < stream.Length; at += chunk)
        {
            var part = stream.AsSpan(at, Math.Min(chunk, stream.Length - at));
            // Free may be smaller than the chunk, so the chunk goes in by pieces. Each round needs
            // some free room, since with none n would be 0 and the part would not shrink.
            while (part.Length > 0)
            {
                var free = reader.Free.Span;
                var n = Math.Min(free.Length, part.Length);
                part[..n].CopyTo(free);
                reader.Filled(n);
                part = part[n..];
                FrameReader.Cut cut;
                // One fill can complete several frames, so TryCut is repeated until it gives
                // something else. Bad ends the whole feed but keeps the frames cut before it.
                while ((cut = reader.TryCut(out var type, out var m)) == FrameReader.Cut.Frame)
                    frames.Add((type, m));
                if (cut == FrameReader.Cut.Bad)
                    return (frames, true);
            }
        }
        return (frames, false);
    }

    /// <summary>
    /// One byte at a time splits every header, while 5000 puts the small opening frames in one
    /// chunk and spreads the 20,000-byte body over several.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(5000)]
    public void Frames_are_cut_whole_however_the_bytes_arrive(int chunk)
    {
        // A large frame makes the reader grow; a heartbeat with a body must not be read as a header.
        byte[] stream =
        [
            .. Data(1201, 0, 10),
            .. TCPPackage.Frame(PacketType.Heartbeat, null),
            3,
            0,
            2,
            0xA6,
            9,
            9,
            .. Data(1003, 77, 20_000),
            .. Data(12, 0, 0),
        ];
        // The length field has two bytes, so with this maximum no frame is turned away for its
        // size.
        var (frames, bad) = Cut(stream, chunk, ushort.MaxValue);
        Assert.False(bad);
        Assert.Equal(
            [
                (PacketType.Data, 1201, 0u, 10),
                (PacketType.Heartbeat, 0, 0u, 0),
                (PacketType.Heartbeat, 0, 0u, 0),
                (PacketType.Data, 1003, 77u, 20_000),
                (PacketType.Data, 12, 0u, 0),
            ],
            frames.Select(f =>
                (
                    f.Type,
                    (int)(f.Message?.msgId ?? 0),
                    f.Message?.seq ?? 0,
                    f.Message?.data.Length ?? 0
                )
            )
        );
    }

    /// <summary>
    /// In the last row the length bytes 0x10 and 1 make 0x1001, or 4097, one more than the limit of
    /// 4096 passed below. No body follows, so the header alone must be enough to reject it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 9, 0, 0, 0xA6 })] // no such packet type
    [InlineData(new byte[] { 4, 0, 1, 0xA6, 8 })] // a body too short for a message
    [InlineData(new byte[] { 4, 0, 3, 0xA6, 0x40 | 4, 0, 1 })] // a sequence number announced but missing
    [InlineData(new byte[] { 4, 0x10, 1, 0xA6 })] // bigger than a connection may send
    public void A_malformed_or_oversized_frame_marks_the_stream_bad(byte[] stream)
    {
        // The good frame in front must still be delivered, and the bad bytes must add none.
        var (frames, bad) = Cut([.. Data(1201, 0, 3), .. stream], 64, 4096);
        Assert.True(bad);
        Assert.Single(frames);
    }

    [Fact]
    public async Task Frames_the_kernel_cannot_take_at_once_follow_in_order()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var player = new TcpClient { ReceiveBufferSize = 4096 };
        await player.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        using var accepted = await listener.AcceptTcpClientAsync();
        accepted.SendBufferSize = 4096;
        // Room for all of it: this player reads late, not never.
        var link = new RoomLink(accepted, new RoomServerOptions { MaxBacklogBytes = 1 << 20 });
        var run = link.RunAsync((_, _) => { }, _ => { });

        // The player reads nothing until all is sent, so most of it waits behind the first frames.
        const int count = 3000;
        // The bodies come to 300,000 bytes, far more than the 4096 asked for on each socket but
        // below the backlog limit of 1,048,576. Each seq is the frame's place in the order.
        for (var i = 1; i <= count; i++)
            link.Send(GameMsgId.Msg_SyncAimStates, new byte[100], (uint)i);

        var reader = new FrameReader(ushort.MaxValue);
        var next = 1u;
        var stream = player.GetStream();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while (next <= count)
        {
            var n = await stream.ReadAsync(reader.Free, cancel.Token);
            // A read of 0 means the link closed early; a stall is ended by the 20-second token
            // instead.
            Assert.NotEqual(0, n);
            reader.Filled(n);
            // next moves on by one per frame, so a lost, doubled or reordered frame fails at once,
            // and the loop ends when it reaches 3001.
            while (reader.TryCut(out _, out var m) == FrameReader.Cut.Frame)
                Assert.Equal(next++, m!.seq);
        }
        // Closing lets the RunAsync task end, and awaiting it brings up any exception it held.
        link.Close();
        await run;
    }
}
