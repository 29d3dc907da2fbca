namespace Brenvale.Game;

/// <summary>A fixed ring of elements that the match connection sends from and receives into.</summary>
public interface ICircularBuffer<T> : IDisposable
{
    T[] Array { get; }
    int Size { get; }
    CircularBuffer<T>.State EState { get; }
    int ReadPosition { get; }
    int WritePosition { get; }
    int HowManyCanWrite { get; }
    int HowManyCanRead { get; }
    void MoveReadPosition(int length);
    void MoveWritePosition(int length);
    void Write(T[] array);
    T[] Read(int length);
}
