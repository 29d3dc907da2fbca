using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Draws interface elements on a SkiaSharp canvas, in the current element's own coordinates (y down).</summary>
/// <remarks>
/// The canvas's matrix maps the current element's space to pixels; every rectangle given to the
/// painter is in that space. Vector sprites are drawn from bitmaps cached at the pixel size they
/// appear at, so a picture stays sharp at any window size without being drawn from vectors each frame.
/// </remarks>
public partial class UiPainter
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
    readonly SKPaint linePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    readonly SKPaint layerPaint = new();
    readonly SKPaint cutPaint = new() { BlendMode = SKBlendMode.DstIn, IsAntialias = true };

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

    public UiPainter(SKCanvas canvas) => this.canvas = canvas;

    SKCanvas canvas;

    /// <summary>
    /// The surface being drawn on; its matrix maps the current element's space to pixels. Drawing straight on it is
    /// allowed, but the painter cannot tell what was drawn, so the layer is drawn afresh every frame.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            unseen = true;
            return canvas;
        }
        set => canvas = value;
    }

    /// <summary>The surface, for the interface's own traversal (which only places and clips).</summary>
    internal SKCanvas Surface => canvas;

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
            var t = canvas.TotalMatrix;
            float sx = MathF.Sqrt(t.ScaleX * t.ScaleX + t.SkewY * t.SkewY);
            float sy = MathF.Sqrt(t.SkewX * t.SkewX + t.ScaleY * t.ScaleY);
            return MathF.Max(sx, sy);
        }
    }

    /// <summary>The saved matrix, clip and opacity, for <see cref="Restore"/>.</summary>
    public readonly record struct State(float Alpha, int CanvasSave, SKRect Rect);

    public State Save() => new(Alpha, canvas.Save(), Rect);

    public void Restore(State s)
    {
        MixPlace(Op.Restore, SKRect.Empty);
        Mix((ulong)s.CanvasSave);
        canvas.RestoreToCount(s.CanvasSave);
        Alpha = s.Alpha;
        Rect = s.Rect;
    }

    /// <summary>Clips what follows to a rectangle until the next <see cref="Restore"/>.</summary>
    public void ClipRect(SKRect r)
    {
        MixPlace(Op.Clip, r, clipped: false);
        Mix(r);
        canvas.ClipRect(r, SKClipOperation.Intersect, true);
    }

    /// <summary>Clips what follows to a rounded rectangle until the next <see cref="Restore"/>.</summary>
    public void ClipRoundRect(SKRect r, float radius)
    {
        MixPlace(Op.RoundClip, r, clipped: false);
        Mix(r);
        Mix(radius);
        using var rr = new SKRoundRect(r, radius);
        canvas.ClipRoundRect(rr, SKClipOperation.Intersect, true);
    }

    /// <summary>Saves the matrix and clip and clips what follows to a rectangle, until <see cref="RestoreTo"/> of the count returned.</summary>
    public int SaveClip(SKRect r)
    {
        int save = canvas.Save();
        ClipRect(r);
        return save;
    }

    /// <summary>Goes back to the matrix and clip saved as <paramref name="save"/>, ending any layer begun since.</summary>
    public void RestoreTo(int save)
    {
        MixPlace(Op.Restore, SKRect.Empty);
        Mix((ulong)save);
        canvas.RestoreToCount(save);
    }

    /// <summary>Turns what follows by <paramref name="degrees"/> (clockwise on screen) about a point, until the next restore.</summary>
    public void Rotate(float degrees, float x, float y) => canvas.RotateDegrees(degrees, x, y);

    /// <summary>
    /// Draws what follows into a layer of its own, within <paramref name="bounds"/>, which goes onto what is under it
    /// by <paramref name="blend"/> at the <see cref="RestoreTo"/> that ends it.
    /// </summary>
    public void BeginLayer(SKRect bounds, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        MixPlace(Op.Layer, bounds);
        opWhole = true;
        Mix(bounds);
        Mix((ulong)blend);
        if (blend == SKBlendMode.SrcOver)
        {
            canvas.SaveLayer(bounds, null);
            return;
        }
        layerPaint.BlendMode = blend;
        canvas.SaveLayer(bounds, layerPaint);
    }

    /// <summary>Keeps only as much of what is under a picture as the picture covers (its transparent parts cut the rest away).</summary>
    public void CutToImage(SKImage image, SKRect r)
    {
        MixImage(Op.Cut, image, r, SKColors.White);
        canvas.DrawImage(image, r, Sampling, cutPaint);
    }

    /// <summary>Whether a rectangle can be seen at all inside the current clip.</summary>
    public bool IsVisible(SKRect r) => !canvas.QuickReject(r);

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
        MixImage(Op.Sprite, image, r, tint);
        TurnedReach(image, r);
        canvas.DrawImage(image, r, Sampling, imagePaint);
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
        int save = canvas.Save();
        canvas.Translate(r.Left, r.Top);
        canvas.Scale(1 / kx, 1 / ky);
        var dest = new SKRect(0, 0, w * kx, h * ky);
        MixImage(fillCenter ? Op.Sliced : Op.Frame, image, dest, tint);
        Mix(new SKRect(center.Left, center.Top, center.Right, center.Bottom));
        if (fillCenter)
            canvas.DrawImageNinePatch(image, center, dest, SKFilterMode.Linear, imagePaint);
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
                    canvas.DrawImage(image, sr, dr, Sampling, imagePaint);
            }
        }
        canvas.RestoreToCount(save);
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
        MixPlace(Op.Fill, r);
        Mix(r);
        Mix(amount);
        Mix((ulong)method << 8 | (ulong)origin << 1 | (clockwise ? 1UL : 0));
        int save = canvas.Save();
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float fw = r.Width * amount;
                float left = origin == FillOrigin.End ? r.Right - fw : r.Left;
                canvas.ClipRect(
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
                canvas.ClipRect(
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
                    canvas.ClipPath(wedge, SKClipOperation.Intersect, true);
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
        canvas.RestoreToCount(save);
    }

    /// <summary>Fills a rectangle with a flat colour.</summary>
    public void FillRect(SKRect r, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        MixDraw(Op.Rect, fillPaint, r, r);
        canvas.DrawRect(r, fillPaint);
    }

    /// <summary>Fills a rounded rectangle with a flat colour.</summary>
    public void FillRoundRect(SKRect r, float radius, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        MixDraw(Op.RoundRect, fillPaint, r, r, radius);
        canvas.DrawRoundRect(r, radius, radius, fillPaint);
    }

    /// <summary>Fills a circle with a flat colour.</summary>
    public void FillCircle(SKPoint centre, float radius, SKColor color)
    {
        if (!Prepare(fillPaint, color))
            return;
        MixDraw(
            Op.Circle,
            fillPaint,
            new SKRect(centre.X, centre.Y, radius, 0),
            Round(centre, radius)
        );
        canvas.DrawCircle(centre, radius, fillPaint);
    }

    /// <summary>Draws a ring: the outline of a circle, <paramref name="width"/> wide.</summary>
    public void StrokeCircle(SKPoint centre, float radius, float width, SKColor color)
    {
        if (!PrepareStroke(strokePaint, color, width))
            return;
        MixDraw(
            Op.Ring,
            strokePaint,
            new SKRect(centre.X, centre.Y, radius, 0),
            Round(centre, radius + width / 2)
        );
        canvas.DrawCircle(centre, radius, strokePaint);
    }

    /// <summary>Draws a straight line with square-cut ends, <paramref name="width"/> wide.</summary>
    public void StrokeLine(SKPoint from, SKPoint to, float width, SKColor color)
    {
        if (!PrepareStroke(linePaint, color, width))
            return;
        var line = new SKRect(from.X, from.Y, to.X, to.Y);
        var reach = line.Standardized;
        reach.Inflate(width / 2, width / 2);
        MixDraw(Op.Line, linePaint, line, reach);
        canvas.DrawLine(from, to, linePaint);
    }

    /// <summary>Draws a bitmap (a picture rendered elsewhere, such as a 3D view) over a rectangle.</summary>
    public void DrawImage(SKImage image, SKRect r, SKColor tint)
    {
        if (!Prepare(imagePaint, tint))
            return;
        MixImage(Op.Image, image, r, tint);
        canvas.DrawImage(image, r, Sampling, imagePaint);
    }

    /// <summary>
    /// Draws a picture whose pixels change from frame to frame under the same image (a camera's), over a rectangle:
    /// the layer it is in is drawn afresh every frame.
    /// </summary>
    public void DrawLiveImage(SKImage image, SKRect r, SKColor tint)
    {
        if (!Prepare(imagePaint, tint))
            return;
        MixImage(Op.Image, image, r, tint);
        MixChanging();
        canvas.DrawImage(image, r, Sampling, imagePaint);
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
        int save = canvas.Save();
        canvas.Translate(box.Left, box.Top);
        font.Size = layout.FontSize;
        MixPlace(Op.Text, TextReach(layout, outline, shadowOffset));
        Mix((uint)color);
        Mix((uint)outlineColor);
        Mix(outline);
        Mix((uint)shadowColor);
        Mix(shadowOffset.X);
        Mix(shadowOffset.Y);
        Mix(Alpha);
        Mix(layout.FontSize);
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            Mix(
                (ulong)(uint)run.Text.GetHashCode() << 32
                    | (uint)RuntimeHelpers.GetHashCode(run.Face)
            );
            Mix(run.X);
            Mix(run.Baseline);
        }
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
        canvas.RestoreToCount(save);
    }

    void DrawRuns(TextLayout layout, float dx, float dy, SKPaint paint)
    {
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            font.Typeface = run.Face;
            if (run.Blob(font) is { } blob)
                canvas.DrawText(blob, dx, dy, paint);
            else
                canvas.DrawText(
                    run.Text,
                    run.X + dx,
                    run.Baseline + dy,
                    SKTextAlign.Left,
                    font,
                    paint
                );
        }
    }

    /// <summary>Sets a stroke's colour, opacity and width; false when nothing would show.</summary>
    bool PrepareStroke(SKPaint paint, SKColor color, float width)
    {
        paint.StrokeWidth = width;
        return Prepare(paint, color);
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
