using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>A stretch of one line drawn with one face, placed from the box's top left (y down), in design units.</summary>
/// <remarks>Right-to-left runs come shaped: <see cref="Glyphs"/> and <see cref="GlyphX"/> say what to draw where.</remarks>
public sealed record TextRun(SKTypeface Face, string Text, float X, float Baseline, float Width)
{
    public ushort[]? Glyphs { get; init; }

    /// <summary>Each glyph's x from the run's start.</summary>
    public float[]? GlyphX { get; init; }

    SKTextBlob? blob;

    /// <summary>The run as a blob at its own position, made on first use so drawing a frame allocates nothing.</summary>
    internal SKTextBlob? Blob(SKFont font)
    {
        if (blob != null)
            return blob;
        if (Glyphs == null || GlyphX == null)
            return blob = SKTextBlob.Create(Text, font, new SKPoint(X, Baseline));
        using var builder = new SKTextBlobBuilder();
        var xs = new float[GlyphX.Length];
        for (int i = 0; i < xs.Length; i++)
            xs[i] = X + GlyphX[i];
        builder.AddHorizontalRun(Glyphs, font, xs, Baseline);
        return blob = builder.Build();
    }
}
