namespace Brenvale.Game;

/// <summary>The building blocks the game's sounds are synthesised from: oscillators, noise, envelopes and filters.</summary>
public static class Wave
{
    public const int Rate = 44100;

    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public static float Saw(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1);
    }

    public static float Square(double phase, double duty = 0.5)
    {
        var p = phase - Math.Floor(phase);
        return p < duty ? 1f : -1f;
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 is A4).</summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Samples(double seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Attack-decay envelope: rises linearly over <paramref name="attack"/> seconds, then falls exponentially.</summary>
    public static float Pluck(double t, double attack, double decay) =>
        t < 0 ? 0f
        : t < attack ? (float)(t / attack)
        : (float)Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, sustain level and release envelope for a note held <paramref name="hold"/> seconds.</summary>
    public static float Adsr(
        double t,
        double attack,
        double decay,
        double sustain,
        double hold,
        double release
    )
    {
        if (t < 0)
            return 0;
        double level;
        if (t < attack)
            level = t / attack;
        else if (t < attack + decay)
            level = 1 - (1 - sustain) * (t - attack) / decay;
        else
            level = sustain;
        if (t > hold)
            level *= Math.Max(0, 1 - (t - hold) / release);
        return (float)level;
    }

    /// <summary>One-pole low-pass filter applied in place; <paramref name="cutoff"/> in hertz.</summary>
    public static void LowPass(float[] buffer, double cutoff)
    {
        var a = (float)(1 - Math.Exp(-2 * Math.PI * cutoff / Rate));
        float y = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>One-pole high-pass filter applied in place; <paramref name="cutoff"/> in hertz.</summary>
    public static void HighPass(float[] buffer, double cutoff)
    {
        var a = (float)(1 - Math.Exp(-2 * Math.PI * cutoff / Rate));
        float low = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] -= low;
        }
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> starting at a sample offset, wrapping round when <paramref name="wrap"/> is set (for loops).</summary>
    public static void MixInto(
        float[] target,
        float[] source,
        int offset,
        float gain = 1f,
        bool wrap = false
    )
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j >= target.Length)
            {
                if (!wrap)
                    break;
                j %= target.Length;
            }
            if (j >= 0)
                target[j] += source[i] * gain;
        }
    }

    /// <summary>A short echo that makes dry sounds sit in a space.</summary>
    public static void Echo(float[] buffer, double delaySeconds, float feedback, bool wrap = false)
    {
        var d = Samples(delaySeconds);
        if (wrap)
        {
            // Two passes carry the tail across the loop point so the seam is inaudible.
            for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < buffer.Length; i++)
                buffer[(i + d) % buffer.Length] += buffer[i] * feedback * (pass == 0 ? 1f : 0.5f);
            return;
        }
        for (var i = d; i < buffer.Length; i++)
            buffer[i] += buffer[i - d] * feedback;
    }

    /// <summary>Scales to a peak of <paramref name="peak"/>, softens the extremes and fades both ends so nothing clips or clicks.</summary>
    public static float[] Finish(float[] buffer, float peak = 0.8f, bool loop = false)
    {
        // Takes out any offset from the saws so the speaker rests at its centre.
        HighPass(buffer, 20);
        float max = 0;
        foreach (var s in buffer)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0)
        {
            var scale = peak / max;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] = (float)Math.Tanh(buffer[i] * scale * 1.1) / (float)Math.Tanh(1.1);
        }
        if (!loop)
        {
            var fade = Math.Min(buffer.Length / 2, Samples(0.004));
            for (var i = 0; i < fade; i++)
            {
                var g = (float)i / fade;
                buffer[i] *= g;
                buffer[buffer.Length - 1 - i] *= g;
            }
        }
        return buffer;
    }
}
