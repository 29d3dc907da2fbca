/*
 * Queues bytes in a list: Write appends at the back, Read removes what it returns from the front,
 * and each call locks separately, so a Length checked beforehand may be stale by the Read.
 */
namespace Brenvale.Protocol;

/// <summary>The bytes received or waiting to be sent, guarded by their own lock.</summary>
public sealed class ByteArray : IByteArray
{
    readonly List<byte> bytes = [];
    readonly Lock locker = new();

    public int Length
    {
        get
        {
            lock (locker)
                return bytes.Count;
        }
    }

    public byte[] Read(int length)
    {
        lock (locker)
        {
            // Zero yields an empty array; a refused read removes nothing.
            if (length < 0 || length > bytes.Count)
                throw new InvalidOperationException(
                    "length error: don't have so many bytes to read"
                );
            var taken = bytes.GetRange(0, length).ToArray();
            // Remaining bytes shift down: after Read(4) of 10, old index 4 becomes 0.
            bytes.RemoveRange(0, length);
            return taken;
        }
    }

    public void Write(byte[] data)
    {
        lock (locker)
            bytes.AddRange(data);
    }

    /// <summary>
    /// Index 0 puts the data ahead of all queued bytes, Length appends it, and anything outside
    /// that range throws.
    /// </summary>
    public void Insert(int index, byte[] data)
    {
        lock (locker)
            bytes.InsertRange(index, data);
    }

    public void Clear()
    {
        lock (locker)
            bytes.Clear();
    }
}
