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

    /// <summary>Whether the stick shows: while it is held, except in the opponent's turn of a duel, where a press
    /// aims nothing (the not-your-turn mark answers it instead).</summary>
    public bool Shown => stick is { m_isPress: true } && !OpponentsTurn();

    static bool OpponentsTurn() =>
        SceneObject
            .Find("SenceInit")
            ?.GetComponent<GameSenceInitor>()
            ?.gameController?.GetComponent<GameControl>()
            is { status: >= ShootStatus.otherTurn and <= ShootStatus.otherMoveToBridleCenter };

    public override void Paint(UiPainter painter)
    {
        if (!Shown)
            return;
        var r = painter.Rect;
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        if (knob)
        {
            // A hollow ring, so the face under the finger stays in sight; a dark edge keeps it legible on light ground.
            painter.StrokeCircle(c, radius - 4, 7, Palette.Outline.WithAlpha(110));
            painter.StrokeCircle(c, radius - 4, 4, Palette.White.WithAlpha(235));
            return;
        }
        // A faint disc with a clear rim: the reach of the stick, without dimming the target beneath it.
        painter.FillCircle(c, radius, Palette.Outline.WithAlpha(22));
        painter.StrokeCircle(c, radius - 2, 4, Palette.White.WithAlpha(150));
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
            painter.StrokeLine(new(c.X - arm, c.Y), new(c.X - gap, c.Y), width, colour);
            painter.StrokeLine(new(c.X + gap, c.Y), new(c.X + arm, c.Y), width, colour);
            painter.StrokeLine(new(c.X, c.Y - arm), new(c.X, c.Y - gap), width, colour);
            painter.StrokeLine(new(c.X, c.Y + gap), new(c.X, c.Y + arm), width, colour);
        }
    }
}
