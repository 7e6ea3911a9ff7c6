using System.Collections.Concurrent;

namespace FloppyFray.Engine;

/// <summary>A picture with a size, a pivot and a border that keeps its shape when the picture is sliced.</summary>
public abstract class Sprite
{
    /// <summary>How many of a sprite's own units make one unit of the world.</summary>
    public const float UnitsPerWorldUnit = 100;

    // Art never changes, so it is read once a process however many hosts come and go.
    private static readonly ConcurrentDictionary<(string Root, string Name), Sprite?> library = [];

    private protected Sprite(string name) => Name = name;

    /// <summary>A plain square, one world unit wide.</summary>
    public static Sprite White { get; } =
        new PixelSprite(new Bitmap(1, 1, [255, 255, 255, 255])) { Size = new Vector2(UnitsPerWorldUnit) };

    /// <summary>A white disc, one world unit wide.</summary>
    public static Sprite Disc { get; } = new DiscSprite(nameof(Disc), solidRadius: 1);

    /// <summary>A white spot, one world unit wide, that fades away from its centre.</summary>
    public static Sprite Glow { get; } = new DiscSprite(nameof(Glow), solidRadius: 0);

    /// <summary>A white disc that, stretched to any size, becomes a bar with round ends.</summary>
    public static Sprite Capsule { get; } = new DiscSprite(nameof(Capsule), solidRadius: 1);

    public string Name { get; }

    /// <summary>In the sprite's own units.</summary>
    public Vector2 Size { get; private protected set; }

    public Vector2 WorldSize => Size / UnitsPerWorldUnit;

    /// <summary>As a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; private protected init; } = new(0.5f);

    public (float Left, float Top, float Right, float Bottom) Border { get; private protected init; }

    /// <summary>The art of a name such as "props/crate", or null if there is none.</summary>
    public static Sprite? Find(string name) => library.GetOrAdd((ContentFolder.Root, name), static key =>
        SvgSprite.Open(key.Name, Path.Combine(key.Root, "art", key.Name + ".svg")));

    /// <summary>As <see cref="Find"/>, for art whose absence is an error.</summary>
    public static Sprite? Load(string name)
    {
        var sprite = Find(name);
        if (sprite is null)
            EngineLog.Error($"Sprite not found: {name}");
        return sprite;
    }

    /// <summary>Lets a sprite be found under another name from now on.</summary>
    public static void Publish(string name, Sprite? sprite) => library[(ContentFolder.Root, name)] = sprite;

    /// <summary>The names of all the art under a folder, sorted.</summary>
    public static List<string> NamesIn(string folder = "")
    {
        var art = ContentFolder.PathOf("art");
        var path = Path.Combine(art, folder);
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.svg", SearchOption.AllDirectories) : [];
        return [.. files.Select(NameOf).Order(StringComparer.Ordinal)];

        string NameOf(string file) => Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/');
    }

    public override string ToString() => Name;

    /// <summary>Parses all the art on another thread, so that no frame has to when a sprite first shows.</summary>
    internal static void PrepareInBackground() => Task.Run(() =>
    {
        foreach (var name in NamesIn())
            (Find(name) as SvgSprite)?.Prepare();
    });

    /// <summary>An image good enough to be shown at so many device pixels to one of the sprite's units.</summary>
    internal abstract SpriteImage? ImageFor(float pixelsPerUnit);
}
