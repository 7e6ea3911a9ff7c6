/*
 * Draws a line between the first two waypoints of a moving platform, with a disc at each end. It
 * is all built once at instantiation, and an entity without Platform_Moving gets no track.
 */
namespace FloppyFray.Client;

/// <summary>The faint track along which a platform or a saw shuttles, so that players can tell where it goes.</summary>
public sealed class PlatformMovingView : BasicSimulationView
{
    private const float StopSize = 0.3f;

    private static readonly Color trackColor = Theme.Ink.WithAlpha(0.28f);

    public Vector2 startPosition { get; private set; }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (!view.TryGet(out Platform_Moving platform))
            return;

        startPosition = platform.startPosition.ToVector2();
        // Needs at least two waypoints; further ones are not drawn.
        var (from, to) = (platform.waypoints[0].position.ToVector2(), platform.waypoints[1].position.ToVector2());
        // The line and the discs take the waypoints as offsets within this node, which is why
        // StayPut is given the start position.
        Node.Add(new Node("Track")
        {
            new StayPut(startPosition),
            new LineRenderer(DrawOrder.Buried) { Points = [from, to], IsLocal = true, Color = trackColor },
            Stop(from),
            Stop(to),
        });
    }

    private static Node Stop(Vector2 at) => new("Stop", at, scale: StopSize)
    {
        new SpriteRenderer(Sprite.Disc, DrawOrder.Buried) { Color = trackColor },
    };
}
