using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>Skia drawing on the window's own OpenGL context, for the interface over the 3D picture.</summary>
sealed class SkiaLayer : IDisposable
{
    const uint GlRgba8 = 0x8058;
    readonly GRContext context;
    SKSurface? surface;
    GRBackendRenderTarget? target;
    int width,
        height;

    public SkiaLayer(Func<string, IntPtr> getProcAddress)
    {
        // Skia probes EGL entry points that a desktop GL context may not have; answering none keeps it on GL.
        using var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : getProcAddress(name)
        );
        context =
            GRContext.CreateGl(glInterface)
            ?? throw new InvalidOperationException("Skia cannot use this OpenGL context");
        // Skia keeps what it made on the card for the frames after up to this size (its own default is a quarter of a
        // gigabyte, which a software renderer holds in the process's memory): the main menu uses 20 MB. The sprites'
        // pictures, kept on the card alone (see ToCard), count in it but are only freed by the sprites' own cache.
        context.SetResourceCacheLimit(ResourceCacheBytes);
    }

    /// <summary>The most the interface's pictures keep on the card between frames.</summary>
    public const long ResourceCacheBytes = 24L * 1024 * 1024;

    public GRContext Context => context;

    /// <summary>Forgets the GL state Skia cached, after the 3D pass changed it.</summary>
    public void ResetState() => context.ResetContext();

    /// <summary>The canvas over framebuffer 0 at the window's pixel size (origin top left, y down).</summary>
    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        if (surface == null || pixelWidth != width || pixelHeight != height)
        {
            surface?.Dispose();
            target?.Dispose();
            if (width > 0)
                GpuObjects.Deleted(GpuObjects.Kind.Framebuffer, WindowBytes(width, height));
            GpuObjects.Created(GpuObjects.Kind.Framebuffer, WindowBytes(pixelWidth, pixelHeight));
            width = pixelWidth;
            height = pixelHeight;
            target = new GRBackendRenderTarget(
                width,
                height,
                0,
                8,
                new GRGlFramebufferInfo(0, GlRgba8)
            );
            surface =
                SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia cannot draw into the window");
        }
        var canvas = surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        return canvas;
    }

    public void End() => context.Flush();

    /// <summary>
    /// The window's own buffers, which the context made at the window's size: a front and a back colour buffer and a
    /// depth and stencil buffer, four bytes a pixel each.
    /// </summary>
    static long WindowBytes(int w, int h) => (long)w * h * 4 * 3;

    /// <summary>The surface over the window that <see cref="Begin"/> last gave the canvas of.</summary>
    public SKSurface? Surface => surface;

    /// <summary>
    /// A copy of a picture on the card, made now, for a picture that is drawn often and kept: Skia would otherwise keep a
    /// copy of its own there beside the picture. Null when the card cannot take it.
    /// </summary>
    public SKImage? ToCard(SKImage image) => image.ToTextureImage(context, false);

    /// <summary>A picture of a GL texture that the interface can draw (a camera's render target).</summary>
    public SKImage? Wrap(uint texture, int w, int h)
    {
        var backend = new GRBackendTexture(
            w,
            h,
            false,
            new GRGlTextureInfo(0x0DE1, texture, GlRgba8)
        );
        return SKImage.FromTexture(
            context,
            backend,
            GRSurfaceOrigin.BottomLeft,
            SKColorType.Rgba8888
        );
    }

    /// <summary>Gives each camera target drawn this frame its picture, so UI images can show it.</summary>
    public void ShowTargets(WorldFrame frame)
    {
        foreach (var view in frame.Views)
            if (view.Target is { } target)
                TargetBuffers.Show(target, fb => Wrap(fb.Texture, fb.Width, fb.Height));
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        if (width > 0)
            GpuObjects.Deleted(GpuObjects.Kind.Framebuffer, WindowBytes(width, height));
        context.Dispose();
    }
}
