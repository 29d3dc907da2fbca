using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>
/// Keeps the last picture of the interface, so that a frame redraws only where it changed: a settled screen costs a
/// copy of that picture, and a pop-up over a screen with a small animation redraws the animation's corner, not the
/// whole screen under the pop-up.
/// </summary>
/// <remarks>
/// Every frame the interface is recorded in parts (each layer, and each panel of the top few levels under it or canvas
/// nested in it, where no clip from above is open), and the painter prints each drawing and clip: what it is, where
/// it lands and the pixels it may touch. Where a part's drawings differ from the frame before, the pixels those
/// drawings reached then and reach now are redrawn (all the part covered, when the part drew a different number of
/// them): the last picture goes back on the surface, those areas are cleared to the colour under the interface, and
/// every part that reaches into them is drawn again inside them (a layer that is redrawn, a mask's cut, is redrawn whole). The rest is the very pixels drawn before, so the
/// picture is the same as one drawn afresh. A camera's picture changes every frame; a part that draws past the
/// painter is redrawn whole every frame.
/// </remarks>
public sealed class KeptInterface : IDisposable
{
    readonly List<UiTree.Layer> layers = [];
    readonly List<SKPicture> records = [];
    List<ulong?> prints = [];
    List<ulong?> lastPrints = [];
    List<SKRect> covers = [];
    List<SKRect> lastCovers = [];

    // Each part's drawings, this frame and the last; the lists are kept and refilled.
    List<List<PaintedOp>> ops = [];
    List<List<PaintedOp>> lastOps = [];
    readonly SKPictureRecorder recorder = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>Redrawing more than this share of the surface draws it all afresh.</summary>
    const float MostOfTheSurface = 0.6f;

    /// <summary>The most rectangles a frame redraws one by one.</summary>
    const int MostAreas = 6;

    readonly List<SKRectI> areas = [];
    bool[] drawn = [];

    SKImage? last;
    (int W, int H) lastSize;

    /// <summary>How many parts of the interface (layers, and screens and pop-ups inside them) the last frame did not draw again.</summary>
    public int KeptParts { get; private set; }

    /// <summary>How many parts the last frame had.</summary>
    public int Parts { get; private set; }

    /// <summary>How many pixels the last frame redrew (none when it drew nothing again).</summary>
    public long Redrawn { get; private set; }

    /// <summary>
    /// Draws the whole interface onto <paramref name="target"/> (<paramref name="width"/> x <paramref name="height"/>
    /// pixels), whose canvas is at identity and holds only <paramref name="under"/> (no world is shown on it).
    /// </summary>
    public void Render(UiPainter painter, SKSurface target, int width, int height, SKColorF under)
    {
        try
        {
            Record(painter, width, height);
            painter.Canvas = target.Canvas;
            Draw(target, width, height, under);
        }
        finally
        {
            foreach (var r in records)
                r.Dispose();
            records.Clear();
            layers.Clear();
            outer.Clear();
            (prints, lastPrints) = (lastPrints, prints);
            (covers, lastCovers) = (lastCovers, covers);
            (ops, lastOps) = (lastOps, ops);
        }
    }

    /// <summary>Records the interface in parts, with their prints, covers and drawings.</summary>
    void Record(UiPainter painter, int width, int height)
    {
        var basis = UiTree.Basis(UiPainter.DesignToPixels(width, height));
        bounds = new SKRect(0, 0, width, height);
        painting = painter;
        split ??= Split;
        prints.Clear();
        covers.Clear();
        UiTree.FillLayers(layers);
        foreach (var layer in layers)
        {
            Begin(painter, layer.Canvas.SceneObject);
            UiTree.PaintLayer(layer, painter, basis, split);
            End(painter);
        }
        Parts = records.Count;
    }

    /// <summary>Puts the recorded parts on the surface: the last picture where nothing changed, the parts redrawn where something did.</summary>
    void Draw(SKSurface target, int width, int height, SKColorF under)
    {
        var canvas = target.Canvas;
        var some = Changed(width, height);
        if (some && areas.Count == 0)
        {
            canvas.DrawImage(last!, 0, 0, Exact, copy);
            KeptParts = Parts;
            Redrawn = 0;
            return;
        }
        long redrawn = 0;
        foreach (var area in areas)
            redrawn += (long)area.Width * area.Height;
        if (!some || redrawn >= MostOfTheSurface * width * height)
        {
            foreach (var r in records)
                canvas.DrawPicture(r);
            KeptParts = 0;
            Redrawn = (long)width * height;
        }
        else
        {
            if (drawn.Length < records.Count)
                drawn = new bool[records.Count * 2];
            Array.Clear(drawn);
            canvas.DrawImage(last!, 0, 0, Exact, copy);
            foreach (var area in areas)
            {
                canvas.Save();
                canvas.ClipRect(area, SKClipOperation.Intersect, false);
                canvas.Clear(under);
                for (var i = 0; i < records.Count; i++)
                    if (covers[i].IntersectsWith(area))
                    {
                        canvas.DrawPicture(records[i]);
                        drawn[i] = true;
                    }
                canvas.Restore();
            }
            KeptParts = drawn.AsSpan(0, records.Count).Count(false);
            Redrawn = redrawn;
        }
        last?.Dispose();
        last = target.Snapshot();
        lastSize = (width, height);
    }

    /// <summary>
    /// Fills <see cref="areas"/> with the pixels that may differ from the last picture: what every changed part covered
    /// then and covers now, with a pixel's margin for smoothed edges, as a few rectangles (those that touch are one).
    /// False when there is no last picture of these parts at this size, and the whole surface is to be drawn.
    /// </summary>
    bool Changed(int width, int height)
    {
        areas.Clear();
        if (last == null || lastSize != (width, height) || prints.Count != lastPrints.Count)
            return false;
        var surface = new SKRectI(0, 0, width, height);
        for (var i = 0; i < prints.Count; i++)
        {
            if (prints[i] is { } p && p == lastPrints[i])
                continue;
            var (now, then) = (ops[i], lastOps[i]);
            if (prints[i] == null || lastPrints[i] == null || now.Count != then.Count)
            {
                // Drawn past the painter, or drawn otherwise: all it covered then and covers now.
                Add(covers[i], surface);
                Add(lastCovers[i], surface);
                continue;
            }
            for (var j = 0; j < now.Count; j++)
                if (now[j].Print != then[j].Print)
                {
                    Add(now[j].Reach, surface);
                    Add(then[j].Reach, surface);
                }
        }
        // A layer that is redrawn is redrawn whole: the area grows to take it in, and may then reach another.
        for (var grown = true; grown && areas.Count > 0; )
        {
            grown = false;
            for (var i = 0; i < prints.Count; i++)
                foreach (var op in ops[i])
                    if (op.Whole && Reaches(op.Reach, surface) is { } reach && Cuts(reach))
                    {
                        Add(op.Reach, surface);
                        grown = true;
                    }
        }
        return true;
    }

    /// <summary>The pixels a drawing's reach may touch, with a pixel's margin for smoothed edges; null when none.</summary>
    static SKRectI? Reaches(SKRect cover, SKRectI surface)
    {
        if (cover.IsEmpty)
            return null;
        var area = SKRectI.Ceiling(cover);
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

    void Add(SKRect cover, SKRectI surface)
    {
        if (Reaches(cover, surface) is not { } area)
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

    /// <summary>Forgets the last picture: the surface showed something else under the interface since.</summary>
    public void Forget()
    {
        last?.Dispose();
        last = null;
        lastPrints.Clear();
        lastCovers.Clear();
    }

    // The object whose part of the interface is being recorded (a layer, or a screen or pop-up inside one), and
    // those it is inside of, whose drawing goes on after it.
    SceneObject? part;
    readonly Stack<SceneObject> outer = new();
    SKRect bounds;
    UiPainter? painting;
    Action<SceneObject?>? split;

    /// <summary>Starts recording a part of the interface.</summary>
    void Begin(UiPainter painter, SceneObject owner)
    {
        part = owner;
        // With a tree of its drawings' bounds, the record's cull is what they cover.
        painter.Canvas = recorder.BeginRecording(bounds, true);
        painter.BeginPrint();
    }

    /// <summary>Ends the part being recorded: its print, told apart from another part that happened to draw the same.</summary>
    void End(UiPainter painter)
    {
        prints.Add(
            painter.EndPrint() is { } p
                ? (p ^ (ulong)(uint)RuntimeHelpers.GetHashCode(part)) * 0x9E3779B97F4A7C15
                    ^ (ulong)prints.Count
                : null
        );
        var index = records.Count;
        if (ops.Count <= index)
            ops.Add([]);
        ops[index].Clear();
        ops[index].AddRange(painter.Ops);
        var record = recorder.EndRecording();
        records.Add(record);
        covers.Add(record.CullRect);
    }

    /// <summary>A screen or pop-up inside a layer begins (<paramref name="inner"/>) or ends (null): a part of its own.</summary>
    void Split(SceneObject? inner)
    {
        var painter = painting!;
        End(painter);
        if (inner != null)
        {
            outer.Push(part!);
            Begin(painter, inner);
        }
        else
            Begin(painter, outer.Pop());
    }

    /// <summary>Lets go of the last picture (before the surface it was taken from goes).</summary>
    public void Dispose()
    {
        Forget();
        recorder.Dispose();
        copy.Dispose();
    }
}
