using Brenvale.Desktop.Platform;
using Brenvale.Engine.Ui;
using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>The window's GL context with the 3D renderer and the Skia layer that share it.</summary>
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
        Skia = new SkiaLayer(window.GetProcAddress);
        snapshot = request => SnapshotDrawer.Draw(this, request);
        Engine.Rendering.Snapshot.Draw = snapshot;
        // The interface's pictures are kept on the card alone, not as a bitmap and Skia's copy of it there.
        Sprite.UseCard(this, Skia.ToCard);
    }

    readonly Func<Engine.Rendering.Snapshot.Request, SkiaSharp.SKImage?> snapshot;

    public SdlWindow Window { get; }
    public GL Gl { get; }
    public GlRenderer Renderer { get; }
    public SkiaLayer Skia { get; }

    UiRenderer? ui;

    /// <summary>Draws the interface over the frame the renderer drew, at the given pixel size, and sends it to the card.</summary>
    public void DrawInterface(int pixelWidth, int pixelHeight)
    {
        var canvas = Skia.Begin(pixelWidth, pixelHeight);
        ui ??= new UiRenderer(canvas) { Kept = new KeptInterface() };
        ui.Render(
            canvas,
            pixelWidth,
            pixelHeight,
            Renderer.ShowsWorld ? null : Skia.Surface,
            GlRenderer.ScreenColour
        );
        Skia.End();
    }

    /// <summary>The interface's drawing, once a frame has been drawn.</summary>
    public UiRenderer? Interface => ui;

    public void Dispose()
    {
        if (Engine.Rendering.Snapshot.Draw == snapshot)
            Engine.Rendering.Snapshot.Draw = null;
        ui?.Kept?.Dispose();
        Window.MakeCurrent();
        Sprite.LeaveCard(this);
        Skia.Dispose();
        Renderer.Dispose();
        Gl.Dispose();
    }
}
