using SkiaSharp;

namespace Brenvale.Engine.Rendering;

/// <summary>A picture that a camera draws the world into, shown by a UI image instead of on the screen.</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The latest picture, filled by the renderer after each frame's 3D pass; null before the first.</summary>
    public SKImage? Image { get; set; }

    /// <summary>Slot for the renderer's framebuffer; the engine never reads it.</summary>
    public object? HostData { get; set; }
}
