namespace Brenvale.Engine.Audio;

/// <summary>One recorded or synthesised sound: 16-bit samples, channels interleaved.</summary>
/// <remarks>
/// Kept as 16-bit, as a recording is, rather than as floats: half the memory, and the rounding lies some 96 dB under
/// full scale, far below anything the speakers let a player hear beside the sound itself.
/// </remarks>
public sealed class SoundClip
{
    /// <summary>The level of full scale in a 16-bit sample.</summary>
    const float FullScale = short.MaxValue;

    public SoundClip(
        string name,
        short[] samples,
        int channels = 1,
        int sampleRate = Mixer.DefaultSampleRate
    )
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        Interlocked.Add(ref made, (long)samples.Length * sizeof(short));
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of float samples from -1 to 1, rounded to 16 bits (anything beyond full scale is held at it).</summary>
    public SoundClip(
        string name,
        float[] samples,
        int channels = 1,
        int sampleRate = Mixer.DefaultSampleRate
    )
        : this(name, ToPcm16(samples), channels, sampleRate) { }

    static long made;

    /// <summary>The samples of every clip made so far, in bytes: the bank keeps each clip once it is made.</summary>
    public static long MadeBytes => Interlocked.Read(ref made);

    /// <summary>Float samples from -1 to 1 as 16-bit ones, rounded to the nearest step; beyond full scale is held at it.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // A sample that is not a number is silence rather than a click.
            pcm[i] = float.IsNaN(s)
                ? (short)0
                : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * FullScale);
        }
        return pcm;
    }

    /// <summary>A 16-bit sample's level, from -1 to 1.</summary>
    public static float Level(short sample) => sample / FullScale;

    public string Name { get; }

    /// <summary>Interleaved 16-bit samples; never changed once the clip is handed to the mixer.</summary>
    public short[] Samples { get; }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Duration => Frames / (float)SampleRate;
}
