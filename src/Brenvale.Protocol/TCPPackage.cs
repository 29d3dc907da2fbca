/*
 * Turns messages into length-prefixed frames and cuts a received byte stream back into messages.
 * Pack checks the type and lets Frame lay out the bytes; Unpack takes whole frames from the
 * caller's buffer, has ReadBody decode each one and passes it to the handler. The class holds no
 * state: an unfinished frame waits in the buffer, so the same buffer must be given to Unpack again
 * once more bytes have arrived. Frame and ReadBody must agree on field order and flag bits.
 */
using System.Buffers.Binary;

namespace Brenvale.Protocol;

/// <summary>The room server's wire frame: a four-byte header, a flags byte, the message id, an optional sequence number and the record.</summary>
public sealed class TCPPackage : IPackage
{
    public void Pack(PacketType type, Message msg, IByteArray source, Action<byte[]>? packedHandler)
    {
        if (type is < PacketType.HandleShake or > PacketType.Kick)
        {
            ProtocolLog.Error("pack failed,error type:" + msg.msgType);
            return;
        }
        // Without a handler the frame stays in source; with one, everything source holds is taken
        // out and handed over, not just this frame.
        source.Write(Frame(type, msg));
        if (packedHandler != null)
            packedHandler(source.Read(source.Length));
    }

    /// <summary>The bytes of one frame.</summary>
    public static byte[] Frame(PacketType type, Message? msg)
    {
        // A header alone, with a body length of 0.
        if (type == PacketType.Heartbeat || msg == null)
            return [(byte)type, 0, 0, HeadParam.ArcheryPacketFlag];
        var hasId = msg.msgType is GameMsgType.Request or GameMsgType.Response;
        // The type sits above the lowest bit, so a type value of 2 is stored as 4; ReadBody shifts
        // it back.
        var flags = (byte)((byte)msg.msgType * 2);
        if (msg.isErr)
            flags |= MessegeMask.errorMask;
        if (msg.isCompressed)
            flags |= MessegeMask.gzipMask;
        // A sequence number of 0 means none: neither the flag nor the four bytes are written.
        if (msg.seq != 0)
            flags |= MessegeMask.saveSeqMask;
        // A request with a sequence number and 10 data bytes gives 1 + 2 + 4 + 10 = 17, the header
        // not counted.
        var body = 1 + (hasId ? 2 : 0) + (msg.seq != 0 ? 4 : 0) + msg.data.Length;
        // The header's length field has two bytes; a larger body would be cut to a wrong length by
        // the cast below.
        if (body > ushort.MaxValue)
            throw new InvalidOperationException("message too large for one frame");
        var frame = new byte[HeadParam.TcpHeadLenth + body];
        frame[0] = (byte)type;
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(1), (ushort)body);
        frame[3] = HeadParam.ArcheryPacketFlag;
        frame[4] = flags;
        var at = 5;
        if (hasId)
        {
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(at), msg.msgId);
            at += 2;
        }
        if (msg.seq != 0)
        {
            BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(at), msg.seq);
            at += 4;
        }
        msg.data.CopyTo(frame, at);
        return frame;
    }

    public void Unpack(IByteArray source, Action<PacketType, Message?> unpackedHandler)
    {
        // One read may bring several frames, so this goes on until less than a header is left.
        while (source.Length >= HeadParam.TcpHeadLenth)
        {
            var head = source.Read(HeadParam.TcpHeadLenth);
            var type = head[0];
            if (type is 0 or > (byte)PacketType.Kick)
            {
                Drop(source, "unpack failed,error type:" + type);
                return;
            }
            var bodyLength = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(1));
            if (source.Length < bodyLength)
            {
                // The body has not all arrived: the header goes back in front, so the next call
                // starts at the frame's beginning.
                source.Insert(0, head);
                return;
            }
            if (type == (byte)PacketType.Heartbeat)
            {
                // A heartbeat's body, if a peer sends one, carries nothing: skip it so it is not read as a header.
                source.Read(bodyLength);
                unpackedHandler(PacketType.Heartbeat, null);
                continue;
            }
            var msg = ReadBody(source.Read(bodyLength), out var why);
            if (msg == null)
            {
                Drop(source, why!);
                return;
            }
            unpackedHandler((PacketType)type, msg);
        }
    }

    /// <summary>The message in one frame's body; null, with the reason, when the body is malformed.</summary>
    public static Message? ReadBody(ReadOnlySpan<byte> body, out string? why)
    {
        why = null;
        if (body.Length < MessegeMask.msgHeadLength)
        {
            why = "unpack failed,bodylenth too short";
            return null;
        }
        var flags = body[0];
        var msgType = (flags >> 1) & MessegeMask.msgTypeMask;
        if (msgType > (int)GameMsgType.Push)
        {
            why = "unpack failed,invalid message type:" + msgType;
            return null;
        }
        var msg = new Message
        {
            msgType = (GameMsgType)msgType,
            isErr = (flags & MessegeMask.errorMask) != 0,
            isCompressed = (flags & MessegeMask.gzipMask) != 0,
        };
        var consumed = 1;
        if (msg.msgType is GameMsgType.Request or GameMsgType.Response)
        {
            // Only requests and responses carry an id, as in Frame; a push goes straight on after
            // the flags.
            msg.msgId = BinaryPrimitives.ReadUInt16BigEndian(body[1..]);
            consumed = 3;
        }
        if ((flags & MessegeMask.saveSeqMask) != 0)
        {
            // Flags that announce more fields than the body holds mark a broken stream.
            if (body.Length < consumed + 4)
            {
                why = "unpack failed,bodylenth too short";
                return null;
            }
            msg.seq = BinaryPrimitives.ReadUInt32BigEndian(body[consumed..]);
            consumed += 4;
        }
        // The data is copied as it came: a compressed message is only marked, not unpacked here.
        msg.data = body[consumed..].ToArray();
        return msg;
    }

    /// <summary>
    /// After a malformed frame the next boundary cannot be relied on, so all buffered bytes go,
    /// later frames included.
    /// </summary>
    static void Drop(IByteArray source, string why)
    {
        ProtocolLog.Error(why);
        source.Clear();
    }
}
