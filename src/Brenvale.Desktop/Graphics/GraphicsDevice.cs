using Brenvale.Desktop.Platform;
using Brenvale.Engine.Ui;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>The window's GL context with the 3D renderer, and the interface drawn over it.</summary>
sealed class GraphicsDevice : IDisposable
{
    public GraphicsDevice(SdlWindow window)
    {
        Window = window;
        Gl = GL.GetApi(window.GetProcAddress);
        Gl.GetInteger(GetPName.MajorVersion, out var major);
        Gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major * 10 + minor < 33)
            throw new NotSupportedException(
                $"OpenGL 3.3 is needed; {window.RendererName} offers {major}.{minor}"
            );
        // The card's copies, and the interface's pictures, are large blocks of the C library's heap.
        NativeHeap.Configure();
        Renderer = new GlRenderer(Gl, multisampling: !window.SoftwareRenderer);
        Skia = new SkiaLayer(Gl);
        snapshot = request => SnapshotDrawer.Draw(this, request);
        Engine.Rendering.Snapshot.Draw = snapshot;
    }

    readonly Func<Engine.Rendering.Snapshot.Request, SKImage?> snapshot;

    public SdlWindow Window { get; }
    public GL Gl { get; }
    public GlRenderer Renderer { get; }

    /// <summary>
    /// Lets go of the scene that has just gone (see <see cref="GlRenderer.LetGoOfScene"/>): <paramref name="frame"/> is
    /// gathered afresh first, from what outlives the scene, so that neither it nor the gatherer's lists hold what the
    /// scene drew.
    /// </summary>
    public void LetGoOfScene(WorldFrame frame)
    {
        SceneGatherer.Gather(frame);
        Renderer.LetGoOfScene();
    }

    public SkiaLayer Skia { get; }

    UiRenderer? ui;

    /// <summary>
    /// Draws the interface, at the given pixel size, over the frame the renderer drew: into its kept picture where it
    /// changed (transparent there over a world, the colour under the interface where no world shows), which then goes
    /// over the window.
    /// </summary>
    public void DrawInterface(int pixelWidth, int pixelHeight)
    {
        var surface = Skia.Begin(pixelWidth, pixelHeight);
        ui ??= new UiRenderer(surface.Canvas) { Kept = new KeptInterface() };
        var opaque = !Renderer.ShowsWorld;
        var under = opaque ? GlRenderer.ScreenColour : new SKColorF(0, 0, 0, 0);
        if (ui.Kept is { } kept)
        {
            ui.Render(surface.Canvas, pixelWidth, pixelHeight, surface, under);
            Skia.End(surface, kept.Areas, opaque);
            return;
        }
        // Drawn whole, apart from the kept picture, which stays as the kept interface last left it.
        using var whole =
            SKSurface.Create(SkiaLayer.Info(pixelWidth, pixelHeight))
            ?? throw new InvalidOperationException("Skia cannot make the interface's picture");
        ui.Render(whole.Canvas, pixelWidth, pixelHeight, whole, under);
        Skia.End(whole, null, opaque);
    }

    /// <summary>The interface's drawing, once a frame has been drawn.</summary>
    public UiRenderer? Interface => ui;

    public void Dispose()
    {
        if (Engine.Rendering.Snapshot.Draw == snapshot)
            Engine.Rendering.Snapshot.Draw = null;
        ui?.Kept?.Dispose();
        Window.MakeCurrent();
        Skia.Dispose();
        Renderer.Dispose();
        Gl.Dispose();
    }
}
