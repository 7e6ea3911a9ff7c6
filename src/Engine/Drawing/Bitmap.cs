using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A picture in memory: four bytes a pixel in RGBA order, the top row first.</summary>
public sealed class Bitmap(int width, int height, byte[] pixels)
{
    public const int BytesPerPixel = 4;

    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    public int Width => width;

    public int Height => height;

    public byte[] Pixels => pixels;

    private SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>The pixel at a point counted, like screen points, from the bottom left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var at = ((height - 1 - y) * width + x) * BytesPerPixel;
            return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
        }
    }

    /// <summary>Decodes an image file; null if it cannot be read or is no image.</summary>
    public static Bitmap? Load(string path)
    {
        using var data = SKData.Create(path);
        using var image = data is null ? null : SKImage.FromEncodedData(data);
        return image is null ? null : From(image);
    }

    /// <summary>A new picture of a part of this one, given in shares of its size from the bottom left.</summary>
    public Bitmap Resampled(int newWidth, int newHeight, Rect part) => Draw(newWidth, newHeight, surface =>
    {
        using var image = ToImage();
        var shown = SKRect.Create(part.Left * width, (1 - part.Top) * height, part.Width * width, part.Height * height);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.DrawImage(image, shown, SKRect.Create(newWidth, newHeight), smooth);
    });

    public void SavePng(string path)
    {
        using var image = ToImage();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    internal static Bitmap Draw(int width, int height, Action<SKSurface> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface);
        using var image = surface.Snapshot();
        return From(image);
    }

    internal static unsafe Bitmap From(SKImage image)
    {
        var bitmap = new Bitmap(image.Width, image.Height);
        fixed (byte* destination = bitmap.Pixels)
            image.ReadPixels(bitmap.Info, (nint)destination);
        return bitmap;
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(Info, pixels);
}
