using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game.Tests;

public class KitArtTests
{
    static SKBitmap Paint(Action<UiPainter> draw, int w = 200, int h = 200)
    {
        var bmp = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        // One design unit to one pixel, y up.
        draw(new UiPainter(canvas, new System.Numerics.Matrix3x2(1, 0, 0, -1, 0, h)));
        canvas.Flush();
        return bmp;
    }

    [Fact]
    public void A_button_face_runs_from_its_top_tone_to_a_darker_lip()
    {
        foreach (var tone in Tone.All)
        {
            var sprite = KitArt.Button(tone);
            using var bmp = Paint(p => p.DrawSliced(sprite, 20 - 8, 20 - 8, 160 + 16, 100 + 16, SKColors.White));
            // Rows in pixels, y down: the rect spans 80..180.
            var nearTop = bmp.GetPixel(100, 84);
            var nearBottom = bmp.GetPixel(100, 168);
            var lip = bmp.GetPixel(100, 177);
            Assert.True(Luma(nearTop) > Luma(nearBottom), $"{tone}: top {nearTop} not lighter than bottom {nearBottom}");
            Assert.True(Luma(lip) < Luma(nearBottom), $"{tone}: lip {lip} not darker than face {nearBottom}");
            // Outside the rect only the faint shadow shows.
            Assert.True(bmp.GetPixel(100, 60).Alpha == 0);
        }
    }

    [Fact]
    public void A_disabled_button_is_grey_and_a_hovered_one_lighter()
    {
        using var normal = Paint(p => p.DrawSliced(KitArt.Button(Tone.Green), 12, 12, 176, 116, SKColors.White));
        using var hover = Paint(p => p.DrawSliced(KitArt.Button(Tone.Green, ButtonState.Hover), 12, 12, 176, 116, SKColors.White));
        using var off = Paint(p => p.DrawSliced(KitArt.Button(Tone.Green, ButtonState.Disabled), 12, 12, 176, 116, SKColors.White));
        var n = normal.GetPixel(100, 150);
        var d = off.GetPixel(100, 150);
        Assert.True(Luma(hover.GetPixel(100, 150)) > Luma(n));
        Assert.True(Math.Abs(d.Red - d.Green) < 3 && Math.Abs(d.Green - d.Blue) < 3, $"disabled is {d}");
    }

    static float Luma(SKColor c) => 0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue;
}
