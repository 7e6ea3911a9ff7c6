/*
 * Assembles an arena's scenery under one node, using the look from the arena's file and the theme
 * that this look names.
 */
namespace FloppyFray.Client;

/// <summary>All of an arena that stays put: its backdrop, its decorations and its ground.</summary>
public sealed class ArenaScenery(Map map, Simulation.Framework.Map? arena, Frame frame) : Component
{
    protected override Node CreateNode()
    {
        var look = ArenaLook.Of(arena);
        var theme = ArenaTheme.Load(look.theme);
        var bounds = map.GetCameraBounds();
        var backdrop = ArenaBackdrop.Build(theme, bounds.center);
        // Must be set before Map.Init, which collects the moving layers through this field and
        // does nothing while it is null.
        map.parallax = backdrop.Get<Parallax>();

        var root = new Node(nameof(ArenaScenery)) { backdrop, Ground.Build(frame, look.theme, bounds) };
        foreach (var decoration in look.decorations)
            root.Add(Decorations.Build(decoration, theme));
        if (look.grandstand is { } grandstand)
            root.Add(new Grandstand(grandstand).Node);
        return root;
    }
}
