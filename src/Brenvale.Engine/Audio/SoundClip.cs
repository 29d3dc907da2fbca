namespace Brenvale.Engine.Audio;

/// <summary>One recorded or synthesised sound: float samples from -1 to 1, channels interleaved.</summary>
public sealed class SoundClip
{
    public SoundClip(
        string name,
        float[] samples,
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
        Interlocked.Add(ref made, (long)samples.Length * sizeof(float));
        Channels = channels;
        SampleRate = sampleRate;
    }

    static long made;

    /// <summary>The samples of every clip made so far, in bytes: the bank keeps each clip once it is made.</summary>
    public static long MadeBytes => Interlocked.Read(ref made);

    public string Name { get; }

    /// <summary>Interleaved samples; never changed once the clip is handed to the mixer.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Duration => Frames / (float)SampleRate;
}
