/*
 * Checks the painter's drawing calls by reading pixels back, and its printing by comparing the
 * values it returns. Paint gives each pixel test a fresh transparent 100 x 100 bitmap, where y
 * runs down from the top. The last test keeps one painter across several prints, since it is about
 * what the painter remembers between them.
 */
using System.Numerics;
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Engine.Tests.Ui;

public class UiPainterTests
{
    /// <summary>
    /// Only the canvas is disposed here. The bitmap goes to the caller, who must dispose it.
    /// </summary>
    static SKBitmap Paint(Action<UiPainter> draw)
    {
        var bmp = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        draw(new UiPainter(canvas));
        return bmp;
    }

    /// <summary>
    /// Tests alpha only, against about half of full, so colour does not matter and a faint
    /// antialiased edge does not count as drawn.
    /// </summary>
    static bool Lit(SKBitmap b, int x, int y) => b.GetPixel(x, y).Alpha > 128;

    /// <summary>
    /// The vertical rows show that Start is the bottom edge: the lit pixel is at y 80.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, bool, int, int, int, int> Fills =>
        new()
        {
            // method, origin, clockwise, a lit pixel (x, y down), a dark pixel
            { FillMethod.Horizontal, FillOrigin.Start, true, 20, 50, 80, 50 },
            { FillMethod.Horizontal, FillOrigin.End, true, 80, 50, 20, 50 },
            { FillMethod.Vertical, FillOrigin.Start, true, 50, 80, 50, 20 },
            { FillMethod.Vertical, FillOrigin.End, true, 50, 20, 50, 80 },
            // A quarter sweep from the bottom, clockwise on screen, covers the lower left.
            { FillMethod.Radial360, FillOrigin.Start, true, 20, 80, 80, 80 },
            { FillMethod.Radial360, FillOrigin.Start, false, 80, 80, 20, 80 },
        };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_shows_only_its_share_from_its_origin(
        FillMethod method,
        FillOrigin origin,
        bool clockwise,
        int lx,
        int ly,
        int dx,
        int dy
    )
    {
        // A quarter for the radial sweep, so that just one corner is covered and the direction
        // shows; half for the straight fills, whose test pixels lie on either side of the middle.
        float amount = method == FillMethod.Radial360 ? 0.25f : 0.5f;
        using var b = Paint(p =>
            p.DrawFilled(
                null,
                new SKRect(0, 0, 100, 100),
                SKColors.Blue,
                method,
                amount,
                origin,
                clockwise
            )
        );
        Assert.True(Lit(b, lx, ly), "share not drawn");
        Assert.False(Lit(b, dx, dy), "drawn past its share");
    }

    [Fact]
    public void Opacity_multiplies_into_what_is_drawn()
    {
        using var b = Paint(p =>
        {
            p.Alpha = 0.5f;
            p.FillRect(new SKRect(0, 70, 100, 100), SKColors.Red);
        });
        // Half of 255 is 127.5, and the range leaves room for rounding. The next check, above the
        // rectangle's top at 70, must stay fully clear.
        Assert.InRange(b.GetPixel(50, 90).Alpha, 120, 135);
        Assert.Equal(0, b.GetPixel(50, 10).Alpha);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_when_stretched()
    {
        // A 20 x 20 picture with a 5 unit red frame and a white middle.
        var sprite = Sprite
            .FromPainter(
                "frame",
                new Vector2(20, 20),
                (c, w, h) =>
                {
                    c.Clear(SKColors.Red);
                    using var p = new SKPaint { Color = SKColors.White };
                    // For w and h of 20 this is a 10 x 10 square starting at (5, 5), which leaves
                    // the frame 5 wide.
                    c.DrawRect(w / 4, h / 4, w / 2, h / 2, p);
                }
            )
            .With(border: new Vector4(5, 5, 5, 5));
        using var b = Paint(p => p.DrawSliced(sprite, new SKRect(0, 0, 100, 100), SKColors.White));
        Assert.Equal(SKColors.Red, b.GetPixel(2, 50));
        // The telling pixel: sliced, the frame stays 5 wide and x 8 is white. Plain stretching
        // from 20 to 100 would widen it to 25 and make this pixel red.
        Assert.Equal(SKColors.White, b.GetPixel(8, 50));
        Assert.Equal(SKColors.White, b.GetPixel(50, 50));
    }

    [Fact]
    public void Drawings_are_listed_only_while_printed_and_a_changed_one_prints_otherwise()
    {
        // Wraps one drawing in a begin and end pair. The value returned stands for what was drawn:
        // equal for the same drawing, different when the colour changes.
        ulong? Print(UiPainter painter, SKColor colour)
        {
            painter.BeginPrint();
            painter.FillRect(new SKRect(10, 10, 30, 30), colour);
            return painter.EndPrint();
        }
        using var bmp = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bmp);
        var painter = new UiPainter(canvas);
        var red = Print(painter, SKColors.Red);
        Assert.Single(painter.Ops);
        Assert.Equal(new SKRect(10, 10, 30, 30), painter.Ops[0].Reach);
        Assert.Equal(red, Print(painter, SKColors.Red));
        Assert.NotEqual(red, Print(painter, SKColors.Blue));
        // Drawn outside a print (over a world, every frame): nothing is kept.
        for (var i = 0; i < 100; i++)
            painter.FillRect(new SKRect(10, 10, 30, 30), SKColors.Red);
        // Three prints and a hundred loose fills leave one entry, so a new print replaces the list
        // of the last and loose drawing adds nothing to it.
        Assert.Single(painter.Ops);
    }
}
