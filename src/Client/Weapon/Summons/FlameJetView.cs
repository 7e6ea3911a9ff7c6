/*
 * Builds a looping fire from two layered jets and a stream of embers at a nozzle child, and plays
 * a splash when the entity is destroyed.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The cone of fire from the molotov's neck. It turns as one piece, as its collider does.</summary>
public sealed class FlameJetView : BasicSimulationView
{
    /// <summary>Where along the node's x axis the cone begins and ends, in world units.</summary>
    private const float Start = 0.35f, End = 3;

    private const float FlightSeconds = 0.36f;

    private static ParticleStyle Embers => Sparks(0, speed: (8, 14), Yellow).Forwards(35) with { Rate = 14 };

    protected override Node CreateNode() => new("FlameJet")
    {
        SoundLibrary.Loop("fire_loop"),
        new Node("Nozzle", new Vector2(Start, 0))
        {
            new ParticleEmitter(Jet(reach: 1, size: (0.7f, 1), Orange, Red), DrawOrder.Effects),
            new ParticleEmitter(Jet(reach: 0.7f, size: (0.4f, 0.6f), Color.White, Yellow), DrawOrder.Effects + 1),
            new ParticleEmitter(Embers, DrawOrder.Effects + 2),
        },
    };

    /// <summary>
    /// Half-way along the cone, 1.675 units out on the node's own x axis, so the splash lies
    /// wherever the jet was pointing.
    /// </summary>
    protected override void OnEntityDestroyed(SimulationSession game) =>
        FX.Effect("fire_splash", Node.ToWorld(new Vector2((Start + End) / 2, 0)));

    [Registers]
    private static void Register() => ViewTemplates.Register("summons/flame", () => new FlameJetView());

    /// <summary>
    /// Speed is distance over time: with a reach of 1, 2.65 units in 0.36 s is about 7.4 units a
    /// second, so a particle of full lifetime dies at End. Reach narrows the spread too, from 18 to
    /// 12.6 for the white core, which keeps it within the red jet. Local particles turn with the
    /// nozzle.
    /// </summary>
    private static ParticleStyle Jet(float reach, FloatRange size, Color near, Color far) => new()
    {
        Sprite = Sprite.Load("fx/smoke"),
        IsLocal = true,
        Rate = 90,
        Direction = 0,
        Spread = 18 * reach,
        Speed = reach * (End - Start) / FlightSeconds,
        Lifetime = (0.85f * FlightSeconds, FlightSeconds),
        Size = size,
        Rotation = (0, 360),
        Spin = (-200, 200),
        SizeOverLife = new Curve((0, 0.25f), (0.8f, 1), (1, 0.3f)),
        ColorOverLife = new Gradient((0.2f, near), (0.8f, far)),
    };
}
