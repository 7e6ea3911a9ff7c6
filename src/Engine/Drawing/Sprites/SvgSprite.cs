/*
 * Opens an SVG in two stages. The root element gives size, pivot and border at once, while the
 * drawing is parsed lazily, either by Prepare or by the first Paint that the base class asks for
 * while rasterising.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace FloppyFray.Engine;

/// <summary>Art from an SVG file, whose root may carry "data-pivot" and "data-slice".</summary>
internal sealed class SvgSprite : VectorSprite
{
    private readonly Lazy<SKPicture?> picture;

    private SvgSprite(string name, string path, XmlReader root)
        : base(name)
    {
        // Lazy runs the parse once even if several threads ask together, and a failed parse stays
        // null without another try.
        picture = new Lazy<SKPicture?>(() => Parse(path));
        // Without a four-number viewBox, a missing width or height makes Single throw, and "100px"
        // fails to parse; Open logs either and returns null.
        var box = Numbers(root, "viewBox") is [var left, var top, var width, var height]
            ? new Rect(left, top, width, height)
            : new Rect(0, 0, Numbers(root, "width").Single(), Numbers(root, "height").Single());
        Size = box.Size;
        // SVG counts y downwards but Pivot upwards, hence the flip: in a box of 0 0 200 100, "50
        // 25" becomes (0.25, 0.75).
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

    private protected override void Paint(SKCanvas canvas)
    {
        if (picture.Value is not { } drawing)
            return;

        // The picture's own bounds may differ from the root's size, so it is stretched to fill
        // Size exactly.
        canvas.Scale(Size.X / drawing.CullRect.Width, Size.Y / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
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
}
