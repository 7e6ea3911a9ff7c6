namespace FloppyFray.Client;

/// <summary>What a sound is for.</summary>
public enum SoundCategory
{
    None,
    Default,
    Music,
    UI,
    FX,
}

/// <summary>A named sound: one or more variants, of which each playing picks one.</summary>
public sealed record SO_Sound(string name, SoundCategory category, SoundEntry[] entries)
{
    /// <summary>The most that one playing can take: its longest variant at its lowest pitch.</summary>
    public float LongestSeconds => entries.Max(entry => entry.clip.Length / (entry.pitch * (1 - entry.pitch_random)));

    public SoundEntry GetSound() => MRandom.WeightedRandom(entries);
}

/// <summary>One variant of a sound and how it is played.</summary>
public sealed record SoundEntry : IWeightedRandomItem
{
    public AudioClip clip = null!;
    public float volume = 1;

    /// <summary>By what share the volume may stray either way.</summary>
    public float volume_random = 0.1f;

    public float pitch = 1;

    /// <summary>By what share the pitch may stray either way.</summary>
    public float pitch_random = 0.1f;

    public bool is_spatial = true;

    /// <summary>The distance of full volume and the distance of silence.</summary>
    public Vector2 minMaxRadius = new(6, 20);

    public float chance = 1;

    float IWeightedRandomItem.Weight => chance;
}

/// <summary>Factors on one playing of a sound.</summary>
public sealed record SoundModifier(float volume = 1, float pitch = 1);

/// <summary>How many seconds a sound that was just started will last.</summary>
public readonly record struct SoundPlayerResult(float duration);
