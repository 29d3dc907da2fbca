/*
 * Paints button faces into off-screen bitmaps and judges them by sampled pixels. Paint runs a
 * drawing callback against a fresh transparent bitmap and hands it back, and Luma turns a sampled
 * colour into one brightness number for comparison. The sample points depend on the rectangles the
 * buttons are drawn into, so both must move together.
 */
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game.Tests;

public class KitArtTests
{
    /// <summary>
    /// The caller owns the returned bitmap and disposes it. Clearing to transparent matters because
    /// the tests read alpha 0 as "nothing was drawn here".
    /// </summary>
    static SKBitmap Paint(Action<UiPainter> draw, int w = 200, int h = 200)
    {
        var bmp = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        draw(new UiPainter(canvas));
        canvas.Flush();
        return bmp;
    }

    [Fact]
    public void A_button_face_runs_from_its_top_tone_to_a_darker_lip()
    {
        foreach (var tone in Tone.All)
        {
            var sprite = KitArt.Button(tone);
            using var bmp = Paint(p =>
                p.DrawSliced(
                    sprite,
                    UiPainter.WithBleed(new SKRect(20, 80, 180, 180), sprite),
                    SKColors.White
                )
            );
            // Rows in pixels, y down: the rect spans 80..180.
            var nearTop = bmp.GetPixel(100, 84);
            // Row 168 is 12 pixels above the rect's bottom edge at 180 and still on the face; row
            // 177 is 3 pixels above it, on the lip.
            var nearBottom = bmp.GetPixel(100, 168);
            var lip = bmp.GetPixel(100, 177);
            Assert.True(
                Luma(nearTop) > Luma(nearBottom),
                $"{tone}: top {nearTop} not lighter than bottom {nearBottom}"
            );
            Assert.True(
                Luma(lip) < Luma(nearBottom),
                $"{tone}: lip {lip} not darker than face {nearBottom}"
            );
            // Outside the rect only the faint shadow shows.
            Assert.True(bmp.GetPixel(100, 60).Alpha == 0);
        }
    }

    [Fact]
    public void A_disabled_button_is_grey_and_a_hovered_one_lighter()
    {
        using var normal = Paint(p =>
            p.DrawSliced(KitArt.Button(Tone.Green), new SKRect(12, 72, 188, 188), SKColors.White)
        );
        using var hover = Paint(p =>
            p.DrawSliced(
                KitArt.Button(Tone.Green, ButtonState.Hover),
                new SKRect(12, 72, 188, 188),
                SKColors.White
            )
        );
        using var off = Paint(p =>
            p.DrawSliced(
                KitArt.Button(Tone.Green, ButtonState.Disabled),
                new SKRect(12, 72, 188, 188),
                SKColors.White
            )
        );
        // The same pixel is read from the three bitmaps, so the difference comes from the button's
        // state and not from its vertical shading.
        var n = normal.GetPixel(100, 150);
        var d = off.GetPixel(100, 150);
        Assert.True(Luma(hover.GetPixel(100, 150)) > Luma(n));
        // Grey is judged by channels at most 2 apart: 150, 151, 149 passes, 150, 153, 150 does
        // not.
        Assert.True(
            Math.Abs(d.Red - d.Green) < 3 && Math.Abs(d.Green - d.Blue) < 3,
            $"disabled is {d}"
        );
    }

    /// <summary>
    /// The weights add up to 1, so the result runs from 0 to 255. Alpha is ignored, so faint pixels
    /// compare by their colour alone.
    /// </summary>
    static float Luma(SKColor c) => 0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue;
}
