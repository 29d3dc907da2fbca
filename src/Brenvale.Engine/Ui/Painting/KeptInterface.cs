using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>
/// Keeps the interface's picture from one frame to the next, so that a frame redraws only where it changed: a settled
/// screen draws nothing, and a pop-up over a screen with a small animation redraws the animation's corner, not the
/// whole screen under the pop-up.
/// </summary>
/// <remarks>
/// The interface is drawn on a picture of its own (the window's size), which holds what the last frame drew on it.
/// Every frame the interface is recorded, and the painter prints each drawing and clip: what it is, where it lands
/// and the pixels it may touch. The drawings come in parts (each layer, each panel of the top few levels under it,
/// each canvas nested in it). Where a drawing differs from the one in its place the frame before, the pixels it
/// reached then and reaches now are redrawn (all a part reached, when the part drew a different number of them):
/// those areas are cleared to the colour under the interface (transparent over a world), and the record is drawn
/// again inside them (a layer that is redrawn, a mask's cut, is redrawn whole). The rest is the very pixels drawn
/// before, so the picture is the one drawn afresh, but for a step of rounding here and there on the edge of a drawing
/// cropped to an area (or, in a picture drawn whole, which is drawn in bands of rows side by side, moved into a band). The areas redrawn are given (<see cref="Areas"/>), for whoever shows the picture to send on
/// only those. A camera's picture changes every frame; a frame in which something drew past the painter is drawn
/// afresh whole.
/// </remarks>
public sealed class KeptInterface : IDisposable
{
    /// <summary>A part of the interface: its object, and its drawings among the frame's.</summary>
    readonly record struct Part(int Owner, int Start, int Count);

    readonly List<UiTree.Layer> layers = [];
    List<Part> parts = [];
    List<Part> lastParts = [];
    List<PaintedOp> ops = [];
    List<PaintedOp> lastOps = [];
    readonly SKPictureRecorder recorder = new();

    /// <summary>Redrawing more than this share of the surface draws it all afresh.</summary>
    const float MostOfTheSurface = 0.6f;

    /// <summary>The most rectangles a frame redraws one by one.</summary>
    const int MostAreas = 6;

    readonly List<SKRectI> areas = [];

    /// <summary>The picture the last frame was drawn on, while it holds that frame (nothing drew on it since).</summary>
    SKSurface? last;
    (int W, int H) lastSize;
    SKColorF lastUnder;
    bool unseen;

    /// <summary>The rectangles of the picture the last frame drew on: none when nothing changed, all of it when drawn whole.</summary>
    public IReadOnlyList<SKRectI> Areas => areas;

    /// <summary>How many parts of the interface (layers, and screens and pop-ups inside them) drew as they did the frame before.</summary>
    public int KeptParts { get; private set; }

    /// <summary>How many parts the last frame had.</summary>
    public int Parts { get; private set; }

    /// <summary>How many pixels the last frame redrew (none when it drew nothing again).</summary>
    public long Redrawn { get; private set; }

    /// <summary>
    /// Draws the whole interface onto <paramref name="target"/> (<paramref name="width"/> x <paramref name="height"/>
    /// pixels), a picture of the interface alone over <paramref name="under"/>, whose canvas is at identity. It holds
    /// the last frame drawn on it by this, unless it is another picture than that frame's, or <see cref="Forget"/> was
    /// called since.
    /// </summary>
    public void Render(UiPainter painter, SKSurface target, int width, int height, SKColorF under)
    {
        SKPicture? record = null;
        var drawn = false;
        try
        {
            record = Record(painter, width, height);
            painter.Canvas = target.Canvas;
            Draw(record, target, width, height, under);
            drawn = true;
        }
        finally
        {
            if (!drawn)
            {
                // Something threw on the way: the painter stops printing, and the next frame is drawn whole.
                painter.EndPrint();
                if (record == null)
                    recorder.EndRecording()?.Dispose();
                painter.Canvas = target.Canvas;
                last = null;
                areas.Clear();
                areas.Add(new SKRectI(0, 0, width, height));
            }
            record?.Dispose();
            layers.Clear();
            outer.Clear();
            (parts, lastParts) = (lastParts, parts);
            (ops, lastOps) = (lastOps, ops);
        }
    }

    /// <summary>Records the interface, with its drawings in parts.</summary>
    SKPicture Record(UiPainter painter, int width, int height)
    {
        var basis = UiTree.Basis(UiPainter.DesignToPixels(width, height));
        painting = painter;
        split ??= Split;
        parts.Clear();
        // With a tree of its drawings' bounds, the record draws only those that reach into a clip.
        painter.Canvas = recorder.BeginRecording(new SKRect(0, 0, width, height), true);
        painter.BeginPrint();
        UiTree.FillLayers(layers);
        foreach (var layer in layers)
        {
            Begin(layer.Canvas.SceneObject);
            UiTree.PaintLayer(layer, painter, basis, split);
            End();
        }
        unseen = painter.EndPrint() == null;
        ops.Clear();
        ops.AddRange(painter.Ops);
        Parts = parts.Count;
        return recorder.EndRecording();
    }

    /// <summary>Puts the record on the surface: the last frame stays where nothing changed, the record is drawn again where something did.</summary>
    void Draw(SKPicture record, SKSurface target, int width, int height, SKColorF under)
    {
        var canvas = target.Canvas;
        // Another picture, or one under another colour (a world came or went), is drawn whole.
        var some = Changed(width, height) && ReferenceEquals(last, target) && lastUnder == under;
        if (some && areas.Count == 0)
        {
            Redrawn = 0;
            return;
        }
        long redrawn = 0;
        foreach (var area in areas)
            redrawn += (long)area.Width * area.Height;
        if (!some || redrawn >= MostOfTheSurface * width * height)
        {
            if (!some)
                KeptParts = 0;
            DrawWhole(record, target, width, height, under);
            Redrawn = (long)width * height;
            areas.Clear();
            areas.Add(new SKRectI(0, 0, width, height));
        }
        else
        {
            DrawAreas(record, target, width, height, under, redrawn);
            Redrawn = redrawn;
        }
        last = target;
        lastSize = (width, height);
        lastUnder = under;
    }

    /// <summary>Bands of the picture drawn side by side when it is drawn whole, one a processor, up to four.</summary>
    static readonly int Bands = Math.Clamp(System.Environment.ProcessorCount, 1, 4);

    /// <summary>
    /// Clears the whole picture to <paramref name="under"/> and draws the record on it: in bands of rows drawn side by
    /// side when its pixels are in the process's memory. Each band is a whole number of 16 rows, so that what depends
    /// on where a pixel lies (the dither of a gradient) falls alike.
    /// </summary>
    static void DrawWhole(SKPicture record, SKSurface target, int width, int height, SKColorF under)
    {
        var pixels = target.PeekPixels();
        var step = (height + Bands - 1) / Bands;
        step = (step + 15) / 16 * 16;
        if (pixels == null || Bands == 1 || height <= step)
        {
            pixels?.Dispose();
            target.Canvas.Clear(under);
            target.Canvas.DrawPicture(record);
            return;
        }
        using (pixels)
        {
            var (info, start, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            Parallel.For(
                0,
                (height + step - 1) / step,
                i =>
                {
                    var top = i * step;
                    using var band = SKSurface.Create(
                        info.WithSize(width, Math.Min(step, height - top)),
                        start + top * rowBytes,
                        rowBytes
                    );
                    var canvas = band.Canvas;
                    canvas.Clear(under);
                    canvas.Translate(0, -top);
                    canvas.DrawPicture(record);
                }
            );
        }
    }

    /// <summary>Areas of at least this many pixels in all are drawn in bands side by side, as a picture drawn whole is.</summary>
    const long BandedAreas = 32 * 1024;

    /// <summary>
    /// Clears <see cref="areas"/> to <paramref name="under"/> and draws the record in them: in the bands of rows a
    /// picture drawn whole is drawn in, side by side, when they are large and the pixels are in the process's memory.
    /// </summary>
    void DrawAreas(
        SKPicture record,
        SKSurface target,
        int width,
        int height,
        SKColorF under,
        long redrawn
    )
    {
        var pixels = redrawn >= BandedAreas ? target.PeekPixels() : null;
        var step = (height + Bands - 1) / Bands;
        step = (step + 15) / 16 * 16;
        if (pixels == null || Bands == 1 || height <= step)
        {
            pixels?.Dispose();
            var canvas = target.Canvas;
            foreach (var area in areas)
            {
                canvas.Save();
                canvas.ClipRect(area, SKClipOperation.Intersect, false);
                canvas.Clear(under);
                canvas.DrawPicture(record);
                canvas.Restore();
            }
            return;
        }
        using (pixels)
        {
            var (info, start, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            Parallel.For(
                0,
                (height + step - 1) / step,
                i =>
                {
                    var top = i * step;
                    var rows = new SKRectI(0, top, width, Math.Min(height, top + step));
                    SKSurface? band = null;
                    try
                    {
                        foreach (var area in areas)
                        {
                            var part = SKRectI.Intersect(area, rows);
                            if (part.IsEmpty)
                                continue;
                            band ??= SKSurface.Create(
                                info.WithSize(width, rows.Height),
                                start + top * rowBytes,
                                rowBytes
                            );
                            var canvas = band.Canvas;
                            canvas.Save();
                            canvas.Translate(0, -top);
                            canvas.ClipRect(part, SKClipOperation.Intersect, false);
                            canvas.Clear(under);
                            canvas.DrawPicture(record);
                            canvas.Restore();
                        }
                    }
                    finally
                    {
                        band?.Dispose();
                    }
                }
            );
        }
    }

    /// <summary>
    /// Fills <see cref="areas"/> with the pixels that may differ from the last picture: what every changed drawing
    /// reached then and reaches now, with a pixel's margin for smoothed edges, as a few rectangles (those that touch
    /// are one). False when there is no last picture of these parts at this size, or something drew past the painter,
    /// and the whole surface is to be drawn.
    /// </summary>
    bool Changed(int width, int height)
    {
        areas.Clear();
        KeptParts = 0;
        if (last == null || unseen || lastSize != (width, height) || parts.Count != lastParts.Count)
            return false;
        var surface = new SKRectI(0, 0, width, height);
        for (var i = 0; i < parts.Count; i++)
        {
            var (now, then) = (parts[i], lastParts[i]);
            if (now.Owner != then.Owner || now.Count != then.Count)
            {
                // Drawn otherwise: all it reached then and reaches now.
                Add(Reach(ops, now), surface);
                Add(Reach(lastOps, then), surface);
                continue;
            }
            var same = true;
            for (var j = 0; j < now.Count; j++)
            {
                var (op, was) = (ops[now.Start + j], lastOps[then.Start + j]);
                if (op.Print == was.Print)
                    continue;
                Add(op.Reach, surface);
                Add(was.Reach, surface);
                same = false;
            }
            if (same)
                KeptParts++;
        }
        // A layer that is redrawn is redrawn whole: the area grows to take it in, and may then reach another.
        for (var grown = true; grown && areas.Count > 0; )
        {
            grown = false;
            foreach (var op in ops)
                if (op.Whole && Reaches(op.Reach, surface) is { } reach && Cuts(reach))
                {
                    Add(op.Reach, surface);
                    grown = true;
                }
        }
        return true;
    }

    /// <summary>All that a part's drawings reach.</summary>
    static SKRect Reach(List<PaintedOp> of, Part part)
    {
        var reach = SKRect.Empty;
        for (var i = part.Start; i < part.Start + part.Count; i++)
        {
            var r = of[i].Reach;
            if (r.IsEmpty)
                continue;
            if (reach.IsEmpty)
                reach = r;
            else
                reach.Union(r);
        }
        return reach;
    }

    /// <summary>The pixels a drawing's reach may touch, with a pixel's margin for smoothed edges; null when none.</summary>
    static SKRectI? Reaches(SKRect reach, SKRectI surface)
    {
        if (reach.IsEmpty)
            return null;
        var area = SKRectI.Ceiling(reach);
        area.Inflate(2, 2);
        area.Intersect(surface);
        return area.IsEmpty ? null : area;
    }

    /// <summary>Whether an area to redraw goes through <paramref name="reach"/> without holding all of it.</summary>
    bool Cuts(SKRectI reach)
    {
        foreach (var area in areas)
            if (area.IntersectsWith(reach) && !area.Contains(reach))
                return true;
        return false;
    }

    void Add(SKRect reach, SKRectI surface)
    {
        if (Reaches(reach, surface) is not { } area)
            return;
        // Rectangles that touch become one, and that one may now touch others.
        for (var i = areas.Count - 1; i >= 0; i--)
            if (areas[i].IntersectsWithInclusive(area))
            {
                area.Union(areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        areas.Add(area);
        if (areas.Count > MostAreas)
        {
            // Too many to redraw one by one: the two first become one.
            var joined = areas[0];
            joined.Union(areas[1]);
            areas.RemoveRange(0, 2);
            Add(joined, surface);
        }
    }

    /// <summary>Forgets the last frame: the picture it was drawn on may hold something else since.</summary>
    public void Forget()
    {
        last = null;
        lastParts.Clear();
        lastOps.Clear();
    }

    // The object whose part of the interface is being printed (a layer, or a screen or pop-up inside one), where its
    // drawings began, and those it is inside of, whose drawing goes on after it.
    SceneObject? part;
    int partStart;
    readonly Stack<SceneObject> outer = new();
    UiPainter? painting;
    Action<SceneObject?>? split;

    void Begin(SceneObject owner)
    {
        part = owner;
        partStart = painting!.Ops.Count;
    }

    void End()
    {
        painting!.EndOp();
        var count = painting.Ops.Count - partStart;
        parts.Add(new Part(RuntimeHelpers.GetHashCode(part), partStart, count));
    }

    /// <summary>A screen or pop-up inside a layer begins (<paramref name="inner"/>) or ends (null): a part of its own.</summary>
    void Split(SceneObject? inner)
    {
        End();
        if (inner != null)
        {
            outer.Push(part!);
            Begin(inner);
        }
        else
            Begin(outer.Pop());
    }

    public void Dispose()
    {
        Forget();
        recorder.Dispose();
    }
}
