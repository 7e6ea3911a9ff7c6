/*
 * Previews and plays the ninja's teleport. While the ultimate is aimed, the ninja asset works out
 * the end point and the guide marks it. Tick keeps storing where the fighter stands, and when the
 * ultimate is used, ShowTeleport takes that stored point as the start and the simulation's spine
 * position as the arrival.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Marks where a teleport will end, and leaves smoke at both ends of it with a streak between.</summary>
public sealed class Ninja_HeroView : HeroView
{
    private const float MarkerSize = 1.9f;

    /// <summary>World units between two bursts of the streak.</summary>
    private const float StreakSpacing = 1;

    private static readonly Color violet = Color.Hex("#C9A8FF");

    /// <summary>
    /// The effect position at the latest Tick. It has to be stored, because by the time of the
    /// event the predicted fighter is already read as standing at the arrival.
    /// </summary>
    private Vector2 lastPosition;

    public override void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        base.OnEntityInstantiated(game, stickView);
        OnUltimateUsed(ShowTeleport);
    }

    public override void Tick()
    {
        // The base call draws the aim guide through DrawAim, so leaving it out would lose the
        // guide.
        base.Tick();
        lastPosition = stick.GetEffectPosition();
    }

    protected override void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim)
    {
        if (heroAsset is not HeroAsset_Ninja ninja)
            return;

        var from = stick.GetEffectPosition();
        var to = ninja.Destination(f, fighter, aim).ToVector2();
        guide.Line(from, to, violet);
        guide.Ring(to, MarkerSize, violet);
    }

    [Registers]
    private static void Register()
    {
        Register("ninja", () => new Ninja_HeroView());
        Effect.Register("ninja_vanish", null, () =>
        [
            Puffs(10, size: (0.6f, 1.1f), speed: (0.5f, 3), Soot, violet) with { Radius = 0.6f },
        ]);
        Effect.Register("ninja_streak", null, () =>
        [
            Sparks(4, speed: (4, 9), violet, Color.White) with
            {
                Sprite = Sprite.Load("fx/streak"),
                Size = (0.9f, 1.5f),
                Spread = 0,
                Radius = 0.6f,
                Acceleration = Vector2.Zero,
            },
        ]);
    }

    private void ShowTeleport()
    {
        if (!view.TryGet(out Stickman fighter))
            return;

        var arrival = fighter.GetLimb(view.game.Predicted, LimbType.Spine0).Transform.position.ToVector2();
        FX.Effect("ninja_teleport", arrival);
        FX.Effect("ninja_vanish", lastPosition);

        // Bursts stop one spacing short of the arrival: a leap of 5 units gives them at 0, 1, 2
        // and 3. A leap of 1 unit or less gives none, so a zero leap is not normalized here.
        var leap = arrival - lastPosition;
        for (var along = 0f; along < leap.Length() - StreakSpacing; along += StreakSpacing)
            FX.Effect("ninja_streak", lastPosition + leap.Normalized() * along, leap);
    }
}
