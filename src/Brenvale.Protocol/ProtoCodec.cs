using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Writes match records to bytes and reads them back.</summary>
public static class ProtoCodec
{
    public static byte[] Marshal<T>(T record)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return stream.ToArray();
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
