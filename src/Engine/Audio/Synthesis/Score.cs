/*
 * Turns a layer into a lazy sequence of tones, one per repeat for a plain pitch or one per note
 * for a written line. Tones walks the steps, Frequency turns note names into hertz and Scatter
 * shifts each result at random. The caller's generator is drawn from as the sequence is read, so
 * the order of reading decides the outcome.
 */
using System.Text.RegularExpressions;

namespace FloppyFray.Engine;

/// <summary>One sounding of a layer: when, for how long at full level, at what pitch and how loud.</summary>
internal readonly record struct Tone(SoundLayer Layer, float Start, float Hold, float[] Hz, float Gain)
{
    public float Length => Layer.attack + Hold + Layer.decay;
}

/// <summary>Spells out a layer's notes and repeats as tones.</summary>
internal static partial class Score
{
    /// <summary>
    /// A letter's position is its semitone above C, so the spaces stand for the black keys and must
    /// stay.
    /// </summary>
    private const string Scale = "C D EF G A B";
    private const float ConcertPitch = 440;
    /// <summary>
    /// A4 on the same count: octave 4, and A at position 9, make 57.
    /// </summary>
    private const int ConcertSemitone = 4 * 12 + 9;

    public static IEnumerable<Tone> Tones(SoundLayer layer, Random random)
    {
        var words = layer.notes.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        // At least 1, so that a layer without notes still sounds once per repeat.
        var stepsPerRepeat = Math.Max(words.Length, 1);
        for (var step = 0; step < layer.repeat * stepsPerRepeat; step++)
        {
            var start = layer.start + step * layer.step;
            if (words.Length == 0)
            {
                yield return Scatter(new Tone(layer, start, layer.hold, layer.hz, layer.gain), random);
                continue;
            }

            var index = step % words.Length;
            if (words[index] is "-" or ".")
                continue;

            // Holds are counted only to the end of the line, not into its next repeat. With a step
            // of 0.1, "C4 - - E4" holds C4 for 0.2 seconds longer.
            var hold = layer.hold + layer.step * words.Skip(index + 1).TakeWhile(word => word == "-").Count();
            foreach (var note in words[index].Split('+'))
                yield return Scatter(new Tone(layer, start, hold, [Frequency(note)], layer.gain), random);
        }
    }

    private static Tone Scatter(Tone tone, Random random)
    {
        // At 1, pitch strays up to half an octave either way, the start only later by up to a
        // step, and the level only downwards. At 0 the tone is unchanged, but three numbers are
        // still drawn.
        var scatter = tone.Layer.scatter;
        var detune = MathF.Pow(2, scatter * (random.NextSingle() - 0.5f));
        return tone with
        {
            Start = tone.Start + scatter * tone.Layer.step * random.NextSingle(),
            Hz = [.. tone.Hz.Select(hz => hz * detune)],
            Gain = tone.Gain * (1 - scatter * random.NextSingle()),
        };
    }

    private static float Frequency(string note)
    {
        if (!NoteName().IsMatch(note))
            throw new FormatException($"'{note}' is not a note");

        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Bb3 gives 36 + 11 - 1 = 46, which is 11 semitones below A4, or about 233 Hz.
        var semitone = 12 * (note[^1] - '0') + Scale.IndexOf(note[0]) + accidental;
        return ConcertPitch * MathF.Pow(2, (semitone - ConcertSemitone) / 12f);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
