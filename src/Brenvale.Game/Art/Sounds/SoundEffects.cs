/*
 * Maps each effect name to a function that synthesises it, and holds the recipes those functions
 * share. Building the table makes no audio: a generator runs when GameSounds first needs that
 * name, and GameSounds finishes, converts and caches the result. A recipe either fills a buffer
 * itself or layers instrument clips in a Mix, with offsets in seconds and a length that grows to
 * the latest clip end. Noise seeds are fixed, so a sound is the same in each run. A new entry also
 * joins GameSounds' path list and its warm-up.
 */
namespace Brenvale.Game;

/// <summary>Every one-shot sound of the game, synthesised: clicks, the bow's creak and twang, hits, chimes, fanfares and animal calls.</summary>
public static class SoundEffects
{
    // C major pentatonic steps above middle C, for chimes that rise with the score.
    static readonly int[] Rising = [60, 62, 64, 67, 69, 72, 74, 76, 79, 81, 84, 86];

    /// <summary>Sound name (as stored under "sound/") to its generator. Names ignore case.</summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = Build();

    static Dictionary<string, Func<float[]>> Build()
    {
        // Names are matched without regard to case, and with this initialiser form a later entry
        // silently replaces an earlier one of the same name.
        var d = new Dictionary<string, Func<float[]>>(StringComparer.OrdinalIgnoreCase)
        {
            ["back"] = () => Click(900, 600),
            ["botton"] = () => Click(1200, 1500),
            ["bottonA"] = () => Swish(0.18, 700, 2600),
            ["bottonB"] = () => Swish(0.18, 2600, 700),
            ["click_1"] = () => Click(1500, 1800),
            ["click_2"] = () => Click(700, 900),
            ["Slide"] = () => Swish(0.22, 1500, 4000),
            ["jump-back"] = () => Boing(300, 620, 0.22),
            ["jump-to"] = () => Boing(620, 300, 0.22),
            ["Plop"] = () => Boing(250, 900, 0.12),
            ["findopponent"] = () => Ticking(),
            ["findingbegin"] = () => Arpeggio([60, 64, 67], 0.08, 0.5),
            ["findfinish"] = () => Arpeggio([67, 72, 76, 79], 0.07, 0.8),
            ["reward"] = () => Sparkle(76, 0.06, 6),
            ["Coin"] = () =>
                new Mix()
                    .Add(0, Instruments.Bell(88, 0.25), 0.7f)
                    .Add(0.06, Instruments.Bell(93, 0.4), 0.8f)
                    .Render(),
            ["piglevelwin"] = () => Fanfare([60, 64, 67, 72], [72, 76, 79, 84], 1.4),
            ["finish"] = () => Arpeggio([64, 67, 72, 76], 0.09, 1.0),
            ["lose"] = () => Arpeggio([67, 63, 60, 55], 0.18, 1.2, lead: true),
            ["failfinish"] = () => Arpeggio([64, 61, 58], 0.22, 1.2, lead: true),
            ["win_1"] = () => Arpeggio([72, 76, 79], 0.07, 0.7),
            ["completetask"] = () => Fanfare([67, 72, 76], [76, 79, 84], 1.0),
            ["cupwin"] = () => Fanfare([60, 67, 72], [72, 79, 84, 88], 1.3),
            ["cupappear"] = () => Sparkle(81, 0.04, 8),
            ["cupcollect"] = () =>
                new Mix()
                    .Add(0, Boing(400, 800, 0.15), 0.6f)
                    .Add(0.05, Instruments.Bell(84, 0.6))
                    .Render(),
            ["you_win_male"] = () => Fanfare([67, 71, 74], [79, 83, 86], 1.2),
            ["you_lose_male"] = () => Arpeggio([62, 58, 55, 50], 0.2, 1.3, lead: true),
            ["ready"] = () => Instruments.Bell(69, 0.5),
            ["go"] = () =>
                new Mix()
                    .Add(0, Instruments.Bell(81, 0.8))
                    .Add(0, Instruments.Bell(76, 0.8), 0.6f)
                    .Render(),
            ["Arrow Shot"] = () => Twang(1.0f),
            ["Arrow Shot2"] = () =>
                new Mix().Add(0, Twang(1.1f)).Add(0.02, Sparkle(84, 0.03, 4), 0.4f).Render(),
            ["sale"] = () => Arpeggio([72, 79, 84], 0.06, 0.6),
            ["moveQuickly"] = () => Swish(0.4, 400, 3000),
            ["niceshoot"] = () => Arpeggio([76, 79, 84], 0.08, 0.8),
            ["niceshoot2"] = () => Arpeggio([72, 76, 81], 0.08, 0.8),
            ["shootmiss"] = () =>
                new Mix()
                    .Add(0, Thud(0.6f))
                    .Add(0.05, Arpeggio([55, 52], 0.15, 0.6, lead: true), 0.5f)
                    .Render(),
            ["applause"] = () => Applause(2.0, 21),
            ["huanhu"] = () =>
                new Mix().Add(0, Applause(2.2, 23)).Add(0, Crowd(2.0), 0.8f).Render(),
            ["heartbeat"] = () =>
                new Mix()
                    .Add(0, Instruments.Kick(0.25), 0.9f)
                    .Add(0.22, Instruments.Kick(0.3), 0.7f)
                    .Render(0.8),
            ["cutdown"] = () => Click(2000, 2200, 0.05),
            ["unlock"] = () =>
                new Mix()
                    .Add(0, Click(1800, 2400))
                    .Add(0.08, Arpeggio([72, 79, 84, 88], 0.06, 0.8))
                    .Render(),
            ["excting"] = () => Arpeggio([60, 64, 67, 72, 76, 79, 84], 0.05, 0.8),
            ["hitBallon"] = () => Pop(),
            ["hitError"] = () => Buzz(),
            ["hitBoli"] = () => Glass(),
            ["changegift"] = () => Sparkle(79, 0.05, 5),
            ["hitGround"] = () => Thud(0.9f),
            ["bear"] = () => Growl(),
            ["pig"] = () => Oink(),
            ["rabbit"] = () => Squeak(),
            ["chicken"] = () => Cluck(),
            ["eagle"] = () => Screech(),
            ["fruitShot"] = () => Splat(0.9f),
            ["smallFruitShot"] = () => Splat(0.6f),
            ["ban"] = () => Buzz(),
            ["arrive"] = () => Boing(500, 700, 0.15),
            ["leagueUpdate"] = () => Arpeggio([67, 71, 74, 79], 0.07, 0.8),
            ["leaguerankup"] = () => Fanfare([64, 67, 71], [76, 79, 83, 88], 1.2),
            ["chestopen"] = () =>
                new Mix()
                    .Add(0, Thud(0.5f))
                    .Add(0.05, Creak(0.3))
                    .Add(0.3, Sparkle(79, 0.05, 8))
                    .Render(),
            ["drawcard"] = () => Swish(0.16, 2000, 5000),
            ["chestappear"] = () =>
                new Mix().Add(0, Thud(0.7f)).Add(0.1, Instruments.Bell(72, 0.6), 0.6f).Render(),
            ["spin"] = () => Ticking(1.6, 0.06),
            ["BowDraw"] = () => Creak(0.6),
            ["ArrowShoot"] = () =>
                new Mix().Add(0, Twang(1.0f)).Add(0.03, Swish(0.35, 600, 2500), 0.6f).Render(),
            ["ArrowImpactTarget"] = () => Thud(1.0f),
            ["GetEquip"] = () => Fanfare([67, 72], [76, 79, 84], 0.9),
        };
        // The score call: a chime that climbs with the ring, 0 a dull knock.
        for (var n = 0; n <= 11; n++)
        {
            // The lambda runs long after the loop has ended, so it needs its own copy; capturing n
            // itself would give all twelve generators the value 12.
            var ring = n;
            d["point" + ring + "_male"] = () => ring == 0 ? Thud(0.5f) : Chime(ring);
        }
        return d;
    }

    static float[] Chime(int ring)
    {
        // The ring indexes the rising scale directly: ring 1 sounds 62 and ring 10 sounds 84. The
        // clamp holds anything beyond the table at its last note.
        var top = Rising[Math.Min(ring, Rising.Length - 1)];
        var mix = new Mix().Add(0, Instruments.Bell(top, 0.9));
        // High scores stack extra bells: from 9 up a fifth follows 0.07 s later, and from 10 up
        // the octave joins at 0.14 s. Ring 10 therefore plays 84, 91 and 96.
        if (ring >= 9)
            mix.Add(0.07, Instruments.Bell(top + 7, 0.9), 0.6f);
        if (ring >= 10)
            mix.Add(0.14, Instruments.Bell(top + 12, 1.1), 0.5f);
        return mix.Render();
    }

    /// <summary>
    /// A very short sine glide gives the click its pitch, and whether it rises or falls gives its
    /// direction. Its decay is a quarter of the length, so it has mostly faded by the end. The
    /// noise burst on top drops to about 5% within 10 ms and supplies the tap.
    /// </summary>
    static float[] Click(double fromHz, double toHz, double seconds = 0.06) =>
        new Mix()
            .Add(
                0,
                Instruments.Glide(fromHz, toHz, seconds, (p, _) => Wave.Sine(p), 0.001, seconds / 4)
            )
            .Add(0, Instruments.Breath(0.02, 2000, 8000, t => Math.Exp(-t * 300)), 0.3f)
            .Render();

    /// <summary>
    /// Noise through a low-pass filter whose cutoff travels from one frequency to the other. The
    /// filter is written out here because the cutoff changes with each sample, whereas Breath
    /// filters a whole buffer at fixed cutoffs.
    /// </summary>
    static float[] Swish(double seconds, double fromHz, double toHz)
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        var noise = new Noise(17);
        float low = 0;
        for (var i = 0; i < n; i++)
        {
            var k = (double)i / n;
            var hz = fromHz * Math.Pow(toHz / fromHz, k);
            // Converts the cutoff into a one-pole smoothing factor. It stays between 0 and 1 for
            // any positive cutoff, so the filter cannot run away; a larger factor follows the
            // noise more closely and sounds brighter.
            var a = (float)(1 - Math.Exp(-2 * Math.PI * hz / Wave.Rate));
            low += a * (noise.Next() - low);
            // Half a sine wave opens and closes the sound near silence, so neither end clicks.
            output[i] = low * (float)Math.Sin(Math.PI * k);
        }
        return output;
    }

    /// <summary>
    /// A gliding sine with a faint triangle an octave above, for hops, plops and pop-ups. Ending
    /// higher than it starts sounds like a leap, ending lower like a landing. The decay scales with
    /// the length, so short and long versions keep the same outline.
    /// </summary>
    static float[] Boing(double fromHz, double toHz, double seconds) =>
        Instruments.Glide(
            fromHz,
            toHz,
            seconds,
            (p, _) => Wave.Sine(p) + 0.2f * Wave.Triangle(2 * p),
            0.003,
            seconds / 2.5
        );

    /// <summary>
    /// Notes start one step apart and overlap. Bells each last for ring seconds; leads ignore ring
    /// and last one and a half steps, so a step of 0.18 gives 0.27 s notes.
    /// </summary>
    static float[] Arpeggio(int[] notes, double step, double ring, bool lead = false) =>
        new Mix()
            .Run(
                0,
                step,
                notes.Select(n =>
                    lead ? Instruments.Lead(n, step * 1.5) : Instruments.Bell(n, ring)
                )
            )
            .Render();

    /// <summary>
    /// The offsets hop by fourths, fold back within an octave and climb two semitones after every
    /// third note. Integer division comes before the doubling, so the first eight offsets are 0, 5,
    /// 10, 5, 10, 3, 10, 15.
    /// </summary>
    static float[] Sparkle(int baseNote, double step, int count) =>
        new Mix()
            .Run(
                0,
                step,
                Enumerable
                    .Range(0, count)
                    .Select(i => Instruments.Bell(baseNote + (i * 5 % 12) + i / 3 * 2, 0.35)),
                0.6f
            )
            .Render();

    static float[] Fanfare(int[] pickup, int[] chord, double hold)
    {
        var mix = new Mix().Run(0, 0.1, pickup.Select(n => Instruments.Lead(n, 0.09)), 0.7f);
        // The chord enters one step after the last pickup note, at 0.4 s for four notes. The 0.1
        // here must match the step given to Run above.
        var at = pickup.Length * 0.1;
        // Each chord note is doubled: the lead carries the sustain and the bell adds the sparkle
        // of the attack.
        foreach (var n in chord)
        {
            mix.Add(at, Instruments.Lead(n, hold), 0.45f);
            mix.Add(at, Instruments.Bell(n, hold), 0.4f);
        }
        // The bass sits two octaves below the first chord note, so the chord must not be empty and
        // its first note decides the harmony.
        mix.Add(at, Instruments.Bass(chord[0] - 24, hold * 0.6), 0.6f);
        return mix.Render();
    }

    static float[] Ticking(double seconds = 1.2, double step = 0.15)
    {
        var mix = new Mix();
        // The step must be above zero or the loop would not end. The spin sound, 1.6 s at 0.06 s,
        // gets 27 ticks.
        for (var t = 0.0; t < seconds; t += step)
            mix.Add(t, Click(2400, 2000, 0.03), 0.6f);
        return mix.Render();
    }

    /// <summary>The string snapping forward: a low plucked note with a bright click on top.</summary>
    static float[] Twang(float strength) =>
        new Mix()
            .Add(0, Instruments.Pluck(40, 0.5, 0.992f), strength)
            .Add(
                0,
                Instruments.Glide(220, 90, 0.12, (p, _) => Wave.Triangle(p), 0.001, 0.05),
                0.6f * strength
            )
            .Add(0, Instruments.Breath(0.03, 1500, 7000, t => Math.Exp(-t * 150)), 0.4f)
            .Render();

    /// <summary>The bow's limbs bending: a slow rasp of tiny clicks rising in rate.</summary>
    static float[] Creak(double seconds)
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        var noise = new Noise(29);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var k = (double)i / n;
            // The pulse rate climbs from 35 to 95 a second over the clip; summing phase keeps the
            // pulses evenly joined while the rate changes.
            phase += (35 + 60 * k) / Wave.Rate;
            // The fractional part of the phase restarts with each pulse, so the exponential jumps
            // to 1 and falls to about 8% a tenth of the way through. That turns a steady rasp into
            // separate small clicks.
            var pulse = (float)Math.Exp(-(phase - Math.Floor(phase)) * 25);
            // The saw runs nine times faster than the pulses, which puts a pitch inside each
            // click. The outer sine reaches zero at five sixths of the length, so the creak is
            // over before the buffer ends.
            output[i] =
                (noise.Next() * 0.5f + Wave.Saw(phase * 9))
                * pulse
                * (float)Math.Sin(Math.PI * Math.Min(1, k * 1.2));
        }
        // Filtering comes after the pulses are shaped because their sharp starts create the harsh
        // highs it removes; the high-pass then clears the low rumble.
        Wave.LowPass(output, 2500);
        Wave.HighPass(output, 120);
        return output;
    }

    /// <summary>An arrow burying itself: a short low knock with a woody crack.</summary>
    static float[] Thud(float strength) =>
        new Mix()
            .Add(0, Instruments.Glide(160, 60, 0.2, (p, _) => Wave.Sine(p), 0.001, 0.06), strength)
            .Add(0, Instruments.Breath(0.08, 300, 3000, t => Math.Exp(-t * 60)), 0.5f * strength)
            .Render();

    /// <summary>
    /// A wide noise burst makes the crack, and a sine dropping from 900 to 200 Hz in 50 ms gives
    /// the sense of air let out.
    /// </summary>
    static float[] Pop() =>
        new Mix()
            .Add(0, Instruments.Breath(0.12, 500, 9000, t => Math.Exp(-t * 45)))
            .Add(0, Instruments.Glide(900, 200, 0.05, (p, _) => Wave.Sine(p), 0.0005, 0.02), 0.6f)
            .Render();

    static float[] Glass()
    {
        var mix = new Mix().Add(
            0,
            Instruments.Breath(0.2, 3000, 12000, t => Math.Exp(-t * 25)),
            0.6f
        );
        // The pitches jump up and down so the pieces seem to scatter rather than play a scale.
        // They start 25 ms apart, and a brightness of 1.5 strengthens the bells' upper partials.
        int[] shards = [96, 101, 99, 104, 98];
        for (var i = 0; i < shards.Length; i++)
            mix.Add(i * 0.025, Instruments.Bell(shards[i], 0.4, 1.5f), 0.35f);
        return mix.Render();
    }

    /// <summary>
    /// The saw runs 1% faster than the square, so the two slide slowly out of step and the tone
    /// stays rough instead of settling.
    /// </summary>
    static float[] Buzz() =>
        Instruments.Glide(
            150,
            130,
            0.3,
            (p, _) => Wave.Square(p) * 0.5f + Wave.Saw(p * 1.01) * 0.5f,
            0.005,
            0.2
        );

    /// <summary>
    /// Mostly low, slowly fading noise for the wet part, with a quick falling tone for the impact.
    /// Strength scales both layers alike, so it changes the level but not their balance.
    /// </summary>
    static float[] Splat(float strength) =>
        new Mix()
            .Add(0, Instruments.Breath(0.25, 150, 2500, t => Math.Exp(-t * 18)), strength)
            .Add(
                0,
                Instruments.Glide(300, 80, 0.1, (p, _) => Wave.Sine(p), 0.001, 0.04),
                0.6f * strength
            )
            .Render();

    static float[] Applause(double seconds, uint seed)
    {
        var mix = new Mix();
        var noise = new Noise(seed);
        var clap = 0.0;
        while (clap < seconds)
        {
            // Claps grow from 0.3 to full gain at the middle and fall back again, so the applause
            // swells and dies away.
            var swell = Math.Sin(Math.PI * clap / seconds);
            // Each clap is seeded by its start in milliseconds. Claps are at least 8 ms apart, so
            // no two in a run share a seed and the repeats do not sound mechanical.
            mix.Add(
                clap,
                Instruments.Breath(
                    0.03,
                    800,
                    6000,
                    t => Math.Exp(-t * 160),
                    (uint)(clap * 1000) + seed
                ),
                (float)(0.3 + 0.7 * swell)
            );
            // The noise value lies in -1 to 1, so the gap lies between 8 and 28 ms, about 110
            // claps in 2 s. Adding 1 keeps it positive, which the loop needs in order to finish.
            clap += 0.008 + 0.01 * (noise.Next() + 1);
        }
        return mix.Render();
    }

    /// <summary>
    /// Two voices about a major third apart both rise by roughly a fifth, keeping their interval,
    /// over a bed of breathy noise. All three layers swell along the same half sine: the glides use
    /// the progress they are handed, while the noise envelope divides seconds by the length.
    /// </summary>
    static float[] Crowd(double seconds) =>
        new Mix()
            .Add(
                0,
                Instruments.Glide(
                    220,
                    330,
                    seconds,
                    (p, k) => Wave.Saw(p) * (float)Math.Sin(Math.PI * k),
                    0.2,
                    seconds
                ),
                0.3f
            )
            .Add(
                0,
                Instruments.Glide(
                    277,
                    415,
                    seconds,
                    (p, k) => Wave.Saw(p) * (float)Math.Sin(Math.PI * k),
                    0.2,
                    seconds
                ),
                0.25f
            )
            .Add(
                0,
                Instruments.Breath(seconds, 300, 1800, t => Math.Sin(Math.PI * t / seconds)),
                0.8f
            )
            .Render();

    static float[] Growl()
    {
        // The sine of k * 60 makes about nine and a half swings in the 0.9 s, moving the gain
        // between 0.2 and 1 to give the throaty flutter. The second saw at one and a half times
        // the pitch thickens it.
        var output = Instruments.Glide(
            90,
            70,
            0.9,
            (p, k) =>
                (Wave.Saw(p) + 0.5f * Wave.Saw(p * 1.5)) * (float)(0.6 + 0.4 * Math.Sin(k * 60)),
            0.05,
            0.5
        );
        Wave.LowPass(output, 900);
        return output;
    }

    /// <summary>
    /// The second grunt starts 40 ms after the first ends, slightly higher and shorter, so the ear
    /// hears two syllables.
    /// </summary>
    static float[] Oink() =>
        new Mix().Add(0, Nasal(330, 250, 0.16)).Add(0.2, Nasal(360, 270, 0.14)).Render();

    /// <summary>
    /// The voice shared by the pig and the chicken: a falling square wave whose harsh top the
    /// low-pass takes off afterwards. Decay follows the length, so short calls stay clipped.
    /// </summary>
    static float[] Nasal(double fromHz, double toHz, double seconds)
    {
        var output = Instruments.Glide(
            fromHz,
            toHz,
            seconds,
            (p, _) => Wave.Square(p, 0.2),
            0.01,
            seconds / 2
        );
        Wave.LowPass(output, 1600);
        return output;
    }

    /// <summary>
    /// Two rising chirps with a 20 ms gap; the second is higher, shorter and a little quieter.
    /// </summary>
    static float[] Squeak() =>
        new Mix()
            .Add(0, Instruments.Glide(1800, 2600, 0.08, (p, _) => Wave.Sine(p), 0.005, 0.04))
            .Add(
                0.1,
                Instruments.Glide(1900, 2800, 0.07, (p, _) => Wave.Sine(p), 0.005, 0.035),
                0.8f
            )
            .Render();

    static float[] Cluck()
    {
        var mix = new Mix();
        for (var i = 0; i < 3; i++)
            mix.Add(i * 0.14, Nasal(700, 520, 0.08), 0.8f);
        // The three quick clucks end at 0.36 s, so this longer, higher call follows after a short
        // pause.
        mix.Add(0.45, Nasal(900, 650, 0.3));
        return mix.Render();
    }

    /// <summary>
    /// A falling cry in which only the sine flutters, about 18 times a second between 0.3 and 0.9
    /// gain, while the saw holds steady and keeps the cry from breaking up.
    /// </summary>
    static float[] Screech() =>
        Instruments.Glide(
            2400,
            1500,
            0.8,
            (p, k) => Wave.Saw(p) * 0.4f + Wave.Sine(p) * (float)(0.6 + 0.3 * Math.Sin(k * 90)),
            0.03,
            0.4
        );
}
