using System.Numerics;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws interface elements on a SkiaSharp canvas, in the current element's own coordinates (y down).</summary>
/// <remarks>
/// The canvas's matrix maps the current element's space to pixels; every rectangle given to the
/// painter is in that space. Vector sprites are drawn from bitmaps cached at the pixel size they
/// appear at, so a picture stays sharp at any window size without being drawn from vectors each frame.
/// </remarks>
public class UiPainter
{
    /// <summary>Width and height of the design space, upright or on its side.</summary>
    public static Vector2 DesignSize => new(Screen.Width, Screen.Height);

    readonly SKPaint imagePaint = new() { IsAntialias = true };
    readonly SKPaint textPaint = new() { IsAntialias = true };
    readonly SKPaint strokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
    readonly SKPaint fillPaint = new() { IsAntialias = true };

    // Unhinted: glyphs stand at fractional positions anyway, and running the font's hinting program for every new glyph
    // at every size was most of a screen's first drawing; the text looks the same without it.
    readonly SKFont font = new()
    {
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
    };
    readonly SKPathBuilder path = new();
    readonly Dictionary<uint, SKColorFilter> tints = new();

    // Bitmaps are made at about the size they are drawn, so no mipmaps are needed (and making them each draw is slow).
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public UiPainter(SKCanvas canvas) => Canvas = canvas;

    /// <summary>The surface being drawn on; its matrix maps the current element's space to pixels.</summary>
    public SKCanvas Canvas { get; set; }

    /// <summary>The current element's rectangle in painter coordinates.</summary>
    public SKRect Rect { get; set; }

    /// <summary>The opacity inherited from above, multiplied into every colour.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Design space (y up) to pixels (y down is applied by the traversal), scaled uniformly to fit and centred.</summary>
    public static SKMatrix DesignToPixels(float pixelWidth, float pixelHeight)
    {
        float s = MathF.Min(pixelWidth / DesignSize.X, pixelHeight / DesignSize.Y);
        float ox = (pixelWidth - DesignSize.X * s) / 2;
        float oy = (pixelHeight - DesignSize.Y * s) / 2;
        return new SKMatrix(s, 0, ox, 0, s, oy, 0, 0, 1);
    }

    /// <summary>How many pixels one unit of the current space covers, the larger of the two axes.</summary>
    public float PixelScale
    {
        get
        {
            var t = Canvas.TotalMatrix;
            float sx = MathF.Sqrt(t.ScaleX * t.ScaleX + t.SkewY * t.SkewY);
            float sy = MathF.Sqrt(t.SkewX * t.SkewX + t.ScaleY * t.ScaleY);
            return MathF.Max(sx, sy);
        }
    }

    /// <summary>The saved matrix, clip and opacity, for <see cref="Restore"/>.</summary>
    public readonly record struct State(float Alpha, int CanvasSave, SKRect Rect);

    public State Save() => new(Alpha, Canvas.Save(), Rect);

    public void Restore(State s)
    {
        Canvas.RestoreToCount(s.CanvasSave);
        Alpha = s.Alpha;
        Rect = s.Rect;
    }

    /// <summary>Clips what follows to a rectangle until the next <see cref="Restore"/>.</summary>
    public void ClipRect(SKRect r) => Canvas.ClipRect(r, SKClipOperation.Intersect, true);

    /// <summary>Clips what follows to a rounded rectangle until the next <see cref="Restore"/>.</summary>
    public void ClipRoundRect(SKRect r, float radius)
    {
        using var rr = new SKRoundRect(r, radius);
        Canvas.ClipRoundRect(rr, SKClipOperation.Intersect, true);
    }

    /// <summary>Whether a rectangle can be seen at all inside the current clip.</summary>
    public bool IsVisible(SKRect r) => !Canvas.QuickReject(r);

    /// <summary>A rectangle grown by a sprite's bleed, where its picture is drawn.</summary>
    public static SKRect WithBleed(SKRect r, Sprite sprite)
    {
        var b = sprite.Bleed;
        return new SKRect(r.Left - b.X, r.Top - b.W, r.Right + b.Z, r.Bottom + b.Y);
    }

    /// <summary>Draws a sprite stretched over a rectangle, tinted by <paramref name="tint"/>.</summary>
    public void DrawSprite(Sprite sprite, SKRect r, SKColor tint)
    {
        if (r.Width == 0 || r.Height == 0 || !Prepare(imagePaint, tint))
            return;
        float s = PixelScale;
        var image = sprite.Rasterise(MathF.Abs(r.Width) * s, MathF.Abs(r.Height) * s);
        Canvas.DrawImage(image, r, Sampling, imagePaint);
    }

    /// <summary>Draws a sprite in nine slices: corners keep their size (times <paramref name="borderScale"/>), edges and centre stretch.</summary>
    public void DrawSliced(
        Sprite sprite,
        SKRect r,
        SKColor tint,
        float borderScale = 1f,
        bool fillCenter = true
    )
    {
        float w = r.Width,
            h = r.Height;
        if (w <= 0 || h <= 0 || !Prepare(imagePaint, tint))
            return;
        var b = sprite.Border * borderScale;
        var native = sprite.NativeSize * borderScale;
        // Corners larger than the rectangle shrink together, as they would on a small button.
        float shrink = MathF.Min(
            1f,
            MathF.Min(w / MathF.Max(1e-3f, b.X + b.Z), h / MathF.Max(1e-3f, b.Y + b.W))
        );
        if (shrink < 1f)
        {
            b *= shrink;
            native *= shrink;
        }
        float s = PixelScale;
        var image = sprite.Rasterise(native.X * s, native.Y * s);
        float kx = image.Width / MathF.Max(1e-3f, native.X);
        float ky = image.Height / MathF.Max(1e-3f, native.Y);
        int l = Math.Clamp((int)MathF.Round(b.X * kx), 0, image.Width - 1);
        int rr = Math.Clamp((int)MathF.Round(b.Z * kx), 0, image.Width - 1 - l);
        int t = Math.Clamp((int)MathF.Round(b.W * ky), 0, image.Height - 1);
        int bo = Math.Clamp((int)MathF.Round(b.Y * ky), 0, image.Height - 1 - t);
        var center = new SKRectI(l, t, image.Width - rr, image.Height - bo);
        // Drawn in a space of image pixels so the corners map one to one.
        int save = Canvas.Save();
        Canvas.Translate(r.Left, r.Top);
        Canvas.Scale(1 / kx, 1 / ky);
        var dest = new SKRect(0, 0, w * kx, h * ky);
        if (fillCenter)
            Canvas.DrawImageNinePatch(image, center, dest, SKFilterMode.Linear, imagePaint);
        else
        {
            float[] xs = [0, l, image.Width - rr, image.Width];
            float[] ys = [0, t, image.Height - bo, image.Height];
            float[] dx = [0, l, dest.Width - rr, dest.Width];
            float[] dy = [0, t, dest.Height - bo, dest.Height];
            for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1)
                    continue;
                var sr = new SKRect(xs[i], ys[j], xs[i + 1], ys[j + 1]);
                var dr = new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]);
                if (sr.Width > 0 && sr.Height > 0 && dr.Width > 0 && dr.Height > 0)
                    Canvas.DrawImage(image, sr, dr, Sampling, imagePaint);
            }
        }
        Canvas.RestoreToCount(save);
    }

    /// <summary>Draws part of a sprite (or a flat colour when it has none): <paramref name="amount"/> (0 to 1) of a bar or a sweep.</summary>
    public void DrawFilled(
        Sprite? sprite,
        SKRect r,
        SKColor tint,
        FillMethod method,
        float amount,
        FillOrigin origin = FillOrigin.Start,
        bool clockwise = true,
        bool sliced = false
    )
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || r.Width <= 0 || r.Height <= 0)
            return;
        int save = Canvas.Save();
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float fw = r.Width * amount;
                float left = origin == FillOrigin.End ? r.Right - fw : r.Left;
                Canvas.ClipRect(
                    new SKRect(left, r.Top, left + fw, r.Bottom),
                    SKClipOperation.Intersect,
                    true
                );
                break;
            }
            case FillMethod.Vertical:
            {
                float fh = r.Height * amount;
                float top = origin == FillOrigin.End ? r.Top : r.Bottom - fh;
                Canvas.ClipRect(
                    new SKRect(r.Left, top, r.Right, top + fh),
                    SKClipOperation.Intersect,
                    true
                );
                break;
            }
            default:
            {
                if (amount < 1f)
                {
                    // Angles with y down: 90 is the bottom, 180 the left, 270 the top, 0 the right;
                    // a positive sweep turns clockwise on screen.
                    float start = origin switch
                    {
                        FillOrigin.Start => 90f,
                        FillOrigin.End => 180f,
                        FillOrigin.Top => 270f,
                        _ => 0f,
                    };
                    float sweep = 360f * amount * (clockwise ? 1 : -1);
                    float cx = r.MidX,
                        cy = r.MidY;
                    float rad = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
                    path.Reset();
                    path.MoveTo(cx, cy);
                    path.ArcTo(
                        new SKRect(cx - rad, cy - rad, cx + rad, cy + rad),
                        start,
                        sweep,
                        false
                    );
                    path.Close();
                    using var wedge = path.Snapshot();
                    Canvas.ClipPath(wedge, SKClipOperation.Intersect, true);
                }
                break;
            }
        }
        if (sprite == null)
            FillRect(r, tint);
        else if (sliced && sprite.HasBorder)
            DrawSliced(sprite, r, tint);
        else
            DrawSprite(sprite, r, tint);
        Canvas.RestoreToCount(save);
    }

    /// <summary>Fills a rectangle with a flat colour.</summary>
    public void FillRect(SKRect r, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        Canvas.DrawRect(r, fillPaint);
    }

    /// <summary>Fills a rounded rectangle with a flat colour.</summary>
    public void FillRoundRect(SKRect r, float radius, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        Canvas.DrawRoundRect(r, radius, radius, fillPaint);
    }

    /// <summary>Draws a bitmap (a picture rendered elsewhere, such as a 3D view) over a rectangle.</summary>
    public void DrawImage(SKImage image, SKRect r, SKColor tint)
    {
        if (!Prepare(imagePaint, tint))
            return;
        Canvas.DrawImage(image, r, Sampling, imagePaint);
    }

    /// <summary>Draws set text into the box it was fitted to, with an optional outline and a drop shadow (offset in design units, y up).</summary>
    public void DrawText(
        TextLayout layout,
        SKRect box,
        SKColor color,
        SKColor outlineColor = default,
        float outline = 0f,
        SKColor shadowColor = default,
        Vector2 shadowOffset = default
    )
    {
        if (layout.Runs.Count == 0)
            return;
        int save = Canvas.Save();
        Canvas.Translate(box.Left, box.Top);
        font.Size = layout.FontSize;
        if (
            shadowColor.Alpha > 0
            && shadowOffset != Vector2.Zero
            && Prepare(textPaint, shadowColor)
        )
        {
            DrawRuns(layout, shadowOffset.X, -shadowOffset.Y, textPaint);
            if (outline > 0 && Prepare(strokePaint, shadowColor))
            {
                strokePaint.StrokeWidth = outline * 2;
                DrawRuns(layout, shadowOffset.X, -shadowOffset.Y, strokePaint);
            }
        }
        if (outline > 0 && outlineColor.Alpha > 0 && Prepare(strokePaint, outlineColor))
        {
            strokePaint.StrokeWidth = outline * 2;
            DrawRuns(layout, 0, 0, strokePaint);
        }
        if (Prepare(textPaint, color))
            DrawRuns(layout, 0, 0, textPaint);
        Canvas.RestoreToCount(save);
    }

    void DrawRuns(TextLayout layout, float dx, float dy, SKPaint paint)
    {
        foreach (var run in layout.Runs)
        {
            font.Typeface = run.Face;
            if (run.Blob(font) is { } blob)
                Canvas.DrawText(blob, dx, dy, paint);
            else
                Canvas.DrawText(
                    run.Text,
                    run.X + dx,
                    run.Baseline + dy,
                    SKTextAlign.Left,
                    font,
                    paint
                );
        }
    }

    /// <summary>Sets a paint's colour and opacity; false when nothing would show.</summary>
    bool Prepare(SKPaint paint, SKColor tint)
    {
        float a = tint.Alpha / 255f * Alpha;
        if (a <= 0.002f)
            return false;
        if (paint == imagePaint)
        {
            paint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(a * 255));
            paint.ColorFilter =
                tint.Red == 255 && tint.Green == 255 && tint.Blue == 255 ? null : Tint(tint);
        }
        else
            paint.Color = tint.WithAlpha((byte)MathF.Round(a * 255));
        return true;
    }

    SKColorFilter Tint(SKColor c)
    {
        uint key = (uint)c & 0x00FFFFFF;
        if (!tints.TryGetValue(key, out var f))
        {
            float r = c.Red / 255f,
                g = c.Green / 255f,
                b = c.Blue / 255f;
            f = SKColorFilter.CreateColorMatrix(
                [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]
            );
            if (tints.Count > 256)
                tints.Clear();
            tints[key] = f;
        }
        return f;
    }
}
