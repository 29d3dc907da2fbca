/*
 * Maps progress to eased progress with one closed formula per Ease value, keeping no state.
 * Evaluate does not clamp t, so callers must pass [0, 1]. In curves start slowly, Out curves are
 * the same shape turned half round, and InOut curves join a half-size copy of each at t = 0.5. The
 * bounce cases all go through Bounce, which is written as an Out curve.
 */
namespace Brenvale.Engine;

/// <summary>Evaluates easing curves: progress in [0, 1] to eased progress (Back and Elastic overshoot).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack
    /// rises to about 1.1 at the mirrored point.
    /// </summary>
    const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad:
                // Both halves meet at 0.5. At t = 0.25 the first gives 2 * 0.0625 = 0.125, and at
                // 0.75 the second gives 1 - 0.25 / 2 = 0.875. The higher powers follow the same
                // pattern, with the leading factor doubling each time.
                return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return 1 - MathF.Pow(1 - t, 4);
            case Ease.InOutQuart:
                return t < 0.5f ? 8 * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 4) / 2;
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return 1 - MathF.Pow(1 - t, 5);
            case Ease.InOutQuint:
                return t < 0.5f ? 16 * t * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 5) / 2;
            case Ease.InExpo:
                // The power never reaches zero: at t = 0 it would give 2^-10, about 0.001, so the
                // end is set exactly. The other Expo cases pin their ends for the same reason.
                return t == 0 ? 0 : MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo:
                return t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                return t == 0 ? 0
                    : t == 1 ? 1
                    : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2
                    : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc:
                // Above t = 1 the root's argument turns negative and the result is NaN.
                return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                    : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2;
            case Ease.InBack:
                return (Back + 1) * t * t * t - Back * t * t;
            case Ease.OutBack:
                return 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2);
            case Ease.InOutBack:
            {
                const float c2 = Back * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                    : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
            }
            case Ease.InElastic:
                // The formula misses 0 by about 0.0005 at the start, so the ends return t itself.
                // The sine repeats every 0.3 of t while the power makes the swings grow.
                return t is 0 or 1
                    ? t
                    : -MathF.Pow(2, 10 * t - 10)
                        * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
            case Ease.OutElastic:
                return t is 0 or 1
                    ? t
                    : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.InOutElastic:
            {
                const float c5 = 2 * MathF.PI / 4.5f;
                return t is 0 or 1 ? t
                    : t < 0.5f
                        ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c5)) / 2
                    : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c5) / 2 + 1;
            }
            case Ease.InBounce:
                return 1 - Bounce(1 - t);
            case Ease.OutBounce:
                return Bounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2;
            // An Ease value without a case moves linearly rather than throwing.
            default:
                return t;
        }
    }

    /// <summary>
    /// Joins four parabolas that touch 1 at t = 1/2.75, 2/2.75, 2.5/2.75 and 1. The first arrives
    /// there because n is d squared; the added constants are the low points of the later ones.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f,
            d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment runs before the last t is read, so both factors are the shifted value and
        // the product is a square. For t = 0.5 the shift gives -0.04545, and the result is
        // 0.015625 + 0.75 = 0.765625.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
