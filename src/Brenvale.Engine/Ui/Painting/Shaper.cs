using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Brenvale.Engine.Ui;

/// <summary>Shapes right-to-left text (Arabic, Hebrew) into joined glyphs in display order.</summary>
static class Shaper
{
    sealed record Shaped(HbFont Font, int UnitsPerEm);

    static readonly ConcurrentDictionary<SKTypeface, Shaped?> Fonts = new();

    /// <summary>The glyphs of <paramref name="text"/> left to right, their x positions at <paramref name="size"/>, and the total width; null when the face cannot be shaped.</summary>
    public static (ushort[] Glyphs, float[] X, float Width)? Shape(
        SKTypeface face,
        string text,
        float size
    )
    {
        var shaped = Fonts.GetOrAdd(face, Open);
        if (shaped == null)
            return null;
        using var buffer = new HbBuffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        lock (shaped)
            shaped.Font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        float k = size / shaped.UnitsPerEm;
        var glyphs = new ushort[infos.Length];
        var xs = new float[infos.Length];
        float x = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            xs[i] = x + positions[i].XOffset * k;
            x += positions[i].XAdvance * k;
        }
        return (glyphs, xs, x);
    }

    static Shaped? Open(SKTypeface face)
    {
        try
        {
            using var asset = face.OpenStream(out int index);
            if (asset == null)
                return null;
            using var data = SKData.Create(asset);
            // The face reads the font's bytes where they lie for as long as it lives, so they are pinned and let go
            // only when the face lets go of them; a stream's copy would be left to the collector, which may move or
            // free it under the face.
            var bytes = data.ToArray();
            var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
            var blob = new Blob(
                pin.AddrOfPinnedObject(),
                bytes.Length,
                MemoryMode.ReadOnly,
                () => pin.Free()
            );
            var hbFace = new Face(blob, index);
            var font = new HbFont(hbFace);
            int upem = hbFace.UnitsPerEm;
            font.SetScale(upem, upem);
            font.SetFunctionsOpenType();
            return new Shaped(font, upem);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Text face {face.FamilyName} cannot be shaped: {e.Message}");
            return null;
        }
    }
}
