/*
 * Mixes short generated clips into plain buffers and checks the samples and the count of live
 * voices, with no audio device involved. Tone makes the clips and Run pulls the next frames, so
 * each Run carries on where the last one stopped. Most mixers here run at 1000 frames a second,
 * which makes one frame a millisecond.
 */
using Brenvale.Engine.Audio;

namespace Brenvale.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// A constant level makes a mixed sample depend on volumes and fades alone, not on the position
    /// in the clip.
    /// </summary>
    static SoundClip Tone(string name, float level, int frames, int rate = 1000) =>
        new(name, Enumerable.Repeat(level, frames).ToArray(), sampleRate: rate);

    static float[] Run(Mixer mixer, int frames)
    {
        // Each frame is two interleaved channel samples, so frame i starts at index 2 * i.
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void Voices_sum_under_the_volumes_and_end_with_their_clip()
    {
        var mixer = new Mixer(1000) { SoundVolume = 0.5f };
        mixer.Play(Tone("a", 0.4f, 100), volume: 1);
        mixer.Play(Tone("b", 0.2f, 10), volume: 1);
        var out1 = Run(mixer, 5);
        // (0.4 + 0.2) * 0.5 = 0.3, the same in both channels.
        Assert.Equal(0.3f, out1[0], 3);
        Assert.Equal(out1[0], out1[1]);
        // After 25 frames in all, the 10-frame clip is over and 0.4 * 0.5 = 0.2 remains.
        Run(mixer, 20);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.Equal(0.2f, Run(mixer, 5)[0], 3);
    }

    /// <summary>
    /// Full scale is 32767 on both sides, so -3 is held at -32767 rather than -32768, and NaN
    /// becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1f, 32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void A_float_sample_is_kept_as_the_nearest_16_bit_step_held_at_full_scale(
        float level,
        short kept
    )
    {
        var clip = new SoundClip("one", [level]);
        Assert.Equal(kept, clip.Samples[0]);
        // Played back, the step is the level it came from, to well under a thousandth.
        if (float.IsFinite(level))
            Assert.Equal(Math.Clamp(level, -1f, 1f), SoundClip.Level(kept), 4);
    }

    [Fact]
    public void Pitch_plays_faster_and_loops_wrap()
    {
        var mixer = new Mixer(1000);
        var ramp = new SoundClip(
            "ramp",
            Enumerable.Range(0, 10).Select(i => i / 10f).ToArray(),
            sampleRate: 1000
        );
        // At double pitch the samples read are 0, 2, 4, 6 and 8; the sixth frame would read 10,
        // which wraps to 0.
        mixer.Play(ramp, pitch: 2, loop: true);
        var out1 = Run(mixer, 6);
        Assert.Equal(
            [0f, 0.2f, 0.4f, 0.6f, 0.8f, 0f],
            out1.Where((_, i) => i % 2 == 0).Select(v => MathF.Round(v, 3))
        );
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Stopping_and_loud_sums_neither_click_nor_clip()
    {
        var mixer = new Mixer(48000);
        var loud = Tone("loud", 0.9f, 48000, rate: 48000);
        var voices = Enumerable.Range(0, 4).Select(_ => mixer.Play(loud)).ToList();
        var out1 = Run(mixer, 100);
        // Four voices at 0.9 add up to 3.6, so the mixer has to hold the sum within full scale.
        Assert.All(out1, v => Assert.InRange(v, -1f, 1f));
        voices.ForEach(v => v.Stop());
        // 480 frames at 48000 a second are 10 ms, enough for the stopped voices to fade out and be
        // dropped.
        var out2 = Run(mixer, 480);
        // Fades over a few milliseconds: no step larger than a small fraction of full scale.
        for (var i = 2; i < out2.Length; i += 2)
            Assert.True(MathF.Abs(out2[i] - out2[i - 2]) < 0.05f);
        Assert.Equal(0, out2[^2], 3);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Music_cross_fades_and_the_same_loop_keeps_playing()
    {
        var mixer = new Mixer(1000);
        var first = Tone("first", 0.5f, 100);
        var second = Tone("second", 0.25f, 100);
        mixer.PlayMusic(first, fadeSeconds: 0.1f);
        Run(mixer, 200);
        mixer.PlayMusic(first, fadeSeconds: 0.1f);
        // Full level on the very next frame shows that asking for the same clip did not restart
        // its fade.
        Assert.Equal(0.5f, Run(mixer, 1)[0], 3);
        mixer.PlayMusic(second, fadeSeconds: 0.1f);
        // Index 98 is frame 49, about halfway through the 100-frame fade, where an even blend
        // gives 0.25 + 0.125 = 0.375.
        var middle = Run(mixer, 50)[98];
        Assert.InRange(middle, 0.3f, 0.45f);
        Run(mixer, 100);
        Assert.Equal(0.25f, Run(mixer, 1)[0], 3);
        Assert.Equal(second, mixer.Music);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public async Task Sounds_are_made_once_by_name_ignoring_case()
    {
        var mixer = new Mixer(1000);
        var made = 0;
        mixer.Sounds.Register(
            "sound/Twang",
            () =>
            {
                // Counted atomically, so the count holds even if sounds are made on other threads.
                Interlocked.Increment(ref made);
                return Tone("twang", 0.1f, 10);
            }
        );
        await mixer.Sounds.PrepareAll().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.NotNull(mixer.Play("SOUND/twang"));
        Assert.Null(mixer.Play("sound/none"));
        Assert.Equal(1, made);
    }
}
