using System.Buffers;

namespace Brenvale.Server.Account;

/// <summary>
/// One frame's bytes as its parts arrive, in arrays borrowed from the shared pool: a flood of large frames reuses a few
/// arrays instead of leaving new ones of a quarter megabyte to the collector with every frame.
/// </summary>
sealed class FrameBuffer(int small) : IDisposable
{
    byte[] bytes = ArrayPool<byte>.Shared.Rent(small);

    public int Length { get; private set; }

    public ReadOnlyMemory<byte> Memory => bytes.AsMemory(0, Length);

    public void Append(ReadOnlySpan<byte> part)
    {
        if (Length + part.Length > bytes.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(
                Math.Max(bytes.Length * 2, Length + part.Length)
            );
            bytes.AsSpan(0, Length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(bytes);
            bytes = larger;
        }
        part.CopyTo(bytes.AsSpan(Length));
        Length += part.Length;
    }

    /// <summary>Empties the buffer for the next frame; a large frame's array goes back to the pool rather than staying with the connection.</summary>
    public void Clear()
    {
        Length = 0;
        if (bytes.Length <= small * 4)
            return;
        ArrayPool<byte>.Shared.Return(bytes);
        bytes = ArrayPool<byte>.Shared.Rent(small);
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(bytes);
        bytes = [];
        Length = 0;
    }
}
