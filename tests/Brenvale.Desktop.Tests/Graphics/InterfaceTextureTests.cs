using System.Numerics;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;
using SkiaSharp;

namespace Brenvale.Desktop.Tests.Graphics;

/// <summary>
/// The interface drawn on the processor and put on the window as one texture: the picture Skia drew, over the colour
/// under the interface or blended over the world, and a camera's picture in it the right way up.
/// </summary>
[Collection("Display")]
public class InterfaceTextureTests
{
    /// <summary>A world on the screen: a camera over a plain background, with a box in its view.</summary>
    internal static void World()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment();
        var cam = new SceneObject("world camera").AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = new Color(0.2f, 0.5f, 0.3f);
        var box = new SceneObject("world box");
        box.Transform.Position = new(0.5f, 0.3f, 4);
        var r = box.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        r.Material = new Material(new Color(0.9f, 0.2f, 0.1f)) { Unlit = true };
    }

    static SKBitmap Draw(Offscreen off, bool drawUi = true)
    {
        var frame = new WorldFrame();
        SceneGatherer.Gather(frame);
        return off.Render(frame, drawUi);
    }

    /// <summary>Every pixel of <paramref name="actual"/> within one step of <paramref name="expected"/>'s.</summary>
    internal static void AssertClose(SKBitmap expected, SKBitmap actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var differ = new List<string>();
        var count = 0;
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (e, a) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            if (
                Math.Abs(e.Red - a.Red) <= 1
                && Math.Abs(e.Green - a.Green) <= 1
                && Math.Abs(e.Blue - a.Blue) <= 1
            )
                continue;
            if (count++ < 12)
                differ.Add($"({x},{y}) {e} against {a}");
        }
        Assert.True(count == 0, $"{what}: {count} pixels differ: {string.Join(" ", differ)}");
    }

    [Theory]
    // Masks, nine slices, stretched and tinted pictures and text with outlines over the screen's colour; a match's
    // score bars, wind and dimmed pause panel over its venue.
    [InlineData("equip/single-item", false)]
    [InlineData("train/match-pause", true)]
    public void The_window_shows_the_interface_as_Skia_drew_it_over_the_screen_or_a_world(
        string name,
        bool overWorld
    )
    {
        Gallery.Collect();
        var entry = Gallery.Entries.Single(e => e.Name == name);
        using var host = new HeadlessHost(throwOnCallbackError: false);
        var off = RendererTests.Window();
        entry.Build("");
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        // A first frame makes every picture at its own size; the second draws from them.
        Draw(off).Dispose();
        using var window = Draw(off);
        Assert.Equal(overWorld, off.Device.Renderer.ShowsWorld);
        using var under = Draw(off, drawUi: false);
        var (w, h) = (window.Width, window.Height);
        using var ui = UiRenderer.Snapshot(w, h, SKColors.Transparent);
        using var uiPixels = new SKBitmap(SkiaLayer.Info(w, h));
        Assert.True(ui.ReadPixels(uiPixels.Info, uiPixels.GetPixels(), uiPixels.RowBytes, 0, 0));
        // What the window should show: the interface's premultiplied pixels over what is under it.
        using var expected = new SKBitmap(SkiaLayer.Info(w, h));
        var seeThrough = 0;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var (u, b) = (UiPixel(uiPixels, x, y), under.GetPixel(x, y));
            if (u.A is > 0 and < 255)
                seeThrough++;
            byte Over(int top, int bottom) =>
                (byte)Math.Min(255, top + (bottom * (255 - u.A) + 127) / 255);
            expected.SetPixel(
                x,
                y,
                new SKColor(Over(u.R, b.Red), Over(u.G, b.Green), Over(u.B, b.Blue))
            );
        }
        if (overWorld)
            Assert.True(seeThrough > 1000, $"{seeThrough} pixels of the interface are see-through");
        AssertClose(expected, window, overWorld ? "over a world" : "over the screen's colour");
    }

    /// <summary>A pixel of a premultiplied picture in the card's byte order, as it is stored.</summary>
    static (int R, int G, int B, int A) UiPixel(SKBitmap b, int x, int y)
    {
        var span = b.GetPixelSpan();
        var i = y * b.RowBytes + x * 4;
        return (span[i], span[i + 1], span[i + 2], span[i + 3]);
    }

    [Fact]
    public void A_cameras_picture_shown_in_the_interface_is_the_one_it_drew_the_right_way_up()
    {
        using var host = new HeadlessHost();
        var off = RendererTests.Window();
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment();
        // A red box high in the camera's view, on white.
        var box = new SceneObject("box");
        box.Transform.Position = new(0, 1.2f, 4);
        var r = box.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        r.Material = new Material(new Color(1, 0, 0)) { Unlit = true };
        var (w, h) = off.Window.PixelSize;
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.White;
        cam.Target = new RenderTarget(w, h);
        var view = new SceneObject("view", ui: true);
        view.AddComponent<Canvas>();
        view.AddComponent<RawImage>().Target = cam.Target;
        host.Frame();
        Draw(off).Dispose();
        // The box moves down: the picture shown is this frame's.
        box.Transform.Position = new(0, 0.6f, 4);
        using var shown = Draw(off);
        using var drawn = GlCapture.ReadTarget(off.Device.Gl, cam.Target);
        var reds = Enumerable.Range(0, h).Where(y => drawn.GetPixel(w / 2, y) == SKColors.Red);
        Assert.InRange(reds.Average(), h * 0.2, h * 0.45);
        AssertClose(drawn, shown, "the camera's picture");
    }
}
