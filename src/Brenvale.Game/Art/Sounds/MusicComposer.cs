/*
 * Renders a track description into one buffer of eight four-beat bars that can repeat without a
 * gap. Render walks the bars and lays chord, bass, melody and drums at times worked out from the
 * tempo; Pitch turns scale degrees into MIDI notes and Voice picks the instrument. Everything is
 * mixed through Lay, which wraps tails past the end round to the start, so the buffer must keep
 * its exact musical length. The echo and the final levelling need the whole mix and come last.
 */
namespace Brenvale.Game;

/// <summary>Turns a <see cref="MusicTrack"/> into a seamless loop: melody, chords, bass and drums, eight bars long.</summary>
public static class MusicComposer
{
    const int Bars = 8;
    /// <summary>
    /// Semitones above the tonic for the seven scale steps. Pitch divides by 7, so a scale of
    /// another size would break it.
    /// </summary>
    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The menu track first, then the venues' tracks, in the order the sound table lists them.</summary>
    public static readonly IReadOnlyList<MusicTrack> Tracks =
    [
        new(
            "UiGMG",
            60,
            false,
            112,
            [0, 4, 5, 3],
            [1, 0.5, 0.5, 1, 1],
            [4, 5, 4, 2, 0],
            "marimba",
            "pad",
            1
        ),
        new(
            "forest",
            67,
            false,
            96,
            [0, 5, 3, 4],
            [1.5, 0.5, 1, 1],
            [2, 4, 3, 1],
            "pluck",
            "pad",
            1
        ),
        new(
            "sportground",
            62,
            false,
            124,
            [0, 4, 5, 3],
            [0.5, 0.5, 1, 0.5, 0.5, 1],
            [0, 2, 4, 4, 5, 4],
            "lead",
            "pluck",
            2
        ),
        new("seaBG", 65, false, 88, [0, 3, 1, 4], [2, 1, 1], [4, 2, 1], "marimba", "pad", 0),
        new(
            "summer",
            69,
            false,
            116,
            [0, 5, 3, 4],
            [1, 1, 0.5, 0.5, 1],
            [2, 4, 5, 4, 2],
            "pluck",
            "marimba",
            2
        ),
        new(
            "autumn",
            64,
            true,
            92,
            [0, 5, 2, 6],
            [1, 0.5, 0.5, 2],
            [4, 3, 2, 0],
            "pluck",
            "pad",
            1
        ),
        new("winter", 62, true, 84, [0, 5, 2, 4], [1.5, 0.5, 2], [4, 2, 1], "bell", "pad", 0),
    ];

    public static float[] Render(MusicTrack track)
    {
        var beat = 60.0 / track.Bpm;
        var bar = beat * 4;
        // At 96 beats a minute a beat lasts 0.625 s, a bar 2.5 s and the loop 20 s.
        var output = new float[Wave.Samples(bar * Bars)];
        var scale = track.Minor ? MinorScale : MajorScale;

        for (var b = 0; b < Bars; b++)
        {
            var degree = track.ChordDegrees[b % track.ChordDegrees.Length];
            var start = b * bar;
            // Taking every second scale step builds a triad whose quality follows from the scale.
            // With tonic 67 in major, degree 0 gives 55, 59, 62 (major) and degree 5 gives 64, 67,
            // 71 (minor).
            var chord = new[] { degree, degree + 2, degree + 4 }
                .Select(d => Pitch(track.Tonic - 12, scale, d))
                .ToArray();

            foreach (var note in chord)
                Lay(output, Voice(track.Chords, note, bar * 0.95), start, 0.22f);
            // A pad sustains through the bar, but struck and plucked chords die away, so their
            // root returns an octave higher on the third beat.
            if (track.Chords != "pad")
                Lay(output, Voice(track.Chords, chord[0] + 12, beat), start + beat * 2, 0.15f);

            var root = Pitch(track.Tonic - 24, scale, degree);
            Lay(output, Instruments.Bass(root, beat * 1.8), start, 0.5f);
            // The third beat moves to the fifth in even bars and the octave in odd ones, counted
            // in semitones from the root rather than in scale steps.
            Lay(
                output,
                Instruments.Bass(b % 2 == 0 ? root + 7 : root + 12, beat * 1.6),
                start + beat * 2,
                0.4f
            );

            LayMelody(output, track, scale, b, degree, start, beat);
            LayDrums(output, track.Drums, start, beat);
        }

        // Echoes come three quarters of a beat apart, and wrapping carries those of the last bar
        // into the first.
        Wave.Echo(output, beat * 0.75, 0.18f, wrap: true);
        return Wave.Finish(output, 0.7f, loop: true);
    }

    static void LayMelody(
        float[] output,
        MusicTrack track,
        int[] scale,
        int bar,
        int degree,
        double start,
        double beat
    )
    {
        // The last bar drops the motif for one long tonic note, whatever chord lies under it, so
        // the tune comes to rest before the loop restarts.
        var last = bar == Bars - 1;
        if (last)
        {
            Lay(
                output,
                Voice(track.Melody, Pitch(track.Tonic, scale, 0), beat * 3.5),
                start,
                0.55f
            );
            return;
        }
        // The motif answers itself: even bars state it, odd bars turn its contour upside down.
        var at = start;
        // The rhythm's beats should add up to 4, as in each track above; a longer sum would spill
        // into the next bar. A contour shorter than the rhythm repeats.
        for (var i = 0; i < track.Rhythm.Length; i++)
        {
            var step = track.Contour[i % track.Contour.Length];
            // Mirroring swaps the end points: contour 4, 5, 4, 2, 0 becomes 0, -1, 0, 2, 4. Steps
            // can turn negative, which Pitch allows for.
            if (bar % 2 == 1)
                step = track.Contour[0] - step + track.Contour[^1];
            var note = Pitch(track.Tonic, scale, degree + step);
            var length = track.Rhythm[i] * beat;
            Lay(output, Voice(track.Melody, note, length * 0.9), at, i == 0 ? 0.6f : 0.5f);
            at += length;
        }
    }

    /// <summary>
    /// Energy 0 leaves one soft hat on the third beat. Other values play the full kit, with 2
    /// raising the snare and the off-beat hats.
    /// </summary>
    static void LayDrums(float[] output, int energy, double start, double beat)
    {
        if (energy == 0)
        {
            Lay(output, Instruments.Hat(0.05), start + beat * 2, 0.08f);
            return;
        }
        for (var k = 0; k < 4; k++)
        {
            var t = start + k * beat;
            if (k % 2 == 0)
                Lay(output, Instruments.Kick(), t, 0.55f);
            else
                Lay(output, Instruments.Snare(), t, energy == 2 ? 0.35f : 0.2f);
            Lay(output, Instruments.Hat(), t, 0.12f);
            Lay(output, Instruments.Hat(), t + beat / 2, energy == 2 ? 0.12f : 0.07f);
        }
    }

    /// <summary>
    /// Struck and plucked voices have a minimum length so that quick notes still ring, which means
    /// clips may overlap the next note. "pad" has no case of its own: it and any unknown name take
    /// the default.
    /// </summary>
    static float[] Voice(string instrument, int midi, double seconds) =>
        instrument switch
        {
            "marimba" => Instruments.Marimba(midi, Math.Max(seconds, 0.4)),
            "pluck" => Instruments.Pluck(midi, Math.Max(seconds, 0.5), 0.995f),
            "bell" => Instruments.Bell(midi, Math.Max(seconds * 1.5, 0.8)),
            "lead" => Instruments.Lead(midi, seconds),
            _ => Instruments.Pad(midi, seconds),
        };

    static int Pitch(int tonic, int[] scale, int degree)
    {
        // Floor, unlike integer division, rounds negative degrees down: degree -1 gives octave -1
        // and index 6, which in major is one semitone below the tonic. Truncation would give index
        // -1 and throw.
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + 12 * octave + scale[degree - octave * 7];
    }

    static void Lay(float[] output, float[] clip, double at, float gain) =>
        Wave.MixInto(output, clip, Wave.Samples(at), gain, wrap: true);
}
