using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace FloppyFray.Engine;

/// <summary>Vector art, rasterised on demand at the power of two that is just sharp enough for where it is shown.</summary>
internal sealed class SvgSprite : Sprite
{
    private const int CoarsestLevel = -3;
    private const int FinestLevel = 3;
    private const float MaxImagePixels = 4096;

    // A hair of enlargement cannot be seen, and saves an image four times the size.
    private const float TolerableStretch = 1.1f;

    private readonly SpriteImage?[] levels = new SpriteImage?[FinestLevel - CoarsestLevel + 1];
    private readonly Lazy<SKPicture?> picture;

    private SvgSprite(string name, string path, XmlReader root)
        : base(name)
    {
        picture = new Lazy<SKPicture?>(() => Parse(path));
        var box = Numbers(root, "viewBox") is [var left, var top, var width, var height]
            ? new Rect(left, top, width, height)
            : new Rect(0, 0, Numbers(root, "width").Single(), Numbers(root, "height").Single());
        Size = box.Size;
        if (Numbers(root, "data-pivot") is [var x, var y])
            Pivot = new Vector2((x - box.X) / box.Width, 1 - (y - box.Y) / box.Height);
        if (Numbers(root, "data-slice") is [var l, var t, var r, var b])
            Border = (l, t, r, b);
    }

    /// <summary>Reads only the root element; the drawing itself is parsed when it is first needed.</summary>
    public static SvgSprite? Open(string name, string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            using var reader = XmlReader.Create(path);
            reader.MoveToContent();
            return new SvgSprite(name, path, reader);
        }
        catch (Exception exception) when (exception is XmlException or FormatException or InvalidOperationException)
        {
            EngineLog.Error($"{path}: {exception.Message}");
            return null;
        }
    }

    public void Prepare() => _ = picture.Value;

    internal override SpriteImage? ImageFor(float pixelsPerUnit)
    {
        var wanted = MathF.Ceiling(MathF.Log2(pixelsPerUnit / TolerableStretch));
        var affordable = MathF.Floor(MathF.Log2(MaxImagePixels / Math.Max(Size.X, Size.Y)));
        var level = Math.Clamp((int)Math.Min(wanted, affordable), CoarsestLevel, FinestLevel);
        return levels[level - CoarsestLevel] ??= Rasterize(MathF.Pow(2, level));
    }

    private static float[] Numbers(XmlReader element, string attribute) =>
    [
        .. (element.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    private static SKPicture? Parse(string path)
    {
        try
        {
            // The document owns the picture, so a copy is kept and the much larger document is let go.
            using var document = new SKSvg();
            using var data = document.Load(path)?.Serialize();
            return data is null ? null : SKPicture.Deserialize(data);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"{path}: {exception.Message}");
            return null;
        }
    }

    private SpriteImage? Rasterize(float scale)
    {
        if (picture.Value is not { } drawing)
            return null;

        var info = new SKImageInfo((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / drawing.CullRect.Width, info.Height / drawing.CullRect.Height);
        surface.Canvas.DrawPicture(drawing);
        return new SpriteImage(surface.Snapshot());
    }
}
