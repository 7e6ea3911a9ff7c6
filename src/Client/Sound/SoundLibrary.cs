namespace FloppyFray.Client;

/// <summary>Every sound and piece of music in the content, read once and never changed.</summary>
public static class SoundLibrary
{
    private static readonly string[] soundFolders = ["sounds"];

    private static readonly Lazy<SO_Sound[]> loadedSounds = new(() => Read(soundFolders));
    private static readonly Lazy<SO_Sound[]> loadedMusic = new(() => Read(["music"]));

    public static IReadOnlyList<SO_Sound> Sounds => loadedSounds.Value;

    public static IReadOnlyList<SO_Sound> Music => loadedMusic.Value;

    /// <summary>The first sound of this name, or null.</summary>
    public static SO_Sound? Find(string name) => Array.Find(loadedSounds.Value, sound => sound.name == name);

    /// <summary>The sound of this name, for templates and content that cannot do without it.</summary>
    public static SO_Sound Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>The first variant's clip, for an <see cref="AudioSource"/> of the caller's own.</summary>
    public static AudioClip Clip(string name) => Get(name).entries[0].clip;

    /// <summary>
    /// A source that loops a sound where its node is, for as long as that node is active, at the given share of the
    /// sound's own volume.
    /// </summary>
    public static AudioSource Loop(string name, float volume = 1) => new()
    {
        Clip = Clip(name),
        Volume = volume * Get(name).entries[0].volume,
        Loop = true,
        PlayOnEnable = true,
        SpatialBlend = 1,
    };

    private static SO_Sound[] Read(string[] folders)
    {
        var yaml = new YamlLoader();
        return [.. folders.SelectMany(YamlLoader.FilesIn).SelectMany(path => yaml.Load<SoundFile>(path).Build(path))];
    }

    /// <summary>Sounds that are played alike, each a list of recipes: its variants.</summary>
    private sealed class SoundFile
    {
        public SoundCategory category = SoundCategory.Default;
        public SoundEntry playback = new();
        public Dictionary<string, SoundRecipe[]> sounds = [];

        public IEnumerable<SO_Sound> Build(string path) =>
            sounds.Select(sound => new SO_Sound(
                sound.Key, category, Array.ConvertAll(sound.Value, recipe => Variant(path, sound.Key, recipe))));

        private SoundEntry Variant(string path, string name, SoundRecipe recipe)
        {
            try
            {
                return playback with { clip = Synthesiser.CreateClip(name, recipe) };
            }
            catch (FormatException mistake)
            {
                throw new InvalidDataException($"{path}: {name}: {mistake.Message}");
            }
        }
    }
}
