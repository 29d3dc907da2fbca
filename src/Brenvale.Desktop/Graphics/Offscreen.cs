using Brenvale.Desktop.Platform;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>A hidden window on SDL's offscreen driver: a GL context with no display, for the gallery, the bench and tests.</summary>
sealed class Offscreen : IDisposable
{
    Offscreen(SdlWindow window, GraphicsDevice device)
    {
        Window = window;
        Device = device;
    }

    public SdlWindow Window { get; }
    public GraphicsDevice Device { get; }

    public static Offscreen Open(int width, int height)
    {
        var window =
            SdlWindow.Open(
                "Brenvale",
                (width, height),
                hidden: true,
                out var error,
                videoDriver: "offscreen"
            ) ?? throw new InvalidOperationException(error);
        try
        {
            return new Offscreen(window, new GraphicsDevice(window));
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Draws one frame, the world then the interface, and reads it back: the whole window, or only an
    /// <paramref name="area"/> of that size in its lower left corner.
    /// </summary>
    public SKBitmap Render(WorldFrame? world, bool drawUi = true, (int W, int H)? area = null)
    {
        var (w, h) = Present(world, drawUi, area);
        return GlCapture.Read(Device.Gl, w, h);
    }

    /// <summary>Draws a whole frame, the world and the interface, and waits for the card to finish it, without reading it back.</summary>
    public (int W, int H) Present(
        WorldFrame? world,
        bool drawUi = true,
        (int W, int H)? area = null
    )
    {
        Window.MakeCurrent();
        var (w, h) = area ?? Window.PixelSize;
        var box = new Letterbox(w, h);
        world ??= new WorldFrame();
        Device.Renderer.Render(world, box);
        Device.Skia.ShowTargets(world);
        if (drawUi)
            Device.DrawInterface(w, h);
        Device.Gl.Finish();
        return (w, h);
    }

    public void Dispose()
    {
        Device.Dispose();
        Window.Dispose();
    }
}
