namespace Brenvale.Game;

/// <summary>One target's motion as a layout sets it on its anchor: the motion type, its curves, cycles, amplitudes and rest.</summary>
public sealed record TargetMotion(
    TargetMoveType Type,
    AnimationCurve? Curve = null,
    float Cycle = 1,
    float Range = 0,
    AnimationCurve? Curve2 = null,
    float Cycle2 = 1,
    float Range2 = 0,
    float Delay = 0
)
{
    public static readonly TargetMotion Stand = new(TargetMoveType.stand);

    /// <summary>Whether the target swings about a pivot above or behind it rather than about its own centre.</summary>
    public bool NeedsPivot =>
        Type
            is TargetMoveType.simplePendulum
                or TargetMoveType.simplePendulumAroundX
                or TargetMoveType.windmillRotation;

    /// <summary>How far (metres) the motion carries a target downrange, which the layout's miss line must clear.</summary>
    public float Depth => Type == TargetMoveType.lineZ ? Range : 0;

    /// <summary>The same motion with its amplitudes scaled, for smaller targets or tighter layouts.</summary>
    public TargetMotion Scaled(float k) =>
        this with
        {
            Range = Type is TargetMoveType.windmillRotation ? Range : Range * k,
            Range2 = Range2 * k,
        };

    /// <summary>The game's motion of each type for a face at about 10 to 30 m, within the bow's reach.</summary>
    public static TargetMotion Of(TargetMoveType type) =>
        type switch
        {
            TargetMoveType.simplePendulum => new(type, MotionCurves.Sine(), 3.5f, 22),
            TargetMoveType.windmillRotation => new(type, MotionCurves.Ramp(), 8, 360),
            TargetMoveType.RotateY => new(type, MotionCurves.Sine(), 4, 50),
            TargetMoveType.RotateX => new(type, MotionCurves.Sine(), 4, 40),
            TargetMoveType.lineX => new(type, MotionCurves.Sine(), 4, 1.6f, Delay: 0.6f),
            TargetMoveType.parachute => new(
                type,
                MotionCurves.Fall(),
                6,
                2.4f,
                MotionCurves.Sine(),
                2,
                12
            ),
            TargetMoveType.lineYSmooth => new(type, MotionCurves.Sine(), 4, 0.8f),
            TargetMoveType.parabolaObject => new(
                type,
                MotionCurves.Hop(),
                2.5f,
                2,
                MotionCurves.Sine(),
                2.5f,
                10,
                1.5f
            ),
            TargetMoveType.fruitShake => new(
                type,
                MotionCurves.Sine(),
                2,
                0.5f,
                MotionCurves.Sine(),
                1,
                10
            ),
            TargetMoveType.jumpAroundX => new(
                type,
                MotionCurves.Sine(),
                4,
                1.4f,
                MotionCurves.DoubleHop(),
                4,
                0.8f
            ),
            TargetMoveType.lineZ => new(type, MotionCurves.Sine(), 5, 3),
            TargetMoveType.lineY => new(type, MotionCurves.Sine(), 3, 0.7f),
            TargetMoveType.moveXY => new(
                type,
                MotionCurves.Sine(),
                4,
                0.7f,
                MotionCurves.Cosine(),
                4,
                1.2f
            ),
            TargetMoveType.simplePendulumAroundX => new(type, MotionCurves.Sine(), 3.5f, 20),
            _ => Stand,
        };

    /// <summary>The shapes traced by both axes at once (a circle, a diamond, an S, a heart, a peach), by layout name.</summary>
    public static TargetMotion? Shape(string name)
    {
        var j = TargetMoveType.jumpAroundX;
        switch (name)
        {
            case "circular":
                return new(j, MotionCurves.Sine(), 5, 1, MotionCurves.Cosine(), 5, 0.9f);
            case "diamond":
                return new(
                    j,
                    MotionCurves.Triangle(),
                    6,
                    1.1f,
                    MotionCurves.Sample(t => MotionCurves.Triangle().Evaluate(t + 0.25f), 40),
                    6,
                    0.9f
                );
            case "SArc":
                return new(j, MotionCurves.Sine(), 5, 1.4f, MotionCurves.DoubleSine(), 5, 0.5f);
            case "Heart":
                var heart = MotionCurves.Heart();
                return new(j, heart.X, 6, 1.1f, heart.Y, 6, 0.9f);
            case "Peach":
                var peach = MotionCurves.Peach();
                return new(j, peach.X, 6, 1, peach.Y, 6, 0.9f);
            default:
                return null;
        }
    }
}
