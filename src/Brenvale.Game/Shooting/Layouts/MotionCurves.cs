namespace Brenvale.Game;

/// <summary>The shapes target motions follow over one cycle (phase 0 to 1, looping), as multiples of the motion's amplitude.</summary>
public static class MotionCurves
{
    /// <summary>A looping curve through <paramref name="keys"/> samples of a function of the phase, with matching tangents.</summary>
    public static AnimationCurve Sample(Func<float, float> f, int keys = 24)
    {
        const float h = 1e-3f;
        var k = new Keyframe[keys + 1];
        for (var i = 0; i <= keys; i++)
        {
            var t = i / (float)keys;
            var slope =
                (f(MathF.Min(t + h, 1)) - f(MathF.Max(t - h, 0)))
                / (MathF.Min(t + h, 1) - MathF.Max(t - h, 0));
            k[i] = new Keyframe(t, f(t), slope, slope);
        }
        return new AnimationCurve(k) { PreWrap = WrapMode.Loop, PostWrap = WrapMode.Loop };
    }

    /// <summary>Out and back once a cycle: sin of the phase.</summary>
    public static AnimationCurve Sine() => Sample(t => MathF.Sin(t * MathF.Tau));

    public static AnimationCurve Cosine() => Sample(t => MathF.Cos(t * MathF.Tau));

    /// <summary>Sine at twice the rate: a figure of eight against a sine on the other axis.</summary>
    public static AnimationCurve DoubleSine() => Sample(t => MathF.Sin(2 * t * MathF.Tau));

    /// <summary>One hop a cycle: 0 at both ends, 1 at the top.</summary>
    public static AnimationCurve Hop() => Sample(t => 4 * t * (1 - t));

    /// <summary>Two hops a cycle, landing at the middle and the end.</summary>
    public static AnimationCurve DoubleHop() => Sample(t => MathF.Abs(MathF.Sin(t * MathF.Tau)));

    /// <summary>A steady turn: 0 to 1 over the cycle, for full turns.</summary>
    public static AnimationCurve Ramp() =>
        new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1))
        {
            PreWrap = WrapMode.Loop,
            PostWrap = WrapMode.Loop,
        };

    /// <summary>A slow drop from 1 to 0 and a quick climb back: a target floating down under a canopy.</summary>
    public static AnimationCurve Fall() => Sample(t => t < 0.8f ? 1 - t / 0.8f : (t - 0.8f) / 0.2f);

    /// <summary>A triangle wave from -1 to 1 and back, starting at 0.</summary>
    public static AnimationCurve Triangle() =>
        Sample(
            t =>
            {
                var u = (t + 0.25f) % 1;
                return u < 0.5f ? -1 + 4 * u : 3 - 4 * u;
            },
            40
        );

    /// <summary>The two axes of a heart outline traced once a cycle, each within -1 to 1.</summary>
    public static (AnimationCurve X, AnimationCurve Y) Heart() =>
        (
            Sample(t => MathF.Pow(MathF.Sin(t * MathF.Tau), 3), 48),
            Sample(
                t =>
                {
                    var a = t * MathF.Tau;
                    return (
                            13 * MathF.Cos(a)
                            - 5 * MathF.Cos(2 * a)
                            - 2 * MathF.Cos(3 * a)
                            - MathF.Cos(4 * a)
                        ) / 17f;
                },
                48
            )
        );

    /// <summary>A peach outline: a circle drawn to a point at the top.</summary>
    public static (AnimationCurve X, AnimationCurve Y) Peach() =>
        (
            Sample(t => MathF.Sin(t * MathF.Tau) * (0.75f + 0.25f * MathF.Cos(t * MathF.Tau)), 48),
            Sample(
                t =>
                    MathF.Cos(t * MathF.Tau)
                    * (1 - 0.15f * MathF.Sin(t * MathF.Tau) * MathF.Sin(t * MathF.Tau)),
                48
            )
        );
}
