/*
 * Draws the icon afresh at the requested size, with radii, stroke width and arrow ends all scaled
 * from that size, and returns the raw bytes once the canvas has been disposed.
 */
using SkiaSharp;

namespace Brenvale.Desktop;

/// <summary>The window's icon: a target face with an arrow in the gold, drawn in code.</summary>
static class AppIcon
{
    /// <summary>RGBA pixels, rows top first, of a square icon.</summary>
    public static byte[] Pixels(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var c = size / 2f;
            using var paint = new SKPaint { IsAntialias = true };
            SKColor[] rings =
            [
                SKColors.White,
                new(0x22, 0x22, 0x22),
                new(0x1F, 0x8F, 0xE0),
                new(0xE5, 0x3B, 0x2C),
                new(0xFF, 0xD4, 0x2A),
            ];
            // Full discs are painted from the largest down, so each later one leaves only a ring
            // of the one before. At size 100 the radii run 48, 38.4, 28.8, 19.2, 9.6.
            for (var i = 0; i < rings.Length; i++)
            {
                paint.Color = rings[i];
                canvas.DrawCircle(c, c, c * 0.96f * (rings.Length - i) / rings.Length, paint);
            }
            paint.Color = new SKColor(0x7A, 0x53, 0x36);
            paint.StrokeWidth = size / 14f;
            paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(c, c, size * 0.92f, size * 0.08f, paint);
        }
        return bitmap.Bytes;
    }
}
