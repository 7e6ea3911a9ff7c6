/*
 * Works in two stages. CreateClip checks the recipe, lists its tones and settles length and
 * channels at once; the function it hands to the clip later renders the tones, adds reverb, folds
 * the tail and sets the level. Both stages start from the same fixed seed, so the result doesn't
 * depend on when or on which thread the samples are made.
 */
using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>Turns recipes into clips. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    /// <summary>No clip peaks above this, even if it then stays below its recipe's loudness.</summary>
    public const float PeakCeiling = 0.8f;

    private const int Seed = 1;

    /// <summary>Checks the recipe and makes a clip of it; the costly samples are left until they are wanted.</summary>
    /// <exception cref="FormatException">The recipe cannot be played.</exception>
    public static AudioClip CreateClip(string name, SoundRecipe recipe)
    {
        recipe.layers.ForEach(Check);
        var random = new Random(Seed);
        // The array makes a misspelt note fail here rather than during rendering, and fixes the
        // random draws once for both length and sound.
        var tones = recipe.layers.SelectMany(layer => Score.Tones(layer, random)).ToArray();
        if (tones.Length == 0)
            throw new FormatException("a recipe needs at least one tone");

        var tail = recipe.reverb > 0 ? Reverb.TailSeconds : 0;
        var ringing = Frames(tones.Max(tone => tone.Start + tone.Length) + tail);
        var length = recipe.loop > 0 ? Frames(recipe.loop) : ringing;
        var channels = recipe.layers.Exists(layer => layer.pan != 0) ? 2 : 1;
        return new AudioClip(name, length, channels, () =>
        {
            // The larger length counts: a loop longer than its sound is filled up with silence,
            // and a shorter one leaves a tail to fold.
            var frames = Fold(Play(tones, Math.Max(ringing, length), recipe.reverb), length);
            var samples = channels == 2
                ? MemoryMarshal.Cast<Vector2, float>(frames).ToArray()
                : Array.ConvertAll(frames, frame => frame.X);
            Level(samples, channels, recipe.loudness);
            return samples;
        });
    }

    private static void Check(SoundLayer layer)
    {
        // The count of hz is in the list so that an empty pitch is refused, while empty filter
        // lists add nothing and pass.
        float[] positive =
        [
            layer.attack, layer.decay, layer.step, layer.resonance, layer.gain, layer.hz.Length,
            .. layer.hz, .. layer.lowpass, .. layer.bandpass, .. layer.highpass,
        ];
        if (!positive.All(value => value > 0) || layer.start < 0 || layer.hold < 0)
            throw new FormatException("a layer's times, gain and frequencies must be above zero");
    }

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * AudioMixer.SampleRate);

    private static Vector2[] Play(Tone[] tones, int length, float reverb)
    {
        var frames = new Vector2[length];
        // One generator serves all the tones in turn, so their order affects the noise they get.
        var random = new Random(Seed);
        foreach (var tone in tones)
            ToneRenderer.Add(tone, frames, random);
        if (reverb > 0)
            Reverb.Apply(frames, reverb);
        return frames;
    }

    private static Vector2[] Fold(Vector2[] frames, int length)
    {
        // With a length of 100, frame 250 is added to frame 50. A one-shot has no frames beyond
        // its length and passes unchanged.
        for (var i = length; i < frames.Length; i++)
            frames[i % length] += frames[i];
        return frames[..length];
    }

    private static void Level(float[] samples, int channels, float loudness)
    {
        // 20 dB is a factor of ten in amplitude, hence the division by 20.
        var wanted = MathF.Pow(10, (loudness - Loudness.Decibels(samples, channels)) / 20);
        // The smaller gain wins: if loudness asks for 2 but the peak is 0.5, the ceiling allows
        // only 0.8 / 0.5 = 1.6.
        var gain = MathF.Min(wanted, PeakCeiling / Loudness.Peak(samples));
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }
}
