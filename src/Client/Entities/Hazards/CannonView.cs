/*
 * Draws a cannon from its simulated reload timer. No shot event is used: OnUpdate compares the
 * timer with its value from the last frame and takes a large jump upward as a shot, which starts
 * the blast, the sound and the recoil.
 */
namespace FloppyFray.Client;

/// <summary>A cannon whose fuse sparks before each shot, and whose barrel recoils after it.</summary>
public sealed class CannonView : BasicSimulationView
{
    private const float FuseSeconds = 1;
    private const float RecoilSeconds = 0.5f;

    private static readonly Vector2 muzzle = new(0.9f, 0), touchHole = new(-0.4f, 0.32f);
    private static readonly Curve recoil = new((0, 0), (0.12f, -0.3f), (1, 0));

    private Node barrel = null!;
    private ParticleEmitter fuse = null!;
    /// <summary>
    /// Infinity keeps the first update from passing for a shot.
    /// </summary>
    private float secondsToShot = float.PositiveInfinity;
    /// <summary>
    /// Makes the recoil's progress clamp to 1, where the curve is 0, so the barrel rests until the
    /// first shot.
    /// </summary>
    private float shotTime = float.NegativeInfinity;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var facing = Node.Right.X < 0 ? -1 : 1;
        barrel = Node.AddSprite("props/cannon").Node;
        // A cannon facing left is turned around, which would leave the barrel upside down without
        // this flip.
        barrel.LocalScale = new(1, facing);
        fuse = barrel.AddParticles(
            Particles.Sparks(0, speed: (2, 5), Palette.Yellow, Color.White) with { Rate = 45, Spread = 100 },
            DrawOrder.Effects,
            touchHole);

        var carriage = Node.AddSprite("props/cannon_base", DrawOrder.Props + 1);
        (carriage.Node.Rotation, carriage.FlipX) = (0, facing < 0);
    }

    protected override void OnUpdate()
    {
        if (!view.TryGet(out StaticCannon cannon))
            return;

        // A rollback may wind the timer back by a few ticks; only a shot winds it up by half a reload.
        var left = cannon.reloadTimer.currentTime.AsFloat;
        // With a reload of 3 s, a step from 0.02 to 3 passes the limit of 1.52, but one from 1 to
        // 1.05 does not.
        if (left > secondsToShot + cannon.reloadDuration.AsFloat / 2)
        {
            shotTime = Time.Now;
            FX.Effect("cannon_blast", Node.ToWorld(muzzle), Node.Right);
            var spitsFire = cannon.projectileType == ProjectileType.Fireball;
            MSound.Play(spitsFire ? "fireball_0" : "cannon_shot_0", Node.Position);
        }

        secondsToShot = left;
        fuse.Emitting = left < FuseSeconds;
        // The barrel is furthest back, by 0.3 units, 0.06 s after the shot.
        barrel.LocalPosition = new(recoil.Evaluate(FloatMath.Clamp01((Time.Now - shotTime) / RecoilSeconds)), 0);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/cannon", () => new CannonView());
}
