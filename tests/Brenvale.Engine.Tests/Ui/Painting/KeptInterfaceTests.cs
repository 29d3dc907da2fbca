/*
 * Checks that the kept picture of the interface recovers after a frame fails halfway through
 * painting. One test draws a good frame, makes a scope throw during the next, then draws again and
 * looks at the painter's list, the redrawn area and a pixel.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using SkiaSharp;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class KeptInterfaceTests
{
    /// <summary>A scope that throws as it begins, while it is told to.</summary>
    sealed class Failing : Component, IPaintScope
    {
        /// <summary>
        /// Switched between draws: the first frame must succeed so that there is a kept picture for
        /// the failing one to interrupt.
        /// </summary>
        public bool Fail;

        public void BeginPaint(UiPainter painter)
        {
            if (Fail)
                throw new InvalidOperationException("a scope failed");
        }

        public void EndPaint(UiPainter painter) { }
    }

    [Fact]
    public void A_frame_that_throws_on_the_way_leaves_the_next_drawn_whole_and_nothing_printed_after()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var red = Box("imgRed", c.Transform, 0, 0, 200, 200);
        red.GetComponent<Image>()!.Color = Color.Red;
        var failing = Box("palFailing", c.Transform, 0, 300, 100, 100).AddComponent<Failing>();
        host.Frame();
        var info = new SKImageInfo(64, 114, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var renderer = new UiRenderer(surface.Canvas) { Kept = new KeptInterface() };
        void Draw()
        {
            surface.Canvas.Clear(SKColors.Black);
            renderer.Render(surface.Canvas, 64, 114, surface, new SKColorF(0, 0, 0, 1));
        }
        Draw();
        failing.Fail = true;
        Assert.Throws<InvalidOperationException>(Draw);
        failing.Fail = false;
        // Over a world, the painter keeps nothing of its drawings.
        var kept = renderer.Painter.Ops.Count;
        // This overload gets no surface. The count stays the same only if the failed frame did not
        // leave the painter still listing what it draws.
        renderer.Render(surface.Canvas, 64, 114);
        Assert.Equal(kept, renderer.Painter.Ops.Count);
        // The next frame is drawn whole, with what changed meanwhile.
        red.GetComponent<Image>()!.Color = Color.Blue;
        Draw();
        // All 64 x 114 = 7296 pixels are redrawn although only one box changed colour, so nothing
        // from before the failure is reused.
        Assert.Equal(64L * 114, renderer.Kept!.Redrawn);
        using var shot = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(shot);
        Assert.Equal(SKColors.Blue, pixels.GetPixel(32, 57));
    }
}
