using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Writes match records to bytes and reads them back.</summary>
public static class ProtoCodec
{
    // Each thread writes through one stream of its own, so a record costs only its bytes.
    [ThreadStatic]
    static MemoryStream? scratch;

    public static byte[] Marshal<T>(T record)
    {
        var stream = scratch ??= new MemoryStream();
        stream.SetLength(0);
        Serializer.Serialize(stream, record);
        var bytes = stream.ToArray();
        // A rare large record must not keep its buffer for the thread's life.
        if (stream.Capacity > 16384)
            scratch = null;
        return bytes;
    }

    /// <summary>Parses a record; false when the bytes are malformed. An empty payload gives a record of defaults.</summary>
    public static bool TryParse<T>(byte[] data, out T record)
        where T : new()
    {
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            record = Serializer.Deserialize<T>(stream) ?? new T();
            return true;
        }
        catch (Exception e)
            when (e
                    is ProtoException
                        or EndOfStreamException
                        or InvalidOperationException
                        or OverflowException
                        or ArgumentException
            )
        {
            record = new T();
            return false;
        }
    }
}
