/*
 * Measures the sound library and what the mixer puts out. Two tests load clips without a game,
 * under a HeadlessHost, and compare peak and loudness with fixed limits or with each other. The
 * other two play through MSound and MusicManager and use Peak, which draws samples from
 * AudioMixer.Main and so moves the mix on as well.
 */
namespace FloppyFray.Client.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_clip_is_audible_never_clips_and_starts_and_ends_without_a_click()
    {
        using var host = new HeadlessHost();
        var sounds = SoundLibrary.Sounds.Concat(SoundLibrary.Music).ToList();

        Assert.Distinct(sounds.Select(sound => sound.name));
        Assert.All(sounds.SelectMany(sound => sound.entries, (_, entry) => entry.clip), clip =>
        {
            var samples = clip.Load();
            // Samples are interleaved, so ^Channels is the first channel of the last frame (^2 in
            // stereo). A big step from there to the first sample would be heard as a click when
            // the clip repeats.
            var seam = MathF.Abs(samples[^clip.Channels] - samples[0]);
            Assert.True(Loudness.Peak(samples) < 0.81f, $"{clip.Name} peaks too high");
            Assert.True(Loudness.Decibels(samples, clip.Channels) is > -37 and < -14, $"{clip.Name} is off level");
            Assert.True(seam < 0.06f, $"{clip.Name} clicks");
        });
    }

    [Fact]
    public void Music_at_the_default_setting_stays_under_the_effects()
    {
        using var host = new HeadlessHost();
        // Gain is added in decibels: a volume of 0.5 lowers the level by about 6.
        static float Level(SoundEntry entry, float volume) =>
            Loudness.Decibels(entry.clip.Load(), entry.clip.Channels) + 20 * MathF.Log10(volume * entry.volume);

        var effects = SoundLibrary.Sounds.SelectMany(sound => sound.entries, (_, entry) => Level(entry, 1)).Order().ToList();
        var loudestMusic = SoundLibrary.Music.SelectMany(piece => piece.entries)
            .Max(entry => Level(entry, new UserSettings().musicVolume));

        // The levels are sorted, so the middle entry is the median: some effects may still be
        // quieter than the loudest music.
        Assert.True(loudestMusic < effects[effects.Count / 2], $"music at {loudestMusic} dB");
    }

    [Fact]
    public void A_sound_is_heard_and_its_player_goes_back_to_the_pool_when_it_is_over()
    {
        using var game = new GameDriver();
        var sound = SoundLibrary.Get("victory_0");
        var clip = sound.entries[0].clip;
        clip.Load();
        MusicManager.inst.Mute(true);
        game.Advance(0.1f);
        Assert.Equal(0, Peak());

        // At pitch 2 the clip is over after half its length, which the waits below rely on.
        var instance = MSound.Play(sound, modifier: new SoundModifier(pitch: 2))!;
        Assert.True(Peak() > 0.1f);

        game.Advance(clip.Length / 2);
        Assert.True(instance.Node.Active);
        game.Advance(0.15f);
        Assert.False(instance.Node.Active);
    }

    [Fact]
    public void Music_starts_after_a_second_and_follows_the_setting()
    {
        using var game = new GameDriver(new GameSetup { IsFirstRun = true });
        var music = MusicManager.inst;
        // Applying the volume must not start the music before its delay is over.
        music.ApplyVolume();
        Assert.False(music.audioSource.IsPlaying);

        game.Advance(1.1f);
        music.currentMusic!.clip.Load();
        AudioMixer.Main.Skip(3);
        Assert.True(Peak() > 0.01f);

        Game.data.settings.musicVolume = 0;
        music.ApplyVolume();
        game.Advance(0.1f);
        Assert.Equal(0, Peak());
    }

    // Of the next half second, after a block in which changes of volume take effect.
    private static float Peak()
    {
        // With two interleaved channels, SampleRate floats hold half a second.
        var samples = new float[AudioMixer.SampleRate];
        AudioMixer.Main.Mix(samples.AsSpan(0, 2));
        AudioMixer.Main.Mix(samples);
        return Loudness.Peak(samples);
    }
}
