using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Finds the parts of an image that show anything. Drawing a clear pixel costs as much as any other.</summary>
internal static class Coverage
{
    private const int CellPixels = 32;

    /// <summary>Separate rectangles that together hold every visible pixel of a premultiplied image.</summary>
    public static SKRect[] Of(SKPixmap image)
    {
        List<SKRect> patches = [];
        for (var top = 0; top < image.Height; top += CellPixels)
        {
            var bottom = Math.Min(top + CellPixels, image.Height);
            for (var left = 0; left < image.Width; left += CellPixels)
            {
                var start = left;
                while (left < image.Width && ShowsAnything(image, left, top))
                    left += CellPixels;
                if (left > start)
                    Add(patches, new SKRect(start, top, Math.Min(left, image.Width), bottom));
            }
        }

        return [.. patches];
    }

    private static void Add(List<SKRect> patches, SKRect run)
    {
        var above = patches.FindIndex(each => (each.Left, each.Right, each.Bottom) == (run.Left, run.Right, run.Top));
        if (above < 0)
            patches.Add(run);
        else
            patches[above] = SKRect.Union(patches[above], run);
    }

    // With a margin of a pixel, because smoothing spreads each pixel into its neighbours.
    private static bool ShowsAnything(SKPixmap image, int left, int top)
    {
        var cell = SKRectI.Intersect(SKRectI.Create(left - 1, top - 1, CellPixels + 2, CellPixels + 2), image.Rect);
        var pixels = image.GetPixelSpan<uint>();
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            if (pixels.Slice(y * image.Width + cell.Left, cell.Width).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }
}
