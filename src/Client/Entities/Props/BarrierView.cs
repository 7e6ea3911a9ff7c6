/*
 * Lights up the inner face of an arena wall next to the closest fighter. OnEntityInstantiated
 * works out which way is inward and where the face lies, and OnUpdate measures fighters against
 * that plane, moves the shimmer and fades it.
 */
namespace FloppyFray.Client;

/// <summary>An invisible wall round the arena, which shimmers where a fighter comes close to it.</summary>
public sealed class BarrierView : BasicSimulationView
{
    /// <summary>In world units: where the shimmer begins to show, and where it is at its brightest.</summary>
    private const float ShowDistance = 1.5f, FullDistance = 0.5f;

    private const float FadePerSecond = 5;

    private readonly WorldSprite shimmer = new() { size = new(1.8f, 6), color = Color.Clear };
    private Vector2 inward;
    private Vector2 face;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        inward = (GM_Play.inst.map.GetCameraBounds().center - Node.Position).Normalized();
        // Goes half the box's size inward: with inward (1, 0) and a box 2 wide, the face is 1 unit
        // to the right of the node.
        face = Node.Position + inward * view.ColliderBox().Size / 2;
        Node.AddSprite("props/barrier", DrawOrder.Buried).Node.Attach(shimmer);
        shimmer.Node.LocalRotation = inward.Angle();
    }

    protected override void OnUpdate()
    {
        var f = view.game.Predicted;
        // Starting at the limit makes the wanted brightness 0 when nobody is near. The shimmer
        // then fades where it last was.
        var nearest = ShowDistance;
        foreach (var entity in f.Filter<Limb, Transform2D>())
        {
            var position = f.Get<Transform2D>(entity).position.ToVector2();
            // Measured straight out from the face, and negative for a body beyond it, which still
            // counts as nearest.
            var distance = Vector2.Dot(position - face, inward);
            if (distance < nearest && f.Get<Limb>(entity).limbType == LimbType.Spine1)
                (nearest, shimmer.Node.Position) = (distance, position - inward * distance);
        }

        // At a distance of 1 this gives 0.5; from 0.5 inward it stays at 1.
        var wanted = FloatMath.Clamp01((ShowDistance - nearest) / (ShowDistance - FullDistance));
        shimmer.color =
            Color.White.WithAlpha(FloatMath.MoveTowards(shimmer.color.A, wanted, FadePerSecond * Time.Delta));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/barrier", () => new BarrierView());
}
