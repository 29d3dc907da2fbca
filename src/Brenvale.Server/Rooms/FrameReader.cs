using System.Buffers.Binary;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>
/// The bytes received on one connection, cut into whole frames where they lie. The buffer lives on the pinned heap:
/// hundreds of connections keep one each, and a collection then neither copies nor moves them.
/// </summary>
sealed class FrameReader(int maxBody)
{
    byte[] buffer = GC.AllocateUninitializedArray<byte>(
        HeadParam.TcpHeadLenth + Math.Min(maxBody, 4096),
        pinned: true
    );
    int start;
    int end;

    public enum Cut
    {
        /// <summary>No whole frame yet.</summary>
        Waiting,
        Frame,

        /// <summary>The stream is broken: a frame too big or malformed.</summary>
        Bad,
    }

    /// <summary>Room for the next read, after the bytes still waiting.</summary>
    public Memory<byte> Free
    {
        get
        {
            if (start > 0)
            {
                buffer.AsSpan(start, end - start).CopyTo(buffer);
                end -= start;
                start = 0;
            }
            return buffer.AsMemory(end);
        }
    }

    public void Filled(int count) => end += count;

    /// <summary>Forgets a part-read frame, so that it cannot run into the next stream.</summary>
    public void Clear() => start = end = 0;

    /// <summary>Cuts one frame off the front. A heartbeat gives no message; other packet types than data are passed with theirs.</summary>
    public Cut TryCut(out PacketType type, out Message? message)
    {
        type = default;
        message = null;
        if (end - start < HeadParam.TcpHeadLenth)
            return Cut.Waiting;
        var head = buffer.AsSpan(start);
        var length = BinaryPrimitives.ReadUInt16BigEndian(head[1..]);
        if (head[0] is 0 or > (byte)PacketType.Kick || length > maxBody)
        {
            ProtocolLog.Error("unpack failed,error type:" + head[0] + " length:" + length);
            return Cut.Bad;
        }
        var size = HeadParam.TcpHeadLenth + length;
        if (end - start < size)
        {
            if (size > buffer.Length)
                Grow(size);
            return Cut.Waiting;
        }
        type = (PacketType)head[0];
        var body = head.Slice(HeadParam.TcpHeadLenth, length);
        start += size;
        if (type == PacketType.Heartbeat)
            return Cut.Frame;
        message = TCPPackage.ReadBody(body, out var why);
        if (message != null)
            return Cut.Frame;
        ProtocolLog.Error(why!);
        return Cut.Bad;
    }

    void Grow(int size)
    {
        var bigger = GC.AllocateUninitializedArray<byte>(size, pinned: true);
        buffer.AsSpan(start, end - start).CopyTo(bigger);
        end -= start;
        start = 0;
        buffer = bigger;
    }
}
