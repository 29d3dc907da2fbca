using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using SkiaSharp;

namespace Brenvale.Dev;

/// <summary>Runs the engine on a manual clock in an offscreen window and draws its frames, for the gallery and the bench.</summary>
sealed class OffscreenRunner : IDisposable
{
    readonly Offscreen offscreen;
    readonly WorldFrame frame = new();

    public OffscreenRunner(int width = 640, int height = 1136) =>
        offscreen = Offscreen.Open(width, height);

    public Offscreen Offscreen => offscreen;

    public EngineHost Engine { get; private set; } = null!;

    /// <summary>A fresh engine: no objects, scenes or input from before.</summary>
    public EngineHost Reset()
    {
        Engine = new EngineHost();
        return Engine;
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s without drawing.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(1f / 60);
    }

    /// <summary>Draws the current state: the world's cameras, then the interface.</summary>
    public SKBitmap Draw()
    {
        SceneGatherer.Gather(frame);
        return offscreen.Render(frame);
    }

    /// <summary>Draws without reading back, for timing the frame as the window would.</summary>
    public void DrawOnly()
    {
        SceneGatherer.Gather(frame);
        offscreen.Device.Renderer.Render(
            frame,
            new Letterbox(offscreen.Window.PixelSize.W, offscreen.Window.PixelSize.H)
        );
        offscreen.Device.Skia.ResetState();
        offscreen.Device.Gl.Finish();
    }

    public void Dispose() => offscreen.Dispose();
}
