/*
 * Shows a barrel that pulses red and swells shortly before its blast. Register builds the
 * template, in which this view, an ExplosiveView, the picture and the fuse share one root node.
 * The picture is given this view's material, so OnUpdate tints it by writing to glow and swells
 * the whole barrel by scaling the root.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>A powder keg with a spitting fuse, which throbs red as the fuse runs out.</summary>
public sealed class PirateBarrelView : BasicSimulationView
{
    /// <summary>Seconds before the blast at which the throbbing begins.</summary>
    private const float WarningTime = 0.9f;

    /// <summary>In radians a second.</summary>
    private const float ThrobRate = 28;

    private const float ThrobTint = 0.65f, ThrobSwelling = 0.14f;

    /// <summary>
    /// Made for each view and not shared, so that a barrel about to blow does not redden the
    /// others.
    /// </summary>
    private readonly Material glow = new() { TintColor = Red };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        MSound.Play("barrel_throw_0", Node.Position);
        MSound.Play("fuse_0", Node.Position);
        view.SubscribeOwn<EventOnExplosiveExplosion>(e => e.entity, _ => FX.Effect("wood_break_0", Node.Position));
    }

    protected override void OnUpdate()
    {
        // An entity without an Explosive counts as not due, which leaves the barrel untinted and
        // at its normal size.
        var isDue = view.TryGet(out Explosive explosive) && explosive.ttl.AsFloat < WarningTime;
        // Shifts the sine from -1..1 to 0..1, so the tint runs from 0 to 0.65 and the scale from 1
        // to 1.14, about 4.5 times a second. The phase comes from the running clock, so the first
        // throb may start part-way through.
        var throb = isDue ? (1 + MathF.Sin(Time.Now * ThrobRate)) / 2 : 0;
        glow.TintAmount = throb * ThrobTint;
        Node.LocalScale = new Vector2(1 + throb * ThrobSwelling);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("summons/barrel", () =>
    {
        var barrel = new PirateBarrelView();
        var fuse = Sparks(0, speed: (2, 5), Yellow, Orange, Color.White) with
        {
            Rate = 45,
            Size = (0.15f, 0.3f),
            Spread = 120,
        };
        return new Node("Barrel")
        {
            barrel,
            new ExplosiveView(),
            new SpriteRenderer("summons/barrel", DrawOrder.Projectiles) { Material = barrel.glow },
            new Node("Fuse", position: new(0, 0.45f)) { new ParticleEmitter(fuse, DrawOrder.Projectiles + 1) },
        };
    });
}
