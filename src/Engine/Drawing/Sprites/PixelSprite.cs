namespace FloppyFray.Engine;

/// <summary>A sprite made of given pixels, one to a unit, such as a bar code or a camera's picture.</summary>
public sealed class PixelSprite : Sprite, IDisposable
{
    private readonly bool smooth;
    private SpriteImage? image;

    /// <summary>Unless smooth, the pixels stay hard squares when the sprite is enlarged.</summary>
    public PixelSprite(Bitmap bitmap, bool smooth = false)
        : base("pixels")
    {
        this.smooth = smooth;
        Replace(bitmap);
    }

    public bool IsFreed => image is null;

    public void Replace(Bitmap bitmap)
    {
        image?.Dispose();
        image = new SpriteImage(bitmap.ToImage(), smooth);
        Size = image.Size;
    }

    /// <summary>Frees the pixels; the sprite draws nothing until they are replaced.</summary>
    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    internal override SpriteImage? ImageFor(float pixelsPerUnit) => image;
}
