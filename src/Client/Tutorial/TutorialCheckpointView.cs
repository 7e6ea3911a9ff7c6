/*
 * Shows a flag and arrow while the simulation has the checkpoint enabled, and plays a pickup
 * effect when its entity is destroyed. The visuals start inactive and wait for
 * EventTutorialCheckpointEnable to switch them.
 */
namespace FloppyFray.Client;

/// <summary>A flag under a bouncing arrow, seen only while it is the place to go.</summary>
public sealed class TutorialCheckpointView : BasicSimulationView
{
    /// <summary>In world units.</summary>
    private const float arrowAnimationMoveDst = 0.2f;

    /// <summary>In radians a second.</summary>
    private const float arrowAnimationSpeed = 5;

    private static readonly Vector2 arrowStartPos = new(0, 2.9f);

    private readonly Node arrowT = new("Arrow") { new SpriteRenderer("props/checkpoint_arrow", DrawOrder.Props) };
    private readonly Node visuals =
        new("Flag", active: false) { new SpriteRenderer("props/checkpoint_flag", DrawOrder.Props) };

    protected override Node CreateNode()
    {
        // The arrow hangs under the flag's node, so switching visuals hides or shows both, while
        // the root node is left alone.
        visuals.Add(arrowT);
        return new Node("Checkpoint") { visuals };
    }

    protected override void OnEntityInstantiated(SimulationSession game) =>
        view.SubscribeOwn<EventTutorialCheckpointEnable>(e => e.checkpointEntity, e => visuals.Active = e.enable);

    protected override void OnEntityDestroyed(SimulationSession game) => FX.Effect("pickup_0", Node.Position + Node.Up);

    /// <summary>
    /// The absolute sine runs between 0 and 1, so the arrow moves between 2.9 and 3.1 units up and
    /// touches its lowest point every pi / 5, about 0.63, seconds.
    /// </summary>
    protected override void OnUpdate() => arrowT.LocalPosition =
        arrowStartPos + Vector2.UnitY * MathF.Abs(MathF.Sin(Time.Now * arrowAnimationSpeed)) * arrowAnimationMoveDst;

    [Registers]
    private static void Register() => ViewTemplates.Register("props/checkpoint", () => new TutorialCheckpointView());
}
