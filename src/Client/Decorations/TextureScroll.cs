namespace FloppyFray.Client;

/// <summary>Scrolls tiled sprites without end.</summary>
public sealed class TextureScroll : Component
{
    public readonly List<ScrollParams> scrollParams = [];

    protected override void OnUpdate()
    {
        foreach (var (texture, scrollSpeed) in scrollParams)
        {
            var offset = texture.TileOffset + scrollSpeed * Time.Delta;
            texture.TileOffset = new Vector2(offset.X % 1, offset.Y % 1);
        }
    }

    /// <summary>A sprite, and by how many tiles a second it is scrolled.</summary>
    public readonly record struct ScrollParams(SpriteRenderer texture, Vector2 scrollSpeed);
}
