/*
 * Copies an entry's settings to the audio source, with random variation, and reports how long the
 * playing will last.
 */
namespace FloppyFray.Client;

/// <summary>Plays sound entries on its node's audio source, each time a little differently.</summary>
public sealed class MSoundPlayer : Component
{
    private const float RolloffSlope = -0.3f;

    private static readonly SoundModifier unmodified = new();

    public AudioSource source => field ??= Get<AudioSource>() ?? Node.Attach(new AudioSource());

    public SoundPlayerResult Play(SoundEntry entry, SoundModifier? modifier = null)
    {
        modifier ??= unmodified;
        source.Clip = entry.clip;
        source.Loop = false;
        // A pitch of 1 with a spread of 0.1 and a modifier of 2 lands between 1.8 and 2.2.
        source.Pitch = Vary(entry.pitch, entry.pitch_random) * modifier.pitch;
        source.Volume = Vary(entry.volume, entry.volume_random) * modifier.volume;
        source.SpatialBlend = entry.is_spatial ? 1 : 0;
        source.MinDistance = entry.minMaxRadius.X;
        source.MaxDistance = entry.minMaxRadius.Y;
        source.RolloffSlope = RolloffSlope;
        source.Play();
        // Pitch changes speed: a 2 second clip at pitch 1.25 lasts 1.6 seconds. MSoundInstance
        // waits this long before going back to the pool.
        return new SoundPlayerResult(entry.clip.Length / source.Pitch);
    }

    private static float Vary(float value, float spread) => value * (1 + MRandom.Range(-spread, spread));
}
