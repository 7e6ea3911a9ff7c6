namespace FloppyFray.Client;

/// <summary>Builds the sky and the landscape behind an arena.</summary>
public static class ArenaBackdrop
{
    private const float LayerWidth = 32;
    private const float FootHeight = 4;

    /// <summary>Raises the horizon clear of the floor, which the camera keeps well above the screen's edge.</summary>
    private const float Lift = 0.9f;

    /// <summary>Keeps the sky from showing through between a layer and the colour that continues it.</summary>
    private const float Overlap = 0.06f;

    private static readonly Vector2[] cloudPlaces = [new(-9, 5.4f), new(-1.5f, 6.3f), new(8.5f, 4.4f), new(16, 5.8f)];

    public static Node Build(ArenaTheme theme, Vector2 center)
    {
        var sky = theme.sky;
        var order = DrawOrder.Backdrop;
        var feature = new Node("Feature", sky.featureAt) { new SpriteRenderer(theme.Art("sky"), order) };
        var root = new Node(nameof(ArenaBackdrop), position: center)
        {
            new Parallax(),
            new SkyRenderer(new Gradient((0, sky.top), (0.45f, sky.middle), (0.81f, sky.bottom))),
            Plane(new Vector2(0.98f), feature),
            Plane(new Vector2(0.96f), Clouds(theme, ++order)),
        };
        foreach (var layer in theme.layers)
            root.Add(Plane(layer.follow, Landscape(theme, layer, ++order)));
        if (theme.weather is { } weather)
            root.Add(Plane(new Vector2(0.7f), new Node("Weather") { weather.CreateEmitter(++order) }));
        root.Add(Plane(Vector2.One, MapEventView.All()));
        return root;
    }

    private static Node Plane(Vector2 follow, Node content) => new("Plane")
    {
        new ParallaxItem { strength = follow.X, strengthYMultiplier = follow.Y / follow.X },
        new ScaleWithView(),
        content,
    };

    private static Node Clouds(ArenaTheme theme, int order)
    {
        var clouds = new Node("Clouds");
        for (var i = 0; i < cloudPlaces.Length && theme.clouds.Count > 0; i++)
        {
            var kind = i % theme.clouds.Count;
            clouds.Add(new Node("Cloud", cloudPlaces[i])
            {
                new SpriteRenderer(theme.Art(theme.clouds[kind]), order),
                new DriftingCloud(speed: 0.16f / (kind + 1)),
            });
        }

        return clouds;
    }

    // Copies side by side rather than one tiled sprite, whose bottom row would bleed into its top.
    private static Node Landscape(ArenaTheme theme, ThemeLayer layer, int order)
    {
        var strip = new Node(layer.sprite, new(0, Lift));
        var art = theme.Art(layer.sprite);
        for (var copy = -1; copy <= 1; copy++)
            strip.Add(new Node("Copy", new(copy * LayerWidth, 0)) { new SpriteRenderer(art, order) });
        if (layer == theme.layers[^1])
            strip.Add(Foot(theme.below, order));
        return strip;
    }

    private static Node Foot(Color color, int order) =>
        new("Foot", new(0, Overlap - ScaleWithView.ComposedHalfHeight - FootHeight / 2))
        {
            new SpriteRenderer(Sprite.White, order) { Color = color, Size = new(3 * LayerWidth, FootHeight) },
        };
}
