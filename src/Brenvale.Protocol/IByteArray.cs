namespace Brenvale.Protocol;

/// <summary>A locked queue of bytes in which frames are assembled and cut.</summary>
public interface IByteArray
{
    int Length { get; }
    byte[] Read(int length);
    void Write(byte[] bytes);
    void Insert(int index, byte[] bytes);
    void Clear();
}
