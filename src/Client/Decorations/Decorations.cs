namespace FloppyFray.Client;

/// <summary>Builds the pictures that stand about in an arena.</summary>
public static class Decorations
{
    private const float Sway = 0.022f;

    /// <summary>Sunk by this much, a foot is hidden behind the ground's outline.</summary>
    private static readonly Vector2 footing = new(0, -0.02f);

    public static Node Build(DecorationLook look, ArenaTheme theme)
    {
        var order = look.onTerrain ? DrawOrder.Props - 10 : DrawOrder.Scenery;
        var picture = new SpriteRenderer(theme.Art(look.sprite), order) { FlipX = look.flip };
        if (look.height > 0 && picture.Sprite is { } sprite)
            (picture.Mode, picture.Size) = (SpriteMode.Sliced, sprite.WorldSize with { Y = look.height });

        var node = new Node(look.sprite, look.at + footing, look.angle, look.scale) { picture };
        if (theme.swaying.Contains(look.sprite))
            node.Attach(new Bush { sway = Sway });
        if (theme.swinging.Contains(look.sprite))
            node.Attach(new Pendulum());
        return node;
    }
}
