using System.Numerics;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws the interface: a SkiaSharp canvas with the current placement (design units, y up) and opacity.</summary>
/// <remarks>
/// Every rectangle given to the painter is in the current local space: x right, y up, (x, y) the lower
/// left corner. Vector sprites are drawn from bitmaps cached at the pixel size they appear at.
/// </remarks>
public sealed class UiPainter
{
    /// <summary>Width and height of the design space.</summary>
    public static readonly Vector2 DesignSize = new(640, 1136);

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
    readonly SKFont font = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    readonly SKPathBuilder path = new();
    readonly Dictionary<uint, SKColorFilter> tints = new();
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public SKCanvas Canvas { get; }

    /// <summary>Local design units to canvas pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Opacity multiplied into everything drawn, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    public UiPainter(SKCanvas canvas, Matrix3x2 transform)
    {
        Canvas = canvas;
        Transform = transform;
    }

    /// <summary>A painter that fits the design space into a pixel surface, centred with bars on the long side.</summary>
    public static UiPainter Fit(SKCanvas canvas, float pixelWidth, float pixelHeight) =>
        new(canvas, FitTransform(pixelWidth, pixelHeight));

    /// <summary>Design space (y up) to pixels (y down), scaled uniformly to fit and centred.</summary>
    public static Matrix3x2 FitTransform(float pixelWidth, float pixelHeight)
    {
        float s = MathF.Min(pixelWidth / DesignSize.X, pixelHeight / DesignSize.Y);
        float ox = (pixelWidth - DesignSize.X * s) / 2;
        float oy = (pixelHeight - DesignSize.Y * s) / 2;
        return new Matrix3x2(s, 0, 0, -s, ox, oy + DesignSize.Y * s);
    }

    /// <summary>How many pixels one local design unit covers, the larger of the two axes.</summary>
    public float PixelScale
    {
        get
        {
            var t = Transform;
            float sx = MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12);
            float sy = MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22);
            return MathF.Max(sx, sy);
        }
    }

    /// <summary>The saved placement, opacity and clip, for <see cref="Restore"/>.</summary>
    public readonly record struct State(Matrix3x2 Transform, float Alpha, int CanvasSave);

    /// <summary>Saves the state, then moves into a child's space (<paramref name="local"/> maps child to parent) and fades by <paramref name="alpha"/>.</summary>
    public State Push(Matrix3x2 local, float alpha = 1f)
    {
        var s = Save();
        Transform = local * Transform;
        Alpha *= alpha;
        return s;
    }

    public State Save() => new(Transform, Alpha, Canvas.Save());

    public void Restore(State s)
    {
        Canvas.RestoreToCount(s.CanvasSave);
        Transform = s.Transform;
        Alpha = s.Alpha;
    }

    /// <summary>Clips what follows to a local rectangle until the next <see cref="Restore"/>.</summary>
    public void ClipRect(float x, float y, float w, float h)
    {
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        Canvas.ClipRect(new SKRect(0, 0, w, h), SKClipOperation.Intersect, true);
    }

    /// <summary>Clips what follows to a local rounded rectangle until the next <see cref="Restore"/>.</summary>
    public void ClipRoundRect(float x, float y, float w, float h, float radius)
    {
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        using var rr = new SKRoundRect(new SKRect(0, 0, w, h), radius);
        Canvas.ClipRoundRect(rr, SKClipOperation.Intersect, true);
    }

    /// <summary>Whether a local rectangle can be seen at all inside the current clip.</summary>
    public bool IsVisible(float x, float y, float w, float h)
    {
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        return !Canvas.QuickReject(new SKRect(0, 0, w, h));
    }

    /// <summary>Draws a sprite stretched over a local rectangle, tinted by <paramref name="tint"/>.</summary>
    public void DrawSprite(Sprite sprite, float x, float y, float w, float h, SKColor tint)
    {
        if (w == 0 || h == 0 || !Prepare(imagePaint, tint))
            return;
        float s = PixelScale;
        var image = sprite.Rasterise(MathF.Abs(w) * s, MathF.Abs(h) * s);
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        Canvas.DrawImage(image, new SKRect(0, 0, w, h), Sampling, imagePaint);
    }

    /// <summary>Draws a sprite in nine slices: corners keep their size (times <paramref name="borderScale"/>), edges and centre stretch.</summary>
    public void DrawSliced(Sprite sprite, float x, float y, float w, float h, SKColor tint, float borderScale = 1f, bool fillCenter = true)
    {
        if (w <= 0 || h <= 0 || !Prepare(imagePaint, tint))
            return;
        var b = sprite.Border * borderScale;
        var native = sprite.NativeSize * borderScale;
        // Corners larger than the rectangle shrink together, as they would on a small button.
        float shrink = MathF.Min(1f, MathF.Min(w / MathF.Max(1e-3f, b.X + b.Z), h / MathF.Max(1e-3f, b.Y + b.W)));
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
        int r = Math.Clamp((int)MathF.Round(b.Z * kx), 0, image.Width - 1 - l);
        int t = Math.Clamp((int)MathF.Round(b.W * ky), 0, image.Height - 1);
        int bo = Math.Clamp((int)MathF.Round(b.Y * ky), 0, image.Height - 1 - t);
        var center = new SKRectI(l, t, image.Width - r, image.Height - bo);
        // Drawn in a space of image pixels so the corners map one to one.
        Canvas.SetMatrix(ToSk(Matrix3x2.CreateScale(1 / kx, 1 / ky) * Frame(x, y, h)));
        var dest = new SKRect(0, 0, w * kx, h * ky);
        if (fillCenter)
        {
            Canvas.DrawImageNinePatch(image, center, dest, SKFilterMode.Linear, imagePaint);
            return;
        }
        float[] xs = [0, l, image.Width - r, image.Width];
        float[] ys = [0, t, image.Height - bo, image.Height];
        float[] dx = [0, l, dest.Width - r, dest.Width];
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

    /// <summary>Draws part of a sprite: <paramref name="amount"/> (0 to 1) of a bar or a clockwise or anticlockwise sweep.</summary>
    public void DrawFilled(
        Sprite? sprite,
        float x,
        float y,
        float w,
        float h,
        SKColor tint,
        FillMethod method,
        float amount,
        FillOrigin origin = FillOrigin.Start,
        bool clockwise = true,
        bool sliced = false
    )
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || w <= 0 || h <= 0)
            return;
        var saved = Save();
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float fw = w * amount;
                float left = origin == FillOrigin.End ? w - fw : 0;
                Canvas.ClipRect(new SKRect(left, 0, left + fw, h), SKClipOperation.Intersect, true);
                break;
            }
            case FillMethod.Vertical:
            {
                float fh = h * amount;
                // y down inside the frame: the bottom end is at h.
                float top = origin == FillOrigin.End ? 0 : h - fh;
                Canvas.ClipRect(new SKRect(0, top, w, top + fh), SKClipOperation.Intersect, true);
                break;
            }
            default:
            {
                if (amount < 1f)
                {
                    // Angles in the frame (y down): 90 is the bottom, 180 the left, 270 the top, 0 the right.
                    float start = origin switch
                    {
                        FillOrigin.Start => 90f,
                        FillOrigin.End => 180f,
                        FillOrigin.Top => 270f,
                        _ => 0f,
                    };
                    // The frame is oriented as the screen is, where a positive sweep turns clockwise.
                    float sweep = 360f * amount * (clockwise ? 1 : -1);
                    float r = MathF.Sqrt(w * w + h * h);
                    path.Reset();
                    path.MoveTo(w / 2, h / 2);
                    path.ArcTo(new SKRect(w / 2 - r, h / 2 - r, w / 2 + r, h / 2 + r), start, sweep, false);
                    path.Close();
                    using var wedge = path.Snapshot();
                    Canvas.ClipPath(wedge, SKClipOperation.Intersect, true);
                }
                break;
            }
        }
        Canvas.SetMatrix(ToSk(Transform));
        if (sprite == null)
            FillRect(x, y, w, h, tint);
        else if (sliced && sprite.HasBorder)
            DrawSliced(sprite, x, y, w, h, tint);
        else
            DrawSprite(sprite, x, y, w, h, tint);
        Restore(saved);
    }

    /// <summary>Fills a local rectangle with a flat colour.</summary>
    public void FillRect(float x, float y, float w, float h, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        fillPaint.ColorFilter = null;
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        Canvas.DrawRect(new SKRect(0, 0, w, h), fillPaint);
    }

    /// <summary>Fills a local rounded rectangle with a flat colour.</summary>
    public void FillRoundRect(float x, float y, float w, float h, float radius, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        fillPaint.ColorFilter = null;
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        Canvas.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, fillPaint);
    }

    /// <summary>Draws a bitmap (a picture rendered elsewhere, such as a 3D view) over a local rectangle.</summary>
    public void DrawImage(SKImage image, float x, float y, float w, float h, SKColor tint)
    {
        if (!Prepare(imagePaint, tint))
            return;
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        Canvas.DrawImage(image, new SKRect(0, 0, w, h), Sampling, imagePaint);
    }

    /// <summary>Draws set text into the local box it was fitted to, with an optional outline and drop shadow.</summary>
    public void DrawText(
        TextLayout layout,
        float x,
        float y,
        float w,
        float h,
        SKColor color,
        SKColor outlineColor = default,
        float outline = 0f,
        SKColor shadowColor = default,
        Vector2 shadowOffset = default
    )
    {
        if (layout.Runs.Count == 0)
            return;
        Canvas.SetMatrix(ToSk(Frame(x, y, h)));
        font.Size = layout.FontSize;
        if (shadowColor.Alpha > 0 && shadowOffset != Vector2.Zero && Prepare(textPaint, shadowColor))
        {
            textPaint.ColorFilter = null;
            // Offsets are in design units, y up.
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
        {
            textPaint.ColorFilter = null;
            DrawRuns(layout, 0, 0, textPaint);
        }
    }

    void DrawRuns(TextLayout layout, float dx, float dy, SKPaint paint)
    {
        foreach (var run in layout.Runs)
        {
            font.Typeface = run.Face;
            if (run.Blob(font) is { } blob)
                Canvas.DrawText(blob, dx, dy, paint);
            else
                Canvas.DrawText(run.Text, run.X + dx, run.Baseline + dy, SKTextAlign.Left, font, paint);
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
            paint.ColorFilter = tint.Red == 255 && tint.Green == 255 && tint.Blue == 255 ? null : Tint(tint);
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
            f = SKColorFilter.CreateColorMatrix([r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]);
            if (tints.Count > 256)
                tints.Clear();
            tints[key] = f;
        }
        return f;
    }

    /// <summary>The space of a local rectangle's top left corner with y pointing down, as Skia draws.</summary>
    Matrix3x2 Frame(float x, float y, float h) => new Matrix3x2(1, 0, 0, -1, x, y + h) * Transform;

    static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
