/*
 * Starts a sound by picking one of its variants and handing it to a pooled MSoundInstance, which
 * returns itself to the pool afterwards. Callers pass a sound or its name; Init publishes the
 * instance and loads the clips.
 */
namespace FloppyFray.Client;

/// <summary>Plays one-shot sounds on pooled players.</summary>
public sealed class MSound
{
    private static readonly HostLocal<MSound?> instance = new();

    public static MSound inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public IReadOnlyList<SO_Sound> sounds { get; private set; } = [];

    public void Init()
    {
        inst = this;
        sounds = SoundLibrary.Sounds;

        // On one worker while the game boots, so that no sound is late the first time it plays.
        Task.Run(() =>
        {
            foreach (var entry in sounds.SelectMany(sound => sound.entries))
                entry.clip.Load();
        });
    }

    public static MSoundInstance? Play(SO_Sound sound, Vector2? position = null, SoundModifier? modifier = null)
    {
        var entry = sound.GetSound();
        // With no player from the pool the sound is dropped, so callers must expect null.
        if (Pool.Get<MSoundInstance>() is not { } instance)
            return null;

        instance.Node.Position = position ?? Vector2.Zero;
        instance.Play(entry, modifier);
        return instance;
    }

    public static void Play(string name, Vector2? position = null, SoundModifier? modifier = null)
    {
        // An unknown name is only logged, unlike in SoundLibrary.Get, which throws.
        if (SoundLibrary.Find(name) is { } sound)
            Play(sound, position, modifier);
        else
            Log.Error($"Can't find the '{name}' sound!");
    }
}
