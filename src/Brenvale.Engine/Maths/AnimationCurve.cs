/*
 * Holds keys in time order and interpolates between neighbours. Evaluate first brings a time
 * outside the keys back into their range through Wrap, then scans for the segment that contains it
 * and blends the two keys there. The scan relies on the order, which the constructor sets up by
 * sorting and AddKey keeps by inserting in place.
 */
namespace Brenvale.Engine;

/// <summary>A curve of keys with tangents, read by time; beyond its keys it clamps, loops or ping-pongs.</summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys.AddRange(keys);
        this.keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public WrapMode PreWrap { get; set; } = WrapMode.Clamp;

    public WrapMode PostWrap { get; set; } = WrapMode.Clamp;

    /// <summary>
    /// This is the live list, so keys added later show up in a reference taken earlier.
    /// </summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    public int Length => keys.Count;

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void AddKey(Keyframe key)
    {
        // Finds the first key strictly later, so a key with an equal time goes after those already
        // there; -1 means none is later and the key goes last.
        var i = keys.FindIndex(k => k.Time > key.Time);
        if (i < 0)
            keys.Add(key);
        else
            keys.Insert(i, key);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Tangents are value per unit of time: (0, 0) to (2, 10) gives 5. Equal times would divide
        // by zero, so they get 0.
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(
            new Keyframe(t0, v0, slope, slope),
            new Keyframe(t1, v1, slope, slope)
        );
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, 0, 0), new Keyframe(t1, v1, 0, 0));

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0;
        if (keys.Count == 1)
            return keys[0].Value;
        float start = keys[0].Time,
            end = keys[^1].Time,
            length = end - start;
        if (length <= 0)
            return keys[0].Value;
        if (time < start)
            time = Wrap(time, start, length, PreWrap);
        else if (time > end)
            time = Wrap(time, start, length, PostWrap);
        for (var i = 0; i < keys.Count - 1; i++)
        {
            Keyframe a = keys[i],
                b = keys[i + 1];
            if (time > b.Time)
                continue;
            var dt = b.Time - a.Time;
            // Reached when the first two keys share a time and that time is asked for; the later
            // key wins and the division below is avoided.
            if (dt <= 0)
                return b.Value;
            var t = (time - a.Time) / dt;
            float t2 = t * t,
                t3 = t2 * t;
            // An infinite tangent makes a step that holds the left value up to and including
            // b.Time. It must be caught before the cubic, where infinity times a zero weight gives
            // NaN.
            if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
                return a.Value;
            // Cubic Hermite between the two keys.
            return (2 * t3 - 3 * t2 + 1) * a.Value
                + (t3 - 2 * t2 + t) * dt * a.OutTangent
                + (-2 * t3 + 3 * t2) * b.Value
                + (t3 - t2) * dt * b.InTangent;
        }
        return keys[^1].Value;
    }

    /// <summary>
    /// Needs a positive length, which Evaluate has checked. With keys from 1 to 3, time 3.5 becomes
    /// 1.5 for Loop, 2.5 for PingPong and 3 for Clamp.
    /// </summary>
    static float Wrap(float time, float start, float length, WrapMode mode) =>
        mode switch
        {
            WrapMode.Loop => start + MathEx.Repeat(time - start, length),
            WrapMode.PingPong => start + MathEx.PingPong(time - start, length),
            _ => Math.Clamp(time, start, start + length),
        };
}
