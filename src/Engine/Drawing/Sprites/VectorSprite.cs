using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A drawing, rasterised on demand at the level that is just sharp enough for where it is shown.</summary>
internal abstract class VectorSprite(string name) : Sprite(name)
{
    // Level 0 is one pixel to a unit, and two levels up is twice that.
    private const int LevelsPerOctave = 2;
    private const int CoarsestLevel = -4 * LevelsPerOctave;
    private const int FinestLevel = 3 * LevelsPerOctave;
    private const float MaxSidePixels = 4096;

    /// <summary>What is larger than so many screens is distant scenery, which may be a little soft.</summary>
    private const float MaxScreens = 1.5f;

    private const float MinScreenPixels = 1280 * 720;

    /// <summary>An image of more pixels takes long to make and is worth forgetting when it is not shown.</summary>
    private const float LargeImagePixels = 256 * 256;

    private const long MaxIdleMilliseconds = 5_000;

    // A hair of enlargement cannot be seen, and saves an image twice the size.
    private const float TolerableStretch = 1.1f;

    private static readonly List<Level> largeLevels = [];

    // Sprites are the process's, and hosts side by side may draw the same one at once.
    private static readonly Lock gate = new();

    private static readonly HostLocal<bool> refinesInBackground = new();

    private readonly Level?[] levels = new Level?[FinestLevel - CoarsestLevel + 1];

    /// <summary>
    /// Whether the running host may have an image made on another thread while another level stands in for it.
    /// </summary>
    public static bool RefinesInBackground
    {
        get => refinesInBackground.Value;
        set => refinesInBackground.Value = value;
    }

    private float MaxScale => Math.Min(
        MaxSidePixels / Math.Max(Size.X, Size.Y),
        MathF.Sqrt(MaxScreens * Math.Max(Display.Width * Display.Height, MinScreenPixels) / (Size.X * Size.Y)));

    /// <summary>
    /// Frees the large images that have not been drawn for a while, such as the last arena's scenery.
    /// </summary>
    public static void ForgetIdleImages()
    {
        lock (gate)
            largeLevels.RemoveAll(static level => level.ForgetIfIdle());
    }

    internal override SpriteImage? ImageFor(float pixelsPerUnit)
    {
        var refines = RefinesInBackground;
        lock (gate)
            return ImageFor(pixelsPerUnit, refines);
    }

    private SpriteImage ImageFor(float pixelsPerUnit, bool refinesInBackground)
    {
        var wanted = MathF.Ceiling(MathF.Log2(pixelsPerUnit / TolerableStretch) * LevelsPerOctave);
        var affordable = MathF.Floor(MathF.Log2(MaxScale) * LevelsPerOctave);
        var number = Math.Clamp((int)Math.Min(wanted, affordable), CoarsestLevel, FinestLevel);

        // A large image that is up to twice too fine serves as well, so a zooming camera does not keep one of each.
        for (var finer = Math.Min(number + LevelsPerOctave, FinestLevel); finer > number; finer--)
        {
            if (levels[finer - CoarsestLevel] is { IsReady: true, IsLarge: true } existing)
                return existing.Use();
        }

        var level = levels[number - CoarsestLevel] ??= new Level(this, MathF.Pow(2, (float)number / LevelsPerOctave));
        if (!level.IsReady && refinesInBackground
            && Array.FindLast(levels, static other => other is { IsReady: true }) is { } standIn)
        {
            level.Start(inBackground: true);
            return standIn.Use();
        }

        level.Start(inBackground: false);
        return level.Use();
    }

    /// <summary>
    /// Draws the sprite in its own units, counting down from the top left. May be called on any thread.
    /// </summary>
    private protected abstract void Paint(SKCanvas canvas);

    private sealed class Level(VectorSprite sprite, float scale)
    {
        private readonly SKImageInfo info =
            new((int)MathF.Ceiling(sprite.Size.X * scale), (int)MathF.Ceiling(sprite.Size.Y * scale));

        private Task<SpriteImage>? image;
        private long lastUse;

        public bool IsLarge => info.Width * info.Height > LargeImagePixels;

        public bool IsReady => image is { IsCompleted: true };

        public void Start(bool inBackground)
        {
            if (image is not null)
                return;

            image = inBackground ? Task.Run(Rasterize) : Task.FromResult(Rasterize());
            lastUse = Environment.TickCount64;
            if (IsLarge)
                largeLevels.Add(this);
        }

        public SpriteImage Use()
        {
            lastUse = Environment.TickCount64;
            return image!.Result;
        }

        public bool ForgetIfIdle()
        {
            if (!IsReady || Environment.TickCount64 - lastUse < MaxIdleMilliseconds)
                return false;

            image!.Result.Dispose();
            image = null;
            return true;
        }

        private SpriteImage Rasterize()
        {
            using var surface = SKSurface.Create(info);
            surface.Canvas.Scale(info.Width / sprite.Size.X, info.Height / sprite.Size.Y);
            sprite.Paint(surface.Canvas);
            using var pixels = surface.PeekPixels();
            return IsLarge ? new(surface.Snapshot()) { Patches = Coverage.Of(pixels) } : new(surface.Snapshot());
        }
    }
}
