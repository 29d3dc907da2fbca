namespace Brenvale.Desktop.Graphics;

/// <summary>
/// What the renderer holds on the graphics card now: how many objects of each kind are alive and what they take. A
/// software renderer keeps all of it in the game's own memory, so the bench and the tests read it to find what an
/// unloaded scene left behind.
/// </summary>
static class GpuObjects
{
    /// <summary>A kind of object on the card.</summary>
    public enum Kind
    {
        /// <summary>Material pictures.</summary>
        Texture,

        /// <summary>Mesh buffers: a vertex array with its vertex and index buffers counts once.</summary>
        Mesh,

        /// <summary>Camera targets and the screen's multisampled pass, with their colour and depth buffers.</summary>
        Framebuffer,
    }

    static readonly long[] counts = new long[3];
    static readonly long[] bytes = new long[3];

    public static long Count(Kind kind) => Interlocked.Read(ref counts[(int)kind]);

    public static long Bytes(Kind kind) => Interlocked.Read(ref bytes[(int)kind]);

    /// <summary>Everything alive, in bytes.</summary>
    public static long TotalBytes =>
        Bytes(Kind.Texture) + Bytes(Kind.Mesh) + Bytes(Kind.Framebuffer);

    public static void Created(Kind kind, long size)
    {
        Interlocked.Increment(ref counts[(int)kind]);
        Interlocked.Add(ref bytes[(int)kind], size);
    }

    /// <summary>A live object's storage changed size (a texture or mesh uploaded again at another size).</summary>
    public static void Resized(Kind kind, long change) =>
        Interlocked.Add(ref bytes[(int)kind], change);

    public static void Deleted(Kind kind, long size)
    {
        Interlocked.Decrement(ref counts[(int)kind]);
        Interlocked.Add(ref bytes[(int)kind], -size);
    }

    /// <summary>One line for logs: each kind's count and megabytes.</summary>
    public static string Describe() =>
        string.Join(
            ", ",
            Enum.GetValues<Kind>()
                .Select(k =>
                    $"{Count(k)} {k.ToString().ToLowerInvariant()}s {Bytes(k) / 1048576.0:0.#} MiB"
                )
        );
}
