/*
 * Shakes a chute in the last moments of its spawner's countdown and kicks it when something drops.
 * No event tells of the drop: OnUpdate infers it from the timer jumping back up.
 */
namespace FloppyFray.Client;

/// <summary>A chute that rumbles before it drops something.</summary>
public sealed class ChuteView : BasicSimulationView
{
    private const float RumbleSeconds = 0.8f;
    private const float Rumble = 0.035f, RumbleRadiansPerSecond = 60;

    private static readonly Vector2 rest = new(-0.05f, 0);

    private Node chute = null!;
    /// <summary>
    /// Infinite at first, so that the first reading cannot pass for a drop.
    /// </summary>
    private float secondsToDrop = float.PositiveInfinity;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        // In front of what it drops, which so seems to come out of it.
        chute = Node.AddSprite("props/spawner", DrawOrder.Props + 10, rest).Node;
        chute.LocalRotation = 90;
    }

    protected override void OnUpdate()
    {
        if (!view.TryGet(out EntitySpawner spawner))
            return;

        var left = spawner.spawnTimer.currentTime.AsFloat;
        // Half a delay of margin ignores small rises. With a delay of 4, going from 0.1 to 4
        // counts as a drop, but from 1 to 1.2 does not.
        if (left > secondsToDrop + spawner.spawnDelay.AsFloat / 2)
        {
            VemoTween.inst.Punch(chute, duration: 0.3f, strength: 0.6f);
            FX.Effect("prop_vanish", Node.ToWorld(Vector2.UnitX / 2));
            MSound.Play("door_0", Node.Position);
        }

        // Stored only after the comparison above, which needs last frame's value.
        secondsToDrop = left;
        var shake = left < RumbleSeconds ? MathF.Sin(Time.Now * RumbleRadiansPerSecond) * Rumble : 0;
        chute.LocalPosition = rest + new Vector2(0, shake);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/spawner", () => new ChuteView());
}
