using System.Numerics;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

public partial class UiPainter
{
    // What the painter drew since BeginPrint, folded into one number: every drawing and clip with its place on the
    // surface, its colours and its pictures. A part of the interface that draws the same number in two frames
    // running drew the same pixels, so its picture can be kept (see StillLayers).
    ulong print;
    bool unseen;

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
        unseen = false;
    }

    /// <summary>The print of what was drawn since <see cref="BeginPrint"/>; null when something was drawn that the painter cannot tell apart from frame to frame.</summary>
    internal ulong? EndPrint() => unseen ? null : print;

    void Mix(ulong v) =>
        print = BitOperations.RotateLeft((print ^ v) * 0x87C37B91114253D5, 31) * 0x4CF5AD432745937F;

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

    /// <summary>Mixes in what a drawing is and where it lands: the matrix, the clip's bounds and how deep the saves are.</summary>
    void MixPlace(Op op)
    {
        Mix((ulong)op);
        var m = canvas.TotalMatrix;
        Mix(new SKRect(m.ScaleX, m.SkewX, m.TransX, m.SkewY));
        Mix(new SKRect(m.ScaleY, m.TransY, m.Persp0, m.Persp1));
        Mix(m.Persp2);
        var c = canvas.DeviceClipBounds;
        Mix((ulong)(uint)c.Left << 32 | (uint)c.Top);
        Mix((ulong)(uint)c.Right << 32 | (uint)c.Bottom);
        Mix((ulong)canvas.SaveCount);
    }

    /// <summary>Mixes in a flat drawing: where it lands, its shape (four numbers and one more) and its paint.</summary>
    void MixDraw(Op op, SKPaint paint, SKRect shape, float more = 0)
    {
        MixPlace(op);
        Mix(shape);
        Mix(more);
        Mix((ulong)(uint)paint.Color << 32 | BitConverter.SingleToUInt32Bits(paint.StrokeWidth));
    }

    void MixImage(Op op, SKImage image, SKRect r, SKColor tint)
    {
        MixPlace(op);
        Mix(r);
        Mix((ulong)image.UniqueId << 32 | (uint)tint);
        Mix((uint)imagePaint.Color);
    }
}
