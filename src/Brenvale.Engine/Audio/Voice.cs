namespace Brenvale.Engine.Audio;

/// <summary>One sound playing in the mixer; keep it to change its volume or pitch, or to stop it.</summary>
public sealed class Voice
{
    internal Voice(SoundClip clip, float volume, float pitch, bool loop, bool isMusic)
    {
        Clip = clip;
        this.volume = volume;
        this.pitch = pitch;
        Loop = loop;
        IsMusic = isMusic;
    }

    volatile float volume;
    volatile float pitch;
    volatile bool stopping;
    volatile bool finished;

    public SoundClip Clip { get; }
    public bool Loop { get; }

    /// <summary>Music voices follow the music volume, others the sound volume.</summary>
    public bool IsMusic { get; }

    /// <summary>Loudness from 0 to 1, changed smoothly over a few milliseconds so nothing clicks.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Max(0, value);
    }

    /// <summary>Playback speed: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0.05f, 8f);
    }

    /// <summary>True until the clip ends or the voice has faded out after <see cref="Stop"/>.</summary>
    public bool IsPlaying => !finished;

    /// <summary>Fades the voice out over <paramref name="fadeSeconds"/> (a few milliseconds at least) and ends it.</summary>
    public void Stop(float fadeSeconds = 0)
    {
        FadeSeconds = Math.Max(fadeSeconds, Mixer.DeclickSeconds);
        stopping = true;
    }

    internal bool Stopping => stopping;
    internal float FadeSeconds;

    // Mixer-thread state.
    internal double Position;
    internal float Gain;
    internal float Envelope = 1;
    internal float FadeIn;
    internal bool Started;

    internal void Finish() => finished = true;
}
