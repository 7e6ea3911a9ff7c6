/*
 * Draws a falling asteroid as a spinning rock with smoke, embers and a tail, and puts an explosion
 * and rubble in its place when its entity is destroyed. Register ties the view to its template
 * name and declares the rubble effect that OnEntityDestroyed plays by name. Draw orders rise from
 * the smoke through the embers and the tail to the rock, which therefore covers its own trail.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>A tumbling rock in a sheath of fire, which bursts into rubble.</summary>
public sealed class AsteroidView : BasicSimulationView
{
    private const float TumbleDegreesPerSecond = 320;

    private static readonly Color stone = Color.Hex("#7A6A80");

    /// <summary>
    /// Kept in a field because OnUpdate turns this node alone; turning the root would swing the
    /// tail and the emitters round with it.
    /// </summary>
    private readonly Node rock = new("Rock") { new SpriteRenderer("summons/asteroid", DrawOrder.Projectiles + 3) };

    protected override Node CreateNode() => new("Asteroid")
    {
        new Node("Smoke")
        {
            new ParticleEmitter(
                Puffs(0, size: (0.9f, 1.5f), speed: (0, 2), Soot, stone) with { Rate = 60, Radius = 0.5f },
                DrawOrder.Projectiles),
        },
        new Node("Embers")
        {
            new ParticleEmitter(
                Sparks(0, speed: (2, 7), Yellow, Orange) with { Rate = 70, Radius = 0.8f }, DrawOrder.Projectiles + 1),
        },
        new Node("Tail", rotation: 90) { new SpriteRenderer("summons/asteroid_tail", DrawOrder.Projectiles + 2) },
        rock,
    };

    protected override void OnEntityInstantiated(SimulationSession game) =>
        MSound.Play("asteroid_fall_0", Node.Position);

    /// <summary>
    /// Scaling by the frame time keeps the spin even at any frame rate: a frame of 0.02 seconds
    /// adds 6.4 degrees.
    /// </summary>
    protected override void OnUpdate() => rock.LocalRotation += TumbleDegreesPerSecond * Time.Delta;

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        FX.Effect("explosion_0", Node.Position);
        FX.Effect("asteroid_rubble", Node.Position);
    }

    [Registers]
    private static void Register()
    {
        ViewTemplates.Register("summons/asteroid", () => new AsteroidView());
        // The pieces use the rock's own picture, so new art for one changes both.
        Effect.Register("asteroid_rubble", null, () =>
        [
            Debris("summons/asteroid", 12, size: (0.3f, 0.65f), Color.White) with
            {
                Speed = (8, 15),
                Spread = 150,
                Lifetime = (0.8f, 1.3f),
            },
        ]);
    }
}
