using System.Buffers;

namespace Brenvale.Server.Account;

/// <summary>
/// One frame's bytes as its parts arrive, in arrays borrowed from the shared pool and given back once the frame is
/// answered: a flood of large frames reuses a few arrays instead of leaving new ones of a quarter megabyte to the
/// collector with every frame, and a connection waiting for its next frame holds none.
/// </summary>
sealed class FrameBuffer : IDisposable
{
    byte[] bytes = [];

    public int Length { get; private set; }

    public ReadOnlyMemory<byte> Memory => bytes.AsMemory(0, Length);

    public void Append(ReadOnlySpan<byte> part)
    {
        if (Length + part.Length > bytes.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(
                Math.Max(Math.Max(bytes.Length * 2, Length + part.Length), 1024)
            );
            bytes.AsSpan(0, Length).CopyTo(larger);
            Give();
            bytes = larger;
        }
        part.CopyTo(bytes.AsSpan(Length));
        Length += part.Length;
    }

    /// <summary>Empties the buffer for the next frame, its array back in the pool.</summary>
    public void Clear()
    {
        Give();
        bytes = [];
        Length = 0;
    }

    void Give()
    {
        if (bytes.Length > 0)
            ArrayPool<byte>.Shared.Return(bytes);
    }

    public void Dispose() => Clear();
}
