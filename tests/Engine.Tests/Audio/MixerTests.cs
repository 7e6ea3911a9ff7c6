/*
 * Plays synthesised tones through an AudioMixer and measures the samples that come out. Tone
 * builds the clip, Listen mixes a stretch and splits it into channels, and Hertz and Loudness turn
 * samples into pitch and level. Each Listen moves the mixer on, so the order of calls decides
 * which part of a sound is heard.
 */
namespace FloppyFray.Engine.Tests;

public sealed class MixerTests
{
    private readonly AudioMixer mixer = new();

    internal static AudioClip Tone(float seconds = 1, float loop = 0, string notes = "")
    {
        var layer = new SoundLayer { hz = [440], notes = notes, attack = 0.001f, hold = seconds, decay = 0.001f };
        var clip = Synthesiser.CreateClip("tone", new SoundRecipe { layers = [layer], loudness = -12, loop = loop });
        clip.Load();
        return clip;
    }

    /// <summary>
    /// Samples alternate left and right, so even indices are left. The mixed time counts as played,
    /// even if the result is dropped.
    /// </summary>
    internal static (float[] Left, float[] Right) Listen(AudioMixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        mixer.Mix(samples);
        return ([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }

    /// <summary>
    /// Counts the upward zero crossings, one per cycle, and scales them to a second: 220 crossings
    /// in half a second make 440 Hz.
    /// </summary>
    private static float Hertz(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0)
        * (float)AudioMixer.SampleRate / samples.Length;

    /// <summary>
    /// The frequency is that of the note, or 440 without one, times the pitch: 440 * 1.5 = 660, and
    /// Bb4 at about 466 * 0.5 = 233.
    /// </summary>
    [Theory]
    [InlineData("", 1, 440)]
    [InlineData("", 1.5f, 660)]
    [InlineData("A3", 1, 220)]
    [InlineData("C#5", 1, 554)]
    [InlineData("Bb4", 0.5f, 233)]
    public void A_tone_is_heard_at_its_pitch_and_loudness(string note, float pitch, float hertz)
    {
        mixer.Play(new Voice(Tone(notes: note)) { pitch = pitch, volume = 0.5f });

        var (left, right) = Listen(mixer, 0.5f);

        Assert.Equal(hertz, Hertz(left), tolerance: 3f);
        // Half the volume is about 6 dB less, which takes the recipe's -12 to -18.
        Assert.Equal(-18, Loudness.Decibels(left, 1), tolerance: 0.2f);
        Assert.Equal(left, right);
    }

    [Fact]
    public void A_one_shot_ends_and_a_loop_goes_on_until_it_is_faded_out()
    {
        // The voices are panned hard to opposite sides, so each can be measured in a channel of
        // its own.
        var once = new Voice(Tone(0.1f)) { pan = -1 };
        var looped = new Voice(Tone(0.1f, loop: 0.1f)) { pan = 1, loop = true };
        mixer.Play(once);
        mixer.Play(looped);
        Listen(mixer, 0.2f);

        var (left, right) = Listen(mixer, 0.2f);
        Assert.Equal((false, true), (once.IsPlaying, looped.IsPlaying));
        Assert.Equal(0, Loudness.Peak(left));
        Assert.Equal(440, Hertz(right), tolerance: 6f);

        looped.Stop();
        var fading = Listen(mixer, 0.02f).Right;
        // The start of the fade is still loud and its last twenty samples are almost silent; a
        // sudden cut would fail the first check.
        Assert.True(Loudness.Peak(fading) > 0.2f && Loudness.Peak(fading.AsSpan(^20)) < 0.01f);
        Assert.Equal(0, Loudness.Peak(Listen(mixer, 0.02f).Right));
    }

    [Fact]
    public void A_crowd_of_voices_neither_clips_nor_pushes_out_a_loop()
    {
        var clip = Tone();
        var music = new Voice(clip) { loop = true, volume = 0.1f };
        mixer.Play(music);
        // A NaN that reached the mix would spoil the sum, and the range check below would fail.
        mixer.Play(new Voice(clip) { volume = float.NaN, pitch = float.NaN, loop = true });
        // Twice as many voices as the mixer holds force it to drop some, and the quiet loop must
        // not be among them.
        for (var i = 0; i < 2 * AudioMixer.MaxVoices; i++)
            mixer.Play(new Voice(clip));

        Assert.InRange(Loudness.Peak(Listen(mixer, 0.2f).Left), 0.9f, 1);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Without_a_device_voices_still_end_and_nothing_is_synthesised()
    {
        // The clip is one second long, and its loader throws, so any attempt to produce samples
        // fails the test.
        var clip = new AudioClip("unheard", AudioMixer.SampleRate, 1, () => throw new NotSupportedException());
        var voice = new Voice(clip);
        mixer.Play(voice);

        mixer.Skip(0.9f);
        Assert.True(voice.IsPlaying);
        // The skips add up to 1.1 seconds, just past the end of the clip.
        mixer.Skip(0.2f);
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// The first two recipes have a usable decay, so their notes are at fault; the third has a
    /// valid note but a decay of 0.
    /// </summary>
    [Theory]
    [InlineData("H4", 0.2f)]
    [InlineData(". -", 0.2f)]
    [InlineData("C4", 0)]
    public void A_recipe_that_cannot_be_played_is_refused(string notes, float decay) =>
        Assert.Throws<FormatException>(() =>
            Synthesiser.CreateClip("bad", new SoundRecipe { layers = [new() { notes = notes, decay = decay }] }));
}
