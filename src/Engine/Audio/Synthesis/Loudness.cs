namespace FloppyFray.Engine;

/// <summary>Measures how high and how loud samples get.</summary>
public static class Loudness
{
    private const float WindowSeconds = 0.1f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The mean power of the loudest tenth of a second, in dB relative to full scale.</summary>
    public static float Decibels(ReadOnlySpan<float> samples, int channels)
    {
        var window = (int)(WindowSeconds * AudioMixer.SampleRate) * channels;
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i];
            if (i >= window)
                energy -= samples[i - window] * samples[i - window];
            most = Math.Max(most, energy);
        }

        return (float)(10 * Math.Log10(most / window));
    }
}
