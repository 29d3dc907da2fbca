using SkiaSharp;

namespace Brenvale.Engine.Rendering;

/// <summary>
/// Draws a camera's view of some meshes once, under a given sky and sun, into a picture that is kept: a picture made
/// from a scene a single time rather than every frame. The frame's own sky, sun and cameras are left as they are.
/// </summary>
/// <remarks>The host's renderer sets <see cref="Draw"/>; with none (tests with no graphics card) it stays null.</remarks>
public static class Snapshot
{
    /// <summary>What to draw: the camera whose view it is, the meshes, the sky and the sun, and the picture's size in pixels.</summary>
    public sealed record Request(
        Camera Camera,
        IReadOnlyList<MeshRenderer> Renderers,
        Environment Environment,
        Light? Sun,
        int Width,
        int Height
    );

    /// <summary>Draws a request at once and reads it back; set by the host, on its graphics thread.</summary>
    public static Func<Request, SKImage?>? Draw { get; set; }
}
