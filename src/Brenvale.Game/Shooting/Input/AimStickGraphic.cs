using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game;

/// <summary>The drawn aiming stick: a faint ring with a cross at its neutral point, or the hollow knob; shown only while the stick is held.</summary>
public class AimStickGraphic : Graphic
{
    /// <summary>Draws the knob rather than the base.</summary>
    public bool knob;

    /// <summary>The stick whose hold shows this part.</summary>
    public VirtualJoy? stick;

    public override void Paint(UiPainter painter)
    {
        if (stick == null || !stick.m_isPress)
            return;
        var r = painter.Rect;
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        var canvas = painter.Canvas;
        using var p = new SKPaint { IsAntialias = true };
        if (knob)
        {
            // A hollow ring, so the face under the finger stays in sight; a dark edge keeps it legible on light ground.
            p.Style = SKPaintStyle.Stroke;
            p.StrokeWidth = 7;
            p.Color = Palette.Outline.WithAlpha(110);
            canvas.DrawCircle(c, radius - 4, p);
            p.StrokeWidth = 4;
            p.Color = Palette.White.WithAlpha(235);
            canvas.DrawCircle(c, radius - 4, p);
            return;
        }
        // A faint disc with a clear rim: the reach of the stick, without dimming the target beneath it.
        p.Color = Palette.Outline.WithAlpha(22);
        canvas.DrawCircle(c, radius, p);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = 4;
        p.Color = Palette.White.WithAlpha(150);
        canvas.DrawCircle(c, radius - 2, p);
        // The neutral point: a small cross with a dark edge, open at its middle.
        var arm = radius * 0.16f;
        var gap = radius * 0.05f;
        foreach (
            var (width, colour) in new[]
            {
                (6f, Palette.Outline.WithAlpha(120)),
                (3f, Palette.White.WithAlpha(230)),
            }
        )
        {
            p.StrokeWidth = width;
            p.Color = colour;
            canvas.DrawLine(c.X - arm, c.Y, c.X - gap, c.Y, p);
            canvas.DrawLine(c.X + gap, c.Y, c.X + arm, c.Y, p);
            canvas.DrawLine(c.X, c.Y - arm, c.X, c.Y - gap, p);
            canvas.DrawLine(c.X, c.Y + gap, c.X, c.Y + arm, p);
        }
    }
}
