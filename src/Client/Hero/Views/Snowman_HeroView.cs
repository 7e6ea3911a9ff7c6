/*
 * Previews the snowman's ultimate as a fan of arcs and bursts a flurry from his head when it is
 * used. The angles and speed come from the hero's asset and the gravity from the snowball's. If
 * either asset is not of the expected kind, no guide is drawn.
 */
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Shows the fan that the snowballs will fly in, and the flurry that they burst from.</summary>
public sealed class Snowman_HeroView : HeroView
{
    private const int GuideArcs = 5;
    private const float GuideSeconds = 0.7f;

    private static readonly Color ice = Color.Hex("#A8E6FF");

    public override void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        base.OnEntityInstantiated(game, stickView);
        OnUltimateUsed(() => FX.Effect("snow_flurry", stick.Head.Position));
    }

    protected override void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim)
    {
        if (heroAsset is not HeroAsset_Snowman snowman
            || f.Config.GetProjectileAsset(ProjectileType.Snowball) is not ProjectileTriggerBased snowball)
        {
            return;
        }

        // One speed from the middle of the range stands for all the arcs.
        var speed = snowman.snowballsSpeed.Lerp(FixedPoint.Half).AsFloat;
        for (var arc = 0; arc < GuideArcs; arc++)
        {
            // Spreads the arcs evenly from one end of the angle range to the other, at 0, 0.25,
            // 0.5, 0.75 and 1. The cast comes before the division because whole numbers would give
            // 0 for all but the last arc. Angles are counted from straight up.
            var degrees = snowman.snowballsAngle.Lerp((FixedPoint)arc / (GuideArcs - 1)).AsFloat;
            var velocity = Vector2.UnitY.Rotated(degrees) * speed;
            guide.Arc(stick.Head.Position, velocity, snowball.gravity.AsFloat, GuideSeconds, ice);
        }
    }

    [Registers]
    private static void Register()
    {
        Register("snowman", () => new Snowman_HeroView());
        Effect.Register("snow_flurry", "snowball_throw_0", () =>
        [
            Flash("fx/shockwave", 4.5f, 0.4f, ice),
            Puffs(10, size: (0.6f, 1), speed: (3, 8), Color.White, ice) with { Spread = 170 },
            Debris("fx/snowflake", 26, size: (0.25f, 0.5f), Color.White, ice) with
            {
                Speed = (4, 12),
                Drag = 3,
                Acceleration = new Vector2(0, -3),
                Lifetime = (1.2f, 2.2f),
                Spin = (-180, 180),
            },
        ]);
    }
}
