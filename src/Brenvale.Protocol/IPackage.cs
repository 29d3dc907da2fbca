namespace Brenvale.Protocol;

/// <summary>Turns messages into frames and frames back into messages.</summary>
public interface IPackage
{
    void Unpack(IByteArray source, Action<PacketType, Message?> unpackedHandler);
    void Pack(PacketType type, Message msg, IByteArray source, Action<byte[]>? packedHandler);
}
