using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game;

/// <summary>The drawn aiming stick: a ring with a cross at its neutral point, or the knob; shown only while the stick is held.</summary>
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
            p.Color = Palette.Shadow;
            canvas.DrawCircle(c.X, c.Y + 4, radius, p);
            p.Color = Palette.White.WithAlpha(230);
            canvas.DrawCircle(c, radius, p);
            p.Style = SKPaintStyle.Stroke;
            p.StrokeWidth = 5;
            p.Color = Palette.Outline.WithAlpha(160);
            canvas.DrawCircle(c, radius - 2.5f, p);
            return;
        }
        p.Color = Palette.Outline.WithAlpha(70);
        canvas.DrawCircle(c, radius, p);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = 6;
        p.Color = Palette.White.WithAlpha(170);
        canvas.DrawCircle(c, radius - 3, p);
        // The neutral point: a small cross the knob rests on.
        p.StrokeWidth = 4;
        var arm = radius * 0.16f;
        canvas.DrawLine(c.X - arm, c.Y, c.X + arm, c.Y, p);
        canvas.DrawLine(c.X, c.Y - arm, c.X, c.Y + arm, p);
    }
}
