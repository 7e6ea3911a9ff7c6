namespace FloppyFray.Client;

/// <summary>The colours that effects, trails and glows share, so that fire or ice looks alike everywhere.</summary>
public static class Palette
{
    public static readonly Color Yellow = Color.Hex("#FFD84A");
    public static readonly Color Gold = Color.Hex("#FFC233");
    public static readonly Color Orange = Color.Hex("#FF8A3D");
    public static readonly Color Red = Color.Hex("#FF4D3A");

    public static readonly Color Smoke = Color.Hex("#E4E0F2");
    public static readonly Color Ash = Color.Hex("#8C88A3");
    public static readonly Color Soot = Color.Hex("#4A4660");

    public static readonly Color Ice = Color.Hex("#5CC8FF");
    public static readonly Color Frost = Color.Hex("#D7F5FF");
    public static readonly Color Foam = Color.Hex("#DFF6FF");

    public static readonly Color Volt = Color.Hex("#3DF0FF");
    public static readonly Color Ghostly = Color.Hex("#6CF5B4");
    public static readonly Color Amethyst = Color.Hex("#E08CFF");

    /// <summary>From the head of a fiery trail to its tail.</summary>
    public static readonly Gradient Burning = new((0, Yellow), (0.4f, Orange), (1, Red.WithAlpha(0.2f)));

    /// <summary>From the head of a plain trail to its tail.</summary>
    public static Gradient Fading(Color color) => new((0, color.WithAlpha(0.8f)), (1, color.WithAlpha(0.1f)));
}
