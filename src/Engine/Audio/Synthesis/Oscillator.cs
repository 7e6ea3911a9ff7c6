namespace FloppyFray.Engine;

/// <summary>Makes a raw wave, one sample at a time.</summary>
internal struct Oscillator(Wave wave, Random random)
{
    private const float BellOvertone = 2.76f;
    private const float BellShimmer = 5.4f;

    private double cycles;

    /// <param name="brightness">From 1 down to 0 as the tone dies away.</param>
    public float Next(float hz, float brightness)
    {
        var step = hz / AudioMixer.SampleRate;
        cycles += step;
        var phase = (float)(cycles - Math.Floor(cycles));
        return wave switch
        {
            Wave.Sine => Sine(cycles),
            Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Wave.Square => 0.5f * (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)),
            Wave.Saw => Saw(phase, step),
            Wave.Bell => Sine(cycles) + 0.5f * brightness
                * (Sine(cycles * BellOvertone) + 0.5f * brightness * Sine(cycles * BellShimmer)),
            Wave.Keys => Sine(cycles + 0.2f * brightness * Sine(cycles)),
            _ => 2 * random.NextSingle() - 1,
        };
    }

    public static float Sine(double cycles) => MathF.Sin(MathF.Tau * (float)(cycles - Math.Floor(cycles)));

    // The jump is rounded over two samples; left sharp, it would fold back as a harsh whine.
    private static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        if (phase < step)
            return ramp + Square(1 - phase / step);
        if (phase > 1 - step)
            return ramp - Square(1 - (1 - phase) / step);
        return ramp;
    }

    private static float Square(float value) => value * value;
}
