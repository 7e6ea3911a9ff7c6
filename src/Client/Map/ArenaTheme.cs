namespace FloppyFray.Client;

/// <summary>A file of <c>content/themes</c>: how the art in the folder of the same name makes a world.</summary>
public sealed class ArenaTheme
{
    public ThemeSky sky = new();
    public List<string> clouds = [];

    /// <summary>From back to front.</summary>
    public List<ThemeLayer> layers = [];

    /// <summary>The colour that continues the nearest layer downwards, and so hides where the others end.</summary>
    public Color below;

    public ThemeWeather? weather;

    /// <summary>The decorations that bend in the wind.</summary>
    public List<string> swaying = [];

    /// <summary>The decorations that swing from their pivot.</summary>
    public List<string> swinging = [];

    private string name = "";

    public static ArenaTheme Load(string name)
    {
        var theme = new YamlLoader().Load<ArenaTheme>(ContentFolder.PathOf($"themes/{name}.yaml"));
        theme.name = name;
        return theme;
    }

    /// <summary>One of the theme's own sprites, or any other by its full name.</summary>
    public Sprite? Art(string sprite) => Sprite.Load(sprite.Contains('/') ? sprite : $"arenas/{name}/{sprite}");
}

/// <summary>The sky's colours, and where its sun, moon or planet stands from the middle of the view.</summary>
public sealed class ThemeSky
{
    public Color top;
    public Color middle;
    public Color bottom;
    public Vector2 featureAt;
}

/// <summary>A strip of landscape that repeats sideways.</summary>
public sealed class ThemeLayer
{
    public string sprite = "";

    /// <summary>The share of the camera's movement that it goes along with: the more, the further away.</summary>
    public Vector2 follow;
}
