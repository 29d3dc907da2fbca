namespace Brenvale.Game;

/// <summary>Lays several rendered notes and noises on one timeline to make a finished sound.</summary>
public sealed class Mix
{
    readonly List<(double At, float[] Clip, float Gain)> parts = [];

    public Mix Add(double atSeconds, float[] clip, float gain = 1f)
    {
        parts.Add((atSeconds, clip, gain));
        return this;
    }

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart.</summary>
    public Mix Run(double start, double step, IEnumerable<float[]> clips, float gain = 1f)
    {
        var at = start;
        foreach (var clip in clips)
        {
            Add(at, clip, gain);
            at += step;
        }
        return this;
    }

    public float[] Render(double minSeconds = 0)
    {
        var length = Wave.Samples(minSeconds);
        foreach (var (at, clip, _) in parts)
            length = Math.Max(length, Wave.Samples(at) + clip.Length);
        var output = new float[length];
        foreach (var (at, clip, gain) in parts)
            Wave.MixInto(output, clip, Wave.Samples(at), gain);
        return output;
    }
}
