/*
 * Splits a signal into low, band and high parts, sample by sample. Two state values carry over
 * between calls, so each signal needs a filter of its own, tuned before its first sample.
 */
namespace FloppyFray.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct ResonantFilter
{
    private const float HighestHz = 0.45f * AudioMixer.SampleRate;

    private float gain, damping, bandState, lowState;

    public void Tune(float hz, float quality)
    {
        // The cap, 21,600 Hz, keeps the angle below a quarter turn, where the tangent would run
        // off to infinity.
        gain = MathF.Tan(MathF.PI * MathF.Min(hz, HighestHz) / AudioMixer.SampleRate);
        damping = 1 / quality;
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var high = (input - (damping + gain) * bandState - lowState) / (1 + gain * (gain + damping));
        var band = gain * high + bandState;
        var low = gain * band + lowState;
        bandState = gain * high + band;
        lowState = gain * band + low;
        return (low, band, high);
    }
}
