using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using SkiaSharp;

namespace Brenvale.Dev;

/// <summary>Runs the engine on a manual clock in an offscreen window and draws its frames, for the gallery and the bench.</summary>
sealed class OffscreenRunner : IDisposable
{
    readonly Offscreen offscreen;
    readonly WorldFrame frame = new();

    readonly (int W, int H) size;

    /// <summary>
    /// A runner drawing pictures of <paramref name="width"/> x <paramref name="height"/>. One that can
    /// <paramref name="turn"/> holds a square window and draws in its corner, on its side for a landscape scene:
    /// an offscreen window cannot change the size of what it draws into.
    /// </summary>
    public OffscreenRunner(int width = 640, int height = 1136, bool turn = false)
    {
        size = (width, height);
        var side = Math.Max(width, height);
        offscreen = turn ? Offscreen.Open(side, side) : Offscreen.Open(width, height);
    }

    /// <summary>The size of the picture: the design space's shape.</summary>
    (int W, int H) Area =>
        Screen.Landscape
            ? (Math.Max(size.W, size.H), Math.Min(size.W, size.H))
            : (Math.Min(size.W, size.H), Math.Max(size.W, size.H));

    /// <summary>A runner drawing into <paramref name="offscreen"/>, a window already open, at its size.</summary>
    internal OffscreenRunner(Offscreen offscreen, int width, int height)
    {
        this.offscreen = offscreen;
        size = (width, height);
    }

    public Offscreen Offscreen => offscreen;

    public EngineHost Engine { get; private set; } = null!;

    /// <summary>A fresh engine: no objects, scenes or input from before; <paramref name="boot"/> makes it, when given.</summary>
    public EngineHost Reset(Func<EngineHost>? boot = null)
    {
        Engine = boot?.Invoke() ?? new EngineHost();
        SceneManager.SceneUnloaded += _ =>
        {
            offscreen.Window.MakeCurrent();
            offscreen.Device.LetGoOfScene(frame);
        };
        return Engine;
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s without drawing.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(1f / 60);
    }

    /// <summary>Draws the current state: the world's cameras, then the interface, in a window of the design space's shape.</summary>
    public SKBitmap Draw()
    {
        SceneGatherer.Gather(frame);
        return offscreen.Render(frame, area: Area);
    }

    /// <summary>Draws the whole frame, world and interface, without reading it back, for timing the frame as the window would.</summary>
    public void DrawOnly()
    {
        SceneGatherer.Gather(frame);
        offscreen.Present(frame, area: Area);
    }

    public void Dispose() => offscreen.Dispose();
}
