/*
 * Draws a portal and gives a cue when something passes through it. The sprite and particles are
 * built once, when the entity appears; from then on the update looks for a body in the mouth and
 * compares the answer with that of the frame before.
 */
namespace FloppyFray.Client;

/// <summary>Marks a place where things leave the arena, to come back in on its other side.</summary>
public sealed class PortalView : BasicSimulationView
{
    private const float PassingSpeed = 1;

    private static readonly Rect mouth = Rect.Centered(Vector2.Zero, new(1.4f, 2));

    private bool wasInUse;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        Node.AddSprite("props/portal", DrawOrder.Props + 10);
        Node.AddParticles(
            Particles.Twinkles(0, 0.2f, Palette.Amethyst) with { Rate = 7, Direction = 0, Spread = 60 },
            DrawOrder.Props + 11,
            mouth with { X = 0, Width = 0 });
    }

    protected override void OnUpdate()
    {
        var isInUse = view.FindBodyIn(mouth, PassingSpeed, out _);
        // Reacts to the change from empty to in use, so a body that takes ten frames to cross is
        // heard once, not ten times.
        if (isInUse && !wasInUse)
        {
            FX.Effect("gem_glint", Node.Position);
            MSound.Play("portal_0", Node.Position, new SoundModifier(volume: 0.4f));
        }

        wasInUse = isInUse;
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/portal", () => new PortalView());
}
