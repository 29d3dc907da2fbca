using System.Collections.Concurrent;
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game;

/// <summary>
/// The frames of the flip-book effects, drawn in code: the glow that sweeps over a button that has something to give,
/// and the ring that pulses round a mission's target.
/// </summary>
public static class FlipBookArt
{
    static readonly ConcurrentDictionary<string, Sprite> Made = new();

    const float Size = 96;

    /// <summary>Frame <paramref name="index"/> of <paramref name="count"/> of the sweep: a soft white band crossing
    /// the square from its lower left to its upper right.</summary>
    public static Sprite Sweep(int index, int count) =>
        Made.GetOrAdd(
            $"sweep{index}/{count}",
            key =>
                Sprite.FromPainter(
                    key,
                    new(Size, Size),
                    (c, w, h) =>
                    {
                        c.Save();
                        c.Scale(w / Size, h / Size);
                        var t = count > 1 ? (float)index / (count - 1) : 0;
                        // The band's centre runs from one corner's outside to the other's.
                        var x = -Size * 0.6f + t * Size * 2.2f;
                        var white = SKColors.White;
                        using var p = new SKPaint { IsAntialias = true };
                        p.Shader = SKShader.CreateLinearGradient(
                            new SKPoint(x - 22, 0),
                            new SKPoint(x + 22, 0),
                            [white.WithAlpha(0), white.WithAlpha(0x90), white.WithAlpha(0)],
                            [0, 0.5f, 1],
                            SKShaderTileMode.Clamp
                        );
                        c.Translate(Size / 2, Size / 2);
                        c.Skew(-0.5f, 0);
                        c.Translate(-Size / 2, -Size / 2);
                        c.DrawRoundRect(new SKRect(6, 6, Size - 6, Size - 6), 18, 18, p);
                        c.Restore();
                    }
                )
        );

    /// <summary>Frame <paramref name="index"/> of <paramref name="count"/> of the target ring: a gold ring that grows
    /// and fades.</summary>
    public static Sprite Ring(int index, int count) =>
        Made.GetOrAdd(
            $"ring{index}/{count}",
            key =>
                Sprite.FromPainter(
                    key,
                    new(Size, Size),
                    (c, w, h) =>
                    {
                        c.Save();
                        c.Scale(w / Size, h / Size);
                        var t = count > 1 ? (float)index / (count - 1) : 0;
                        using var p = new SKPaint
                        {
                            IsAntialias = true,
                            Style = SKPaintStyle.Stroke,
                            StrokeWidth = 6,
                            Color = new SKColor(0xFF, 0xE2, 0x7A, (byte)(0xF0 * (1 - t * 0.8f))),
                        };
                        c.DrawCircle(Size / 2, Size / 2, 18 + t * 26, p);
                        c.Restore();
                    }
                )
        );

    /// <summary>The frames of a series, <paramref name="count"/> long.</summary>
    public static List<Sprite> Series(Func<int, int, Sprite> frame, int count) =>
        [.. Enumerable.Range(0, count).Select(i => frame(i, count))];
}
