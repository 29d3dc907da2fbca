/*
 * Pins the byte layout that TCPPackage writes and reads. Frame turns a message into bytes; Cut
 * runs Unpack over a buffer and collects what it reports, in order. In the frames here the first
 * byte is the packet type, the third counts the body, and 0xA6 stands just before the body.
 */
using Brenvale.Protocol;

namespace Brenvale.Protocol.Tests;

public class FramingTests
{
    /// <summary>
    /// Takes a new TCPPackage for each call, so a half-received frame has to wait in the source
    /// buffer between calls.
    /// </summary>
    static List<(PacketType Type, Message? Msg)> Cut(IByteArray source)
    {
        var got = new List<(PacketType, Message?)>();
        new TCPPackage().Unpack(source, (t, m) => got.Add((t, m)));
        return got;
    }

    static ByteArray Bytes(params byte[] b)
    {
        var a = new ByteArray();
        a.Write(b);
        return a;
    }

    [Fact]
    public void Request_and_response_frames_match_the_wire_examples()
    {
        var frame = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Request,
                msgId = 1003,
                seq = 1,
                data = [0x08, 0x08],
            }
        );
        // A body of 9 bytes: 0x40 flags a sequence number, 0x03EB is id 1003, then come four bytes
        // of sequence and two of data.
        Assert.Equal(new byte[] { 4, 0, 9, 0xA6, 0x40, 0x03, 0xEB, 0, 0, 0, 1, 8, 8 }, frame);

        // 0x04 is message type 2 shifted left by one. Without the 0x40 flag no sequence number
        // follows, and seq reads as 0.
        var got = Cut(Bytes(4, 0, 3, 0xA6, 0x04, 0x03, 0xEC));
        var (type, msg) = Assert.Single(got);
        Assert.Equal(PacketType.Data, type);
        Assert.Equal(GameMsgType.Response, msg!.msgType);
        Assert.Equal(1004, msg.msgId);
        Assert.Empty(msg.data);
        Assert.Equal(0u, msg.seq);
    }

    [Fact]
    public void Frames_split_across_receives_wait_and_joined_frames_come_out_in_order()
    {
        var frame = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Response,
                msgId = 7,
                data = [1, 2],
            }
        );
        // Three bytes stop short of the 0xA6, so even the frame's head is incomplete.
        var source = Bytes(frame[..3]);
        Assert.Empty(Cut(source));
        source.Write(frame[3..]);
        source.Write([3, 0, 0, 0xA6]);
        source.Write(frame);
        var got = Cut(source);
        Assert.Equal(
            [PacketType.Data, PacketType.Heartbeat, PacketType.Data],
            got.Select(g => g.Type)
        );
        Assert.Null(got[1].Msg);
        Assert.Equal(0, source.Length);
    }

    [Fact]
    public void Notify_and_push_carry_no_id()
    {
        var frame = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Push,
                msgId = 99,
                data = [5, 6],
            }
        );
        Assert.Equal(new byte[] { 4, 0, 3, 0xA6, 0x06, 5, 6 }, frame);
        var (_, msg) = Assert.Single(Cut(Bytes(frame)));
        // The 99 was never written, so the reader has only 0 to give.
        Assert.Equal(0, msg!.msgId);
        Assert.Equal(new byte[] { 5, 6 }, msg.data);
    }

    /// <summary>
    /// Each row carries bytes beyond its frame, such as the 1, 2, 3 after a body length of 0, which
    /// shows that the whole buffer is emptied and not just the bad frame.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 9, 0, 0, 0xA6, 1, 2, 3 })] // unknown packet type
    [InlineData(new byte[] { 4, 0, 2, 0xA6, 0, 0, 7, 7 })] // body shorter than a message head
    [InlineData(new byte[] { 4, 0, 3, 0xA6, 0x0E, 0, 1, 7 })] // message type 7
    [InlineData(new byte[] { 4, 0, 3, 0xA6, 0x40, 0, 1, 7 })] // sequence flag with no room for it
    public void A_malformed_frame_drops_every_buffered_byte(byte[] bytes)
    {
        var source = Bytes(bytes);
        Assert.Empty(Cut(source));
        Assert.Equal(0, source.Length);
    }

    [Fact]
    public void A_heartbeat_with_a_body_is_skipped_whole()
    {
        // The two 9s are the body; if they stayed in the buffer, the next frame would be read from
        // the wrong byte.
        var source = Bytes(3, 0, 2, 0xA6, 9, 9);
        source.Write(
            TCPPackage.Frame(
                PacketType.Data,
                new Message { msgType = GameMsgType.Response, msgId = 5 }
            )
        );
        var got = Cut(source);
        Assert.Equal([PacketType.Heartbeat, PacketType.Data], got.Select(g => g.Type));
        Assert.Equal(5, got[1].Msg!.msgId);
    }
}
