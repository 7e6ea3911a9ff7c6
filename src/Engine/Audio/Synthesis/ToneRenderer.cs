/*
 * Adds a tone to what the buffer already holds, so that tones can overlap. Pitch, tremolo and
 * filter tuning are refreshed once per control period, while the envelope is worked out for each
 * sample. The oscillator and filters are created afresh in each call, so no state but the random
 * generator passes from one tone to the next.
 */
namespace FloppyFray.Engine;

/// <summary>Plays one tone into a buffer: oscillator, then filters, then envelope.</summary>
internal static class ToneRenderer
{
    // Glides and wobbles are slow, so they are worked out once for this many samples.
    private const int ControlPeriod = 16;

    public static void Add(in Tone tone, Span<Vector2> output, Random random)
    {
        var layer = tone.Layer;
        var oscillator = new Oscillator(layer.wave, random);
        ResonantFilter lowpass = default, bandpass = default, highpass = default;
        // Panning only turns down the far side: 0.5 gives left 0.5 and right 1, and the centre
        // leaves both full.
        var gain = tone.Gain * Vector2.Min(new Vector2(1 - layer.pan, 1 + layer.pan), Vector2.One);
        var first = (int)(tone.Start * AudioMixer.SampleRate);
        // Cuts the tone off at the end of the buffer.
        var count = Math.Min((int)(tone.Length * AudioMixer.SampleRate), output.Length - first);
        float hz = 0, tremolo = 1;

        for (var i = 0; i < count; i++)
        {
            var time = (float)i / AudioMixer.SampleRate;
            // True for the first sample too, so the filters are tuned before they are used.
            if (i % ControlPeriod == 0)
            {
                var progress = time / tone.Length;
                hz = Glide(tone.Hz, progress) * (1 + layer.vibrato.Y * Oscillator.Sine(time * layer.vibrato.X));
                tremolo = 1 - layer.tremolo.Y * (1 + Oscillator.Sine(time * layer.tremolo.X)) / 2;
                lowpass.Tune(Glide(layer.lowpass, progress), layer.resonance);
                bandpass.Tune(Glide(layer.bandpass, progress), layer.resonance);
                highpass.Tune(Glide(layer.highpass, progress), layer.resonance);
            }

            // Stays at 1 until the decay begins, then falls to 0. Cubed, it drops fast at first:
            // halfway through the decay the level is 0.125.
            var left = MathF.Min((tone.Length - time) / layer.decay, 1);
            var fade = left * left * left;
            // The fade also serves as brightness, so overtones die away with the tone.
            var sample = oscillator.Next(hz, fade);
            if (layer.lowpass.Length > 0)
                sample = lowpass.Next(sample).Low;
            if (layer.bandpass.Length > 0)
                sample = bandpass.Next(sample).Band;
            if (layer.highpass.Length > 0)
                sample = highpass.Next(sample).High;
            output[first + i] += gain * (sample * MathF.Min(time / layer.attack, 1) * fade * tremolo);
        }
    }

    // Geometric, because the ear hears equal ratios as equal steps.
    private static float Glide(float[] points, float progress)
    {
        // An unused filter has no points and gets 0; a single point is a constant.
        if (points.Length < 2)
            return points.FirstOrDefault();

        var position = progress * (points.Length - 1);
        // The cap keeps a next point available even at the very end. From 100 to 400 Hz, halfway
        // gives 100 * 4^0.5 = 200.
        var index = Math.Min((int)position, points.Length - 2);
        return points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }
}
