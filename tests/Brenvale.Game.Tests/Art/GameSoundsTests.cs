/*
 * Checks the game's sounds as sample data and by name, without playing anything. GameSounds
 * supplies 16-bit samples by path, which the tests turn into levels to look for silence, clipping,
 * clicks and a rising pitch. Other tests check that sound events lead to existing clips and that a
 * mixer finds them after RegisterWith. The Played list is kept by hand, so a newly used clip must
 * be added there to have its samples checked.
 */
using Brenvale.Engine.Audio;

namespace Brenvale.Game.Tests.Art;

public class GameSoundsTests
{
    // Every clip the game plays by event or by path, and the seven music tracks.
    static readonly string[] Played =
    [
        "back",
        "botton",
        "findfinish",
        "findopponent",
        "findingbegin",
        "jump-back",
        "jump-to",
        "reward",
        "piglevelwin",
        "finish",
        "lose",
        "win_1",
        "completetask",
        "cupwin",
        "cupappear",
        "cupcollect",
        "you_win_male",
        "you_lose_male",
        "Coin",
        "bottonA",
        "bottonB",
        "Slide",
        "ready",
        "go",
        "Arrow Shot",
        "Arrow Shot2",
        "click_1",
        "click_2",
        "sale",
        "moveQuickly",
        "niceshoot",
        "niceshoot2",
        "shootmiss",
        "failfinish",
        "applause",
        "huanhu",
        "heartbeat",
        "cutdown",
        "unlock",
        "excting",
        "hitBallon",
        "hitError",
        "hitBoli",
        "changegift",
        "hitGround",
        "bear",
        "pig",
        "rabbit",
        "chicken",
        "eagle",
        "fruitShot",
        "smallFruitShot",
        "ban",
        "arrive",
        "leagueUpdate",
        "leaguerankup",
        "chestopen",
        "Plop",
        "drawcard",
        "chestappear",
        "spin",
        "BowDraw",
        "ArrowShoot",
        "ArrowImpactTarget",
        "GetEquip",
        "point0_male",
        "point9_male",
        "point10_male",
        "point11_male",
        "UiGMG",
        "forest",
        "sportground",
        "seaBG",
        "summer",
        "autumn",
        "winter",
    ];

    /// <summary>
    /// Converts the stored 16-bit samples to float levels, the scale on which the limits below are
    /// set.
    /// </summary>
    static float[] Levels(short[] pcm) => [.. pcm.Select(SoundClip.Level)];

    [Fact]
    public void Every_played_sound_exists_and_neither_clips_nor_clicks()
    {
        var bad = new List<string>();
        // Clips are examined in parallel, and since List is not thread-safe the shared list is
        // locked for each addition. Faults are collected, so one run reports them for the whole
        // list.
        Parallel.ForEach(
            Played,
            name =>
            {
                if (GameSounds.Get("sound/" + name) is not { } pcm)
                {
                    lock (bad)
                        bad.Add(name + ": missing");
                    return;
                }
                // The first fault that applies is the one reported. A peak of 1 or more means
                // clipping and one below 0.1 counts as silent. An effect must start and end within
                // 0.01 of zero, as a jump there is heard as a click. Music loops, so its last
                // sample is compared with its first instead, and a gap of up to 0.1 is accepted.
                var samples = Levels(pcm);
                var loud = samples.Max(Math.Abs);
                var music = GameSounds.IsMusic(name);
                // Kept as 16-bit, a sound that went past full scale is held at it.
                string? fault =
                    loud >= 1f ? $"peak {loud}"
                    : loud < 0.1f ? "silent"
                    : !music && (Math.Abs(samples[0]) > 0.01f || Math.Abs(samples[^1]) > 0.01f)
                        ? "clicks at an end"
                    : music && Math.Abs(samples[0] - samples[^1]) > 0.1f ? "seam at the loop point"
                    : null;
                if (fault != null)
                    lock (bad)
                        bad.Add(name + ": " + fault);
            }
        );
        Assert.Empty(bad);
    }

    [Fact]
    public void Every_sound_event_plays_a_made_clip_and_only_the_three_that_share_it_play_the_back_sound()
    {
        var paths = GameSounds.Paths.ToHashSet(StringComparer.OrdinalIgnoreCase);
        // The clip may depend on the ring, so each event is asked with rings 0 to 11; Distinct
        // then folds the events that ignore it.
        var clips = Enum.GetValues<SoundEvent>()
            .SelectMany(e =>
                Enumerable.Range(0, 12).Select(ring => (e, clip: MusicManager.ClipOf(e, ring)))
            )
            .Distinct()
            .ToList();
        Assert.DoesNotContain(clips, c => !paths.Contains("sound/" + c.clip));
        // Order sorts by enum value, so the expected events must be listed in that order. An event
        // that wrongly ends up with the back sound shows as an extra entry.
        Assert.Equal(
            [SoundEvent.back, SoundEvent.niceShoot2, SoundEvent.threestars],
            clips.Where(c => c.clip == "back").Select(c => c.e).Distinct().Order()
        );
    }

    [Fact]
    public void The_mixer_finds_every_sound_by_its_path()
    {
        var mixer = new Brenvale.Engine.Audio.Mixer();
        // Registration fills the mixer's sound table, so it must come before the lookups.
        GameSounds.RegisterWith(mixer);
        Assert.True(mixer.Sounds.TryGet("sound/Coin", out var coin));
        Assert.Equal(GameSounds.SampleRate, coin.SampleRate);
        Assert.True(mixer.Sounds.Contains("sound/winter"));
    }

    [Fact]
    public void Names_ignore_case_and_unknown_paths_give_nothing()
    {
        // Same demands one shared array for both spellings, not merely equal samples.
        Assert.Same(GameSounds.Get("sound/coin"), GameSounds.Get("SOUND/Coin"));
        Assert.Null(GameSounds.Get("sound/no-such-sound"));
    }

    [Fact]
    public void Score_calls_rise_with_the_ring()
    {
        // Returns a count, not hertz: a full wave crosses zero twice, so 40 crossings in 0.2 s
        // correspond to 100 Hz. That is enough for comparing clips with each other.
        static double Pitch(float[] s)
        {
            // Zero crossings over the first 0.2 s estimate the dominant pitch.
            var n = Math.Min(s.Length, GameSounds.SampleRate / 5);
            var crossings = 0;
            // A crossing is a change of sign between neighbours; zero counts as positive.
            for (var i = 1; i < n; i++)
                if (s[i - 1] < 0 != s[i] < 0)
                    crossings++;
            return crossings;
        }
        var pitches = Enumerable
            .Range(1, 8)
            .Select(r => Pitch(Levels(GameSounds.Get($"sound/point{r}_male")!)))
            .ToList();
        // Comparison with a sorted copy requires that the pitch does not fall from ring 1 to ring
        // 8; two equal neighbours would pass.
        Assert.Equal(pitches.OrderBy(p => p), pitches);
    }
}
