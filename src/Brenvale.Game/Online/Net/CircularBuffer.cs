/*
 * Stores elements in a fixed array whose two positions wrap at its end. Write and Read copy
 * elements and then advance through the Move methods, which alone change the positions and the
 * count. A caller may also fill Array directly and report the amount with MoveWritePosition, as
 * the socket's receive does. No lock is taken here, so callers on several threads must bring their
 * own.
 */
namespace Brenvale.Game;

/// <summary>A fixed ring of elements with a read and a write position; a fill count tells a full ring from an empty one.</summary>
public sealed class CircularBuffer<T> : ICircularBuffer<T>
{
    /// <summary>Where the data lie between the two positions.</summary>
    public enum State
    {
        WriteAhead = 0,
        ReadAhead = 1,
        WriteEqualRead = 2,
    }

    /// <summary>
    /// Equal positions mean either empty or full; only this count, kept from 0 to Size, separates
    /// the two.
    /// </summary>
    int count;

    public CircularBuffer(int size)
    {
        Size = size;
        Array = new T[size];
    }

    public T[] Array { get; private set; }
    public int Size { get; }
    public int ReadPosition { get; private set; }
    public int WritePosition { get; private set; }

    public State EState =>
        ReadPosition < WritePosition ? State.WriteAhead
        : WritePosition < ReadPosition ? State.ReadAhead
        : State.WriteEqualRead;

    public int HowManyCanRead => count;
    public int HowManyCanWrite => Size - count;

    public void MoveReadPosition(int length)
    {
        if (length < 0 || length > HowManyCanRead)
            throw new ArgumentOutOfRangeException(
                nameof(length),
                "Read length large than data's length"
            );
        // Wraps past the end: with Size 8, position 6 and length 5 the new position is 3.
        ReadPosition = (ReadPosition + length) % Size;
        count -= length;
    }

    public void MoveWritePosition(int length)
    {
        if (length < 0 || length > HowManyCanWrite)
            throw new InvalidOperationException("Write length large than space");
        WritePosition = (WritePosition + length) % Size;
        count += length;
    }

    public void Write(T[] array)
    {
        // Tested before the copy, so a refused write leaves the ring unchanged.
        if (array.Length > HowManyCanWrite)
            throw new InvalidOperationException("Can not write so many data to array");
        for (var i = 0; i < array.Length; i++)
            Array[(WritePosition + i) % Size] = array[i];
        MoveWritePosition(array.Length);
    }

    public T[] Read(int length)
    {
        if (length < 0 || length > HowManyCanRead)
            throw new InvalidOperationException("Can not read so many data from array");
        var result = new T[length];
        for (var i = 0; i < length; i++)
            result[i] = Array[(ReadPosition + i) % Size];
        MoveReadPosition(length);
        return result;
    }

    /// <summary>
    /// Only the storage is dropped; positions, count and Size keep their values, so the ring must
    /// not be used afterwards.
    /// </summary>
    public void Dispose() => Array = [];
}
