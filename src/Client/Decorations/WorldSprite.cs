namespace FloppyFray.Client;

/// <summary>Gives a sprite a size in the world and a colour, without scaling its node.</summary>
public sealed class WorldSprite : Component
{
    /// <summary>The one on the same node unless set.</summary>
    public SpriteRenderer? spriteRend;

    public Vector2 size = Vector2.One;
    public Color color = Color.White;

    protected override void OnLateUpdate()
    {
        spriteRend ??= Get<SpriteRenderer>()!;
        (spriteRend.Size, spriteRend.Color) = (size, color);
    }
}
