/*
 * Renders single notes and noises as new mono float buffers, which the sound effects and the music
 * then layer. Most methods turn seconds into a sample count, fill the buffer from an oscillator or
 * noise times an envelope, and filter the finished buffer in place; the plucked string instead
 * feeds a short burst of noise back through itself. The class keeps no state and noise starts from
 * a given seed, so the same arguments repeat the same sound. Pad, Bass and Lead return clips
 * longer than the seconds asked for, so callers must go by the clip's length.
 */
namespace Brenvale.Game;

/// <summary>The game's instruments: plucked strings, bells, pads, bass and drums, each rendering one note to a sample buffer.</summary>
public static class Instruments
{
    /// <summary>A plucked string (a delay line with a damped average), bright at the start and mellow as it rings.</summary>
    public static float[] Pluck(double midi, double seconds, float damping = 0.996f, uint seed = 7)
    {
        var hz = Wave.NoteHz(midi);
        var n = Wave.Samples(seconds);
        // The delay line holds one period of the note, so its length sets the pitch: at a rate of
        // 44100, 440 Hz would give 100 samples. The minimum of 2 keeps the read position and its
        // neighbour apart however high the note.
        var period = Math.Max(2, (int)Math.Round(Wave.Rate / hz));
        var line = new float[period];
        // Adding the whole part of the MIDI number gives each pitch its own burst: note 40 with
        // the default seed starts from 47.
        var noise = new Noise(seed + (uint)midi);
        for (var i = 0; i < period; i++)
            line[i] = noise.Next();
        var output = new float[n];
        var index = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (index + 1) % period;
            var value = line[index];
            // Averaging neighbours wears away high frequencies faster than low ones, which mellows
            // the tone as it fades. Damping sets how fast the ring dies and must stay below 1, or
            // the line's mean level would not decay. The old value was read first because this
            // line overwrites it.
            line[index] = (value + line[next]) * 0.5f * damping;
            output[i] = value;
            index = next;
        }
        // The cutoff follows the pitch at eight times the fundamental, so low strings stay dark;
        // above 1125 Hz the 9000 cap takes over.
        Wave.LowPass(output, Math.Min(9000, hz * 8));
        return output;
    }

    /// <summary>A bell or chime: a few inharmonic partials that die away at different rates.</summary>
    public static float[] Bell(double midi, double seconds, float brightness = 1f)
    {
        var hz = Wave.NoteHz(midi);
        var n = Wave.Samples(seconds);
        var output = new float[n];
        // The three arrays are read with the same index, so they must keep equal lengths. Higher
        // partials are weaker and fade sooner, leaving a bright strike and a nearly pure tail.
        double[] ratio = [1, 2.0, 2.76, 4.07, 5.4];
        // Brightness scales only the upper three partials; 1.5 lifts the third from 0.3 to 0.45
        // and leaves the first two alone.
        double[] gain = [1, 0.45, 0.3 * brightness, 0.18 * brightness, 0.1 * brightness];
        // Decays are shares of the length, so a 0.9 s bell gets 0.405 for its lowest partial and
        // 0.072 for its highest.
        double[] decay =
        [
            seconds * 0.45,
            seconds * 0.3,
            seconds * 0.2,
            seconds * 0.12,
            seconds * 0.08,
        ];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            double s = 0;
            for (var k = 0; k < ratio.Length; k++)
                s +=
                    gain[k]
                    * Math.Sin(2 * Math.PI * hz * ratio[k] * t)
                    * Wave.Pluck(t, 0.002, decay[k]);
            output[i] = (float)s;
        }
        return output;
    }

    /// <summary>A wooden mallet note, short and round.</summary>
    public static float[] Marimba(double midi, double seconds)
    {
        var hz = Wave.NoteHz(midi);
        var n = Wave.Samples(seconds);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            // The decay is fixed at 0.35, so the requested seconds decide only where the buffer
            // ends, not how fast the note fades.
            var s = Math.Sin(2 * Math.PI * hz * t) * Wave.Pluck(t, 0.003, 0.35);
            // A quieter tone two octaves up fades seven times sooner and supplies the knock of the
            // mallet.
            s += 0.25 * Math.Sin(2 * Math.PI * hz * 4 * t) * Wave.Pluck(t, 0.001, 0.05);
            output[i] = (float)s;
        }
        return output;
    }

    /// <summary>A soft sustained chord tone of detuned saws through a low-pass filter.</summary>
    public static float[] Pad(double midi, double seconds, double cutoff = 1800)
    {
        var hz = Wave.NoteHz(midi);
        // The extra 0.3 s is the release time passed to the envelope below; change both together
        // or the tail is cut off.
        var n = Wave.Samples(seconds + 0.3);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            // The second saw is 0.4% sharp, so the two beat slowly, about 0.9 times a second at
            // 220 Hz. The triangle adds weight an octave below.
            var s =
                Wave.Saw(hz * t)
                + Wave.Saw(hz * 1.004 * t + 0.3)
                + 0.6f * Wave.Triangle(hz * 0.5 * t);
            output[i] = s * Wave.Adsr(t, 0.12, 0.3, 0.7, seconds, 0.3) * 0.33f;
        }
        Wave.LowPass(output, cutoff);
        Wave.LowPass(output, cutoff * 1.5);
        return output;
    }

    /// <summary>A round bass note: sine with a touch of triangle and a quick pluck.</summary>
    public static float[] Bass(double midi, double seconds)
    {
        var hz = Wave.NoteHz(midi);
        // The added 0.05 s again matches the envelope's release.
        var n = Wave.Samples(seconds + 0.05);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            var s = Wave.Sine(hz * t) + 0.35f * Wave.Triangle(hz * 2 * t);
            output[i] = s * Wave.Adsr(t, 0.005, 0.15, 0.6, seconds, 0.05);
        }
        return output;
    }

    /// <summary>A singing lead: triangle and a little square with gentle vibrato.</summary>
    public static float[] Lead(double midi, double seconds)
    {
        var hz = Wave.NoteHz(midi);
        var n = Wave.Samples(seconds + 0.12);
        var output = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            // Vibrato swings the pitch by 0.4% at 5.5 Hz and grows to full depth over the first
            // third of a second, so the attack stays in tune.
            var vibrato = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t * 3);
            // Phase is summed in cycles because the frequency keeps changing; multiplying the
            // current frequency by t would bend the pitch ever further as the note goes on.
            phase += hz * vibrato / Wave.Rate;
            var s = Wave.Triangle(phase) + 0.15f * Wave.Square(phase, 0.3);
            output[i] = s * Wave.Adsr(t, 0.015, 0.1, 0.75, seconds, 0.12);
        }
        Wave.LowPass(output, 5000);
        return output;
    }

    public static float[] Kick(double seconds = 0.35)
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            // The pitch drops from 160 Hz towards 50 Hz and is near 90 Hz after a thirtieth of a
            // second; this fall makes the thump.
            phase += (50 + 110 * Math.Exp(-t * 30)) / Wave.Rate;
            output[i] = Wave.Sine(phase) * Wave.Pluck(t, 0.001, 0.12);
        }
        return output;
    }

    public static float[] Snare(double seconds = 0.25, uint seed = 3)
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        var noise = new Noise(seed);
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            // Noise and a 190 Hz tone have separate envelopes, so the drum's body fades before its
            // rattle.
            output[i] =
                noise.Next() * Wave.Pluck(t, 0.001, 0.06) * 0.7f
                + Wave.Sine(190 * t) * Wave.Pluck(t, 0.001, 0.04) * 0.5f;
        }
        Wave.HighPass(output, 400);
        return output;
    }

    public static float[] Hat(double seconds = 0.08, uint seed = 5)
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        var noise = new Noise(seed);
        for (var i = 0; i < n; i++)
            output[i] = noise.Next() * Wave.Pluck((double)i / Wave.Rate, 0.0005, 0.02);
        Wave.HighPass(output, 6000);
        return output;
    }

    /// <summary>Filtered noise shaped by an envelope: wind, whooshes, rustles and crowds.</summary>
    public static float[] Breath(
        double seconds,
        double lowCut,
        double highCut,
        Func<double, double> envelope,
        uint seed = 11
    )
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        var noise = new Noise(seed);
        // The envelope receives elapsed seconds, not a 0 to 1 progress, so a shape meant to span
        // the clip must divide by the length itself.
        for (var i = 0; i < n; i++)
            output[i] = noise.Next() * (float)envelope((double)i / Wave.Rate);
        Wave.HighPass(output, lowCut);
        Wave.LowPass(output, highCut);
        // A second pass at the same cutoff makes the upper edge steeper.
        Wave.LowPass(output, highCut);
        return output;
    }

    /// <summary>A tone whose pitch glides from one frequency to another, for squeaks, sweeps and calls.</summary>
    public static float[] Glide(
        double fromHz,
        double toHz,
        double seconds,
        Func<double, double, float> shape,
        double attack = 0.01,
        double decay = 0.2
    )
    {
        var n = Wave.Samples(seconds);
        var output = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Wave.Rate;
            var k = t / seconds;
            // The glide moves by equal ratios, which the ear hears as even: 100 to 400 Hz passes
            // 200 Hz halfway. Both frequencies must be above zero.
            var hz = fromHz * Math.Pow(toHz / fromHz, k);
            phase += hz / Wave.Rate;
            // The shape gets the phase in cycles and the progress from 0 to just under 1, so it
            // can change timbre or level along the way.
            output[i] = shape(phase, k) * Wave.Pluck(t, attack, decay);
        }
        return output;
    }
}
