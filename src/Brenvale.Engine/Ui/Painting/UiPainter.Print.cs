using System.Numerics;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

public partial class UiPainter
{
    // What the painter drew since BeginPrint, folded into one number: every drawing and clip with its place on the
    // surface, its colours and its pictures. A part of the interface that draws the same number in two frames
    // running drew the same pixels, so its picture can be kept (see KeptInterface). Each drawing's own print and the
    // pixels it may touch are listed too, so that a part that changed is redrawn only where its drawings did.
    ulong print;
    ulong opPrint;
    SKRect opReach;
    bool opWhole;
    bool pending;
    bool printing;
    bool unseen;
    static ulong changing;

    /// <summary>Each drawing and clip since <see cref="BeginPrint"/>: its own print and the pixels it may touch.</summary>
    internal readonly List<PaintedOp> Ops = [];

    enum Op : ulong
    {
        Clip = 1,
        RoundClip,
        Restore,
        Layer,
        Cut,
        Sprite,
        Sliced,
        Frame,
        Fill,
        Rect,
        RoundRect,
        Circle,
        Ring,
        Line,
        Image,
        Text,
    }

    /// <summary>Starts a new print of what is drawn.</summary>
    internal void BeginPrint()
    {
        print = 0x9E3779B97F4A7C15;
        pending = false;
        unseen = false;
        printing = true;
        Ops.Clear();
    }

    /// <summary>The print of what was drawn since <see cref="BeginPrint"/>; null when something was drawn that the painter cannot tell apart from frame to frame.</summary>
    internal ulong? EndPrint()
    {
        Commit();
        printing = false;
        return unseen ? null : print;
    }

    /// <summary>Ends the print of the drawing or clip being printed, so that what follows starts afresh.</summary>
    internal void EndOp() => Commit();

    void Commit()
    {
        if (!pending)
            return;
        pending = false;
        print = Fold(print, opPrint);
        Ops.Add(new PaintedOp(opPrint, opReach, opWhole));
    }

    static ulong Fold(ulong into, ulong v) =>
        BitOperations.RotateLeft((into ^ v) * 0x87C37B91114253D5, 31) * 0x4CF5AD432745937F;

    void Mix(ulong v) => opPrint = Fold(opPrint, v);

    /// <summary>Makes the drawing being printed differ from every other frame's (a picture whose pixels change under the same image).</summary>
    void MixChanging() => Mix(Interlocked.Increment(ref changing));

    void Mix(float v) => Mix(BitConverter.SingleToUInt32Bits(v));

    void Mix(SKRect r)
    {
        Mix(
            (ulong)BitConverter.SingleToUInt32Bits(r.Left) << 32
                | BitConverter.SingleToUInt32Bits(r.Top)
        );
        Mix(
            (ulong)BitConverter.SingleToUInt32Bits(r.Right) << 32
                | BitConverter.SingleToUInt32Bits(r.Bottom)
        );
    }

    /// <summary>
    /// Starts the print of a drawing or clip: what it is and where it lands (the matrix, the clip's bounds and how deep
    /// the saves are), with the pixels that <paramref name="local"/>, in the current space, may touch; a drawing's
    /// within the clip.
    /// </summary>
    void MixPlace(Op op, SKRect local, bool clipped = true)
    {
        // Outside a print (the interface over a world, a picture for the gallery) nothing is kept.
        if (!printing)
            return;
        Commit();
        pending = true;
        opPrint = (ulong)op * 0x9E3779B97F4A7C15;
        var m = canvas.TotalMatrix;
        Mix(new SKRect(m.ScaleX, m.SkewX, m.TransX, m.SkewY));
        Mix(new SKRect(m.ScaleY, m.TransY, m.Persp0, m.Persp1));
        Mix(m.Persp2);
        var c = canvas.DeviceClipBounds;
        Mix((ulong)(uint)c.Left << 32 | (uint)c.Top);
        Mix((ulong)(uint)c.Right << 32 | (uint)c.Bottom);
        Mix((ulong)canvas.SaveCount);
        var own = local.Standardized;
        var reach = own.IsEmpty ? SKRect.Empty : m.MapRect(own);
        if (clipped && !reach.IsEmpty && !reach.IntersectsWith(c))
            reach = SKRect.Empty;
        else if (clipped && !reach.IsEmpty)
            reach.Intersect(c);
        opReach = reach;
        opWhole = false;
    }

    /// <summary>
    /// A picture drawn turned (a glow, rays that turn) may touch only the pixels round the circle its visible pixels lie
    /// in, about its middle: where it reaches is that circle's box as turned, where that is smaller than the turned
    /// rectangle's box, so that its corners, which are clear, are not redrawn with it.
    /// </summary>
    void TurnedReach(SKImage image, SKRect r)
    {
        if (!printing || opReach.IsEmpty)
            return;
        var m = canvas.TotalMatrix;
        if ((m.SkewX == 0 && m.SkewY == 0) || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
            return;
        var radius = VisibleRadius(image);
        if (radius < 0)
            return;
        // The circle, in the rectangle's space (an ellipse when the picture is stretched), with a pixel of the
        // picture's round it for the smoothing of its samples.
        var rx = (radius + 1.5f) * MathF.Abs(r.Width) / image.Width;
        var ry = (radius + 1.5f) * MathF.Abs(r.Height) / image.Height;
        var centre = m.MapPoint(r.MidX, r.MidY);
        var hx = MathF.Sqrt(m.ScaleX * rx * m.ScaleX * rx + m.SkewX * ry * m.SkewX * ry);
        var hy = MathF.Sqrt(m.SkewY * rx * m.SkewY * rx + m.ScaleY * ry * m.ScaleY * ry);
        var round = new SKRect(centre.X - hx, centre.Y - hy, centre.X + hx, centre.Y + hy);
        if (!round.IntersectsWith(opReach))
            opReach = SKRect.Empty;
        else
            opReach.Intersect(round);
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        SKImage,
        System.Runtime.CompilerServices.StrongBox<float>
    > radii = new();

    /// <summary>
    /// How far from a picture's middle, in its pixels, its farthest pixel that is not clear lies; -1 when that cannot be
    /// read (its pixels are not in memory), 0 when it is clear all over.
    /// </summary>
    static float VisibleRadius(SKImage image)
    {
        if (radii.TryGetValue(image, out var known))
            return known.Value;
        var radius = -1f;
        using (var pixels = image.PeekPixels())
            if (
                pixels != null
                && pixels.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888
                && pixels.AlphaType != SKAlphaType.Opaque
            )
                radius = Farthest(pixels);
        radii.AddOrUpdate(image, new(radius));
        return radius;
    }

    static unsafe float Farthest(SKPixmap pixels)
    {
        var (w, h) = (pixels.Width, pixels.Height);
        var (cx, cy) = (w / 2f, h / 2f);
        var farthest = 0f;
        var start = (byte*)pixels.GetPixels();
        for (var y = 0; y < h; y++)
        {
            var row = start + (long)y * pixels.RowBytes;
            int left = -1,
                right = -1;
            for (var x = 0; x < w; x++)
                if (row[x * 4 + 3] != 0)
                {
                    left = x;
                    break;
                }
            if (left < 0)
                continue;
            for (var x = w - 1; x >= left; x--)
                if (row[x * 4 + 3] != 0)
                {
                    right = x;
                    break;
                }
            var dy = MathF.Max(MathF.Abs(y - cy), MathF.Abs(y + 1 - cy));
            var dx = MathF.Max(
                MathF.Max(MathF.Abs(left - cx), MathF.Abs(left + 1 - cx)),
                MathF.Max(MathF.Abs(right - cx), MathF.Abs(right + 1 - cx))
            );
            farthest = MathF.Max(farthest, MathF.Sqrt(dx * dx + dy * dy));
        }
        return farthest;
    }

    /// <summary>The square round a circle.</summary>
    static SKRect Round(SKPoint centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    /// <summary>Where set text may draw, from its box's top left: its runs with room for tall and deep letters, the outline and the shadow.</summary>
    static SKRect TextReach(TextLayout layout, float outline, Vector2 shadow)
    {
        var reach = SKRect.Empty;
        var size = layout.FontSize;
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var r = new SKRect(
                run.X - size * 0.5f,
                run.Baseline - size * 1.5f,
                run.X + run.Width + size * 0.5f,
                run.Baseline + size * 0.75f
            );
            if (reach.IsEmpty)
                reach = r;
            else
                reach.Union(r);
        }
        var grow = outline * 2 + MathF.Max(MathF.Abs(shadow.X), MathF.Abs(shadow.Y)) + 2;
        reach.Inflate(grow, grow);
        return reach;
    }

    /// <summary>Mixes in a flat drawing: its shape (four numbers and one more), its paint and the pixels it may touch.</summary>
    void MixDraw(Op op, SKPaint paint, SKRect shape, SKRect reach, float more = 0)
    {
        MixPlace(op, reach);
        Mix(shape);
        Mix(more);
        Mix((ulong)(uint)paint.Color << 32 | BitConverter.SingleToUInt32Bits(paint.StrokeWidth));
    }

    void MixImage(Op op, SKImage image, SKRect r, SKColor tint)
    {
        MixPlace(op, r);
        Mix(r);
        Mix((ulong)image.UniqueId << 32 | (uint)tint);
        Mix((uint)imagePaint.Color);
    }
}

/// <summary>
/// A drawing or clip as printed: its own print, the pixels it may touch, and whether it is drawn whole or not at all
/// (a layer, which clipped part-way would blend its edge a little otherwise).
/// </summary>
internal readonly record struct PaintedOp(ulong Print, SKRect Reach, bool Whole);
