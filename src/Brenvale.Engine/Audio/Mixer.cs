namespace Brenvale.Engine.Audio;

/// <summary>Mixes the game's sounds and its music into the speakers' stream, with master, sound and music volumes.</summary>
/// <remarks>
/// Any thread may start and stop voices; the audio device's thread calls <see cref="Mix"/>. Without a device nothing
/// calls it and the game is silent. Volume changes ramp over a few milliseconds and the sum passes a soft limiter, so
/// nothing clicks or clips.
/// </remarks>
public sealed class Mixer
{
    public const int DefaultSampleRate = 48000;

    /// <summary>Shortest fade, in seconds, used wherever a sound would otherwise start or stop with a click.</summary>
    public const float DeclickSeconds = 0.004f;

    readonly object gate = new();
    readonly List<Voice> voices = [];
    Voice? music;
    volatile float master = 1;
    volatile float soundVolume = 1;
    volatile float musicVolume = 1;

    public Mixer(int sampleRate = DefaultSampleRate) => SampleRate = sampleRate;

    /// <summary>The mixer the game plays through; the desktop host connects it to the audio device.</summary>
    public static Mixer Main { get; set; } = new();

    /// <summary>Output samples per second per channel; output is always stereo.</summary>
    public int SampleRate { get; }

    /// <summary>The sounds the game can play by name.</summary>
    public SoundBank Sounds { get; } = new();

    public float MasterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0, 1);
    }

    public float SoundVolume
    {
        get => soundVolume;
        set => soundVolume = Math.Clamp(value, 0, 1);
    }

    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Voices playing now, music included.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>The music loop playing now, if any.</summary>
    public SoundClip? Music
    {
        get
        {
            lock (gate)
                return music?.Clip;
        }
    }

    /// <summary>Starts a sound; <paramref name="pitch"/> 1 plays it as recorded.</summary>
    public Voice Play(SoundClip clip, float volume = 1, float pitch = 1, bool loop = false)
    {
        var v = new Voice(
            clip,
            Math.Max(0, volume),
            Math.Clamp(pitch, 0.05f, 8f),
            loop,
            isMusic: false
        );
        lock (gate)
            voices.Add(v);
        return v;
    }

    /// <summary>Starts the sound registered under <paramref name="name"/>; null when there is none or it is still being made.</summary>
    public Voice? Play(string name, float volume = 1, float pitch = 1, bool loop = false) =>
        Sounds.TryGet(name, out var clip) ? Play(clip, volume, pitch, loop) : null;

    /// <summary>Loops <paramref name="clip"/> as the music, cross-fading from the previous music over <paramref name="fadeSeconds"/>. The same clip again keeps playing.</summary>
    public void PlayMusic(SoundClip clip, float fadeSeconds = 1f, float volume = 1)
    {
        lock (gate)
        {
            if (music != null && music.Clip == clip && !music.Stopping)
            {
                music.Volume = volume;
                return;
            }
            music?.Stop(fadeSeconds);
            music = new Voice(clip, volume, 1, loop: true, isMusic: true)
            {
                FadeIn = Math.Max(fadeSeconds, DeclickSeconds),
            };
            voices.Add(music);
        }
    }

    /// <summary>Fades the music out.</summary>
    public void StopMusic(float fadeSeconds = 1f)
    {
        lock (gate)
        {
            music?.Stop(fadeSeconds);
            music = null;
        }
    }

    /// <summary>Stops every voice with a short fade.</summary>
    public void StopAll()
    {
        lock (gate)
        {
            foreach (var v in voices)
                v.Stop();
            music = null;
        }
    }

    /// <summary>Fills <paramref name="output"/> with interleaved stereo samples of everything playing; called by the audio device.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / 2;
        if (frames == 0)
            return;
        Voice[] playing;
        lock (gate)
            playing = [.. voices];
        float m = master,
            sv = soundVolume,
            mv = musicVolume;
        // A gain reaches its new value over about DeclickSeconds.
        var step = 1f / (DeclickSeconds * SampleRate);
        foreach (var v in playing)
        {
            var target = v.Volume * (v.IsMusic ? mv : sv);
            if (!v.Started)
            {
                v.Started = true;
                v.Gain = target;
                v.Envelope = v.FadeIn > 0 ? 0 : 1;
            }
            MixVoice(v, output, frames, target, step);
        }
        // Soft limiter: transparent below 0.8, never beyond 1.
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i] * m;
            var a = MathF.Abs(x);
            if (a > 0.8f)
                x = MathF.Sign(x) * (0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f));
            output[i] = x;
        }
        lock (gate)
            voices.RemoveAll(v => !v.IsPlaying);
    }

    /// <summary>The level of one step of a clip's 16-bit samples.</summary>
    const float PerStep = 1f / short.MaxValue;

    void MixVoice(Voice v, Span<float> output, int frames, float target, float step)
    {
        var clip = v.Clip;
        var data = clip.Samples;
        var ch = clip.Channels;
        var length = clip.Frames;
        if (length == 0)
        {
            v.Finish();
            return;
        }
        var rate = v.Pitch * clip.SampleRate / SampleRate;
        var fadeInStep = v.FadeIn > 0 ? 1f / (v.FadeIn * SampleRate) : 1;
        var fadeOutStep = v.Stopping
            ? 1f / (Math.Max(v.FadeSeconds, DeclickSeconds) * SampleRate)
            : 0;
        var pos = v.Position;
        var gain = v.Gain;
        var env = v.Envelope;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!v.Loop)
                {
                    v.Finish();
                    break;
                }
                pos %= length;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1;
            if (i1 >= length)
                i1 = v.Loop ? 0 : i0;
            float l,
                r;
            if (ch == 1)
            {
                l = r = data[i0] + (data[i1] - data[i0]) * frac;
            }
            else
            {
                l = data[i0 * 2] + (data[i1 * 2] - data[i0 * 2]) * frac;
                r = data[i0 * 2 + 1] + (data[i1 * 2 + 1] - data[i0 * 2 + 1]) * frac;
            }
            gain += Math.Clamp(target - gain, -step, step);
            if (v.Stopping)
            {
                env -= fadeOutStep;
                if (env <= 0)
                {
                    v.Finish();
                    break;
                }
            }
            else if (env < 1)
                env = Math.Min(1, env + fadeInStep);
            // The clip's 16-bit steps to levels from -1 to 1, with the gain.
            var k = gain * env * PerStep;
            output[f * 2] += l * k;
            output[f * 2 + 1] += r * k;
            pos += rate;
        }
        // A one-shot cut off by its own end: its last sample is the clip's, which a well-made clip ends near zero.
        v.Position = pos;
        v.Gain = gain;
        v.Envelope = env;
    }
}
