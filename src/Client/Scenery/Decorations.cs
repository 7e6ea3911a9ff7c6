namespace FloppyFray.Client;

/// <summary>Builds the pictures that stand about in an arena.</summary>
public static class Decorations
{
    private const float Sway = 0.022f;

    /// <summary>Sunk by this much, a foot is hidden behind the ground's outline.</summary>
    private static readonly Vector2 footing = new(0, -0.02f);

    public static Node Build(DecorationLook look, ArenaTheme theme)
    {
        var node = new Node(look.sprite, look.at + footing)
        {
            new SpriteRenderer(theme.Art(look.sprite), DrawOrder.Scenery) { FlipX = look.flip },
        };
        (node.LocalScale, node.LocalRotation) = (new Vector2(look.scale), look.angle);
        if (theme.swaying.Contains(look.sprite))
            node.Attach(new Bush { sway = Sway });
        if (theme.swinging.Contains(look.sprite))
            node.Attach(new Pendulum());
        return node;
    }
}
