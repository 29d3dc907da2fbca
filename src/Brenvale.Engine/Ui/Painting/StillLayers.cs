using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>
/// Keeps a picture of the bottom of the interface while it stands still, so that a settled screen, or a pop-up over
/// one, costs a copy of that picture a frame instead of drawing everything under it again.
/// </summary>
/// <remarks>
/// Every frame the interface is recorded in parts (each layer, each panel straight under a layer, each canvas nested
/// in one), and the painter folds what each part drew into a print. Once the bottom parts' prints match the frame
/// before, the surface is copied as soon as they are drawn on it; the frames after put that copy back while their
/// prints hold, and draw only the parts above it. The copy is of the very pixels drawn, so a kept screen is the same
/// picture as one drawn afresh. A part that shows a camera's picture, or that draws past the painter, changes every
/// frame and is never kept, nor is anything above it.
/// </remarks>
public sealed class StillLayers : IDisposable
{
    readonly List<UiTree.Layer> layers = [];
    readonly List<SKPicture> records = [];
    List<ulong?> prints = [];
    List<ulong?> lastPrints = [];
    readonly SKPictureRecorder recorder = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    SKImage? kept;
    ulong keptPrint;

    /// <summary>How many parts of the interface (layers, and screens and pop-ups inside them) the last frame took from the kept picture.</summary>
    public int KeptParts { get; private set; }

    /// <summary>How many parts the last frame drew.</summary>
    public int Parts { get; private set; }

    /// <summary>
    /// Draws the whole interface onto <paramref name="target"/> (<paramref name="width"/> x <paramref name="height"/> pixels),
    /// whose canvas is at identity and holds the same plain picture under the interface every frame (no world is
    /// shown on it).
    /// </summary>
    public void Render(UiPainter painter, SKSurface target, int width, int height)
    {
        var canvas = target.Canvas;
        var basis = UiTree.Basis(UiPainter.DesignToPixels(width, height));
        bounds = new SKRect(0, 0, width, height);
        painting = painter;
        split ??= Split;
        UiTree.FillLayers(layers);
        try
        {
            prints.Clear();
            foreach (var layer in layers)
            {
                Begin(painter, layer.Canvas.SceneObject);
                UiTree.PaintLayer(layer, painter, basis, split);
                End(painter);
            }
            painter.Canvas = canvas;

            // The bottom parts that drew as they did last frame, and one print for all of them at this size.
            var still = 0;
            ulong print = (ulong)width << 32 | (uint)height;
            while (
                still < prints.Count
                && still < lastPrints.Count
                && prints[still] is { } p
                && p == lastPrints[still]
            )
            {
                print = (print ^ p) * 0x100000001B3;
                still++;
            }
            print ^= (ulong)still;
            var from = 0;
            if (kept != null && print == keptPrint)
            {
                canvas.DrawImage(kept, 0, 0, Exact, copy);
                from = still;
            }
            else
            {
                kept?.Dispose();
                kept = null;
                if (still > 0)
                {
                    for (; from < still; from++)
                        canvas.DrawPicture(records[from]);
                    kept = target.Snapshot();
                    keptPrint = print;
                }
            }
            KeptParts = from;
            Parts = records.Count;
            for (var i = from; i < records.Count; i++)
                canvas.DrawPicture(records[i]);
        }
        finally
        {
            foreach (var r in records)
                r.Dispose();
            records.Clear();
            layers.Clear();
            outer.Clear();
            (prints, lastPrints) = (lastPrints, prints);
        }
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
        painter.Canvas = recorder.BeginRecording(bounds);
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
        records.Add(recorder.EndRecording());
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

    /// <summary>Lets go of the kept picture (before the surface it was taken from goes).</summary>
    public void Dispose()
    {
        kept?.Dispose();
        kept = null;
        recorder.Dispose();
        copy.Dispose();
    }
}
