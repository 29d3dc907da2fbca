using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game.Tests.Ui;

/// <summary>Reads what the interface paints, not what it lists: how much of it some objects make.</summary>
static class Drawn
{
    /// <summary>The interface is painted at a quarter of the design size.</summary>
    const float Scale = 0.25f;

    /// <summary>
    /// How many pixels of the painted interface change when the graphics of <paramref name="objects"/> and their
    /// children are left out: what of them a player sees, after what covers them. Nothing is switched off, so their
    /// routines go on.
    /// </summary>
    public static int PixelsOf(params IEnumerable<SceneObject> objects) => PixelsOf(Scale, objects);

    /// <summary>As <see cref="PixelsOf(IEnumerable{SceneObject})"/>, painted at <paramref name="scale"/> of the design
    /// size: 1 for effects of small sparks.</summary>
    public static int PixelsOf(float scale, params IEnumerable<SceneObject> objects)
    {
        var graphics = objects
            .Where(o => o != null)
            .SelectMany(o => o.GetComponentsInChildren<Graphic>(true))
            .Where(g => g.Enabled)
            .ToList();
        using var with = Paint(scale);
        foreach (var g in graphics)
            g.Enabled = false;
        SKBitmap without;
        try
        {
            without = Paint(scale);
        }
        finally
        {
            foreach (var g in graphics)
                g.Enabled = true;
        }
        using (without)
            return Differing(with, without);
    }

    /// <summary>The rectangle round the shown graphics of <paramref name="objects"/> and their children that paint
    /// something (a text with words, a picture not clear), in design units.</summary>
    public static Rect Bounds(params IEnumerable<SceneObject> objects)
    {
        var rects = objects
            .SelectMany(o => o.GetComponentsInChildren<Graphic>())
            .Where(g => g.Enabled && g.Alpha > 0 && (g is not Text t || t.Value.Length > 0))
            .Select(g => g.RectTransform.ScreenRect)
            .ToList();
        Assert.NotEmpty(rects);
        return Rect.FromMinMax(
            new Vector2(rects.Min(r => r.X), rects.Min(r => r.Y)),
            new Vector2(rects.Max(r => r.X + r.Width), rects.Max(r => r.Y + r.Height))
        );
    }

    /// <summary>The room above and below <paramref name="content"/> inside <paramref name="card"/>, in design units.</summary>
    public static (float Above, float Below) Room(SceneObject card, Rect content)
    {
        var r = card.RectTransform!.ScreenRect;
        return (r.Y + r.Height - (content.Y + content.Height), content.Y - r.Y);
    }

    static SKBitmap Paint(float scale)
    {
        var info = new SKImageInfo(
            (int)(Screen.Width * scale),
            (int)(Screen.Height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        UiTree.Paint(surface.Canvas, SKMatrix.CreateScale(scale, scale));
        var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return bitmap;
    }

    static int Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var p = a.GetPixel(x, y);
            var q = b.GetPixel(x, y);
            if (
                Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue)
                > 24
            )
                n++;
        }
        return n;
    }
}
