/*
 * Gives bots the input that a player's sticks would give. Each tick the state machine agents run
 * first, since their actions may choose a new target, and then each bot fighter's actor gets its
 * sticks for that target. The bot's weapon timer carries the attack rhythm from tick to tick.
 */
namespace FloppyFray.Simulation;

/// <summary>Works the bots' sticks: walk at the target, aim at it, and let go now and then to attack.</summary>
public sealed class AISystem : SimulationSystem, ISignalOnComponentAdded<Bot>
{
    /// <summary>Seconds at the end of each weapon cycle for which the arm stick is released.</summary>
    private static readonly FixedPoint ReleaseTime = 0.2m;

    public static void UpdateAI(Frame f, ref Bot bot, ref Stickman stickman, EntityHandle fighter)
    {
        ref var actor = ref f.Get<Actor>(stickman.actorRef);
        var hips = stickman.GetHipsPosition(f);
        // Must come before the new input overwrites it, so that the actor holds the sticks of two
        // ticks in a row.
        actor.prevInput = actor.currentInput;
        // A dead or frozen fighter's sticks are centred. A living one without a target keeps its
        // last input, and in both cases the weapon timer stands still.
        if (!Stickman.IsAlive(f, fighter) || stickman.IsFrozen)
            actor.currentInput = default;
        else if (f.Has<Stickman>(bot.targetStickman))
            actor.currentInput = Steer(f, ref bot, Stickman.PositionOf(f, bot.targetStickman) - hips);
    }

    public override void Update(Frame f)
    {
        foreach (var agent in f.Filter<HfsmAgent>())
            Hfsm.Update(f, agent);
        foreach (var fighter in f.Filter<Bot, Stickman>())
            UpdateAI(f, ref f.Get<Bot>(fighter), ref f.Get<Stickman>(fighter), fighter);
    }

    public void OnAdded(Frame f, EntityHandle entity, ref Bot bot) => bot.useWeaponTimer = 0;

    private static MyInput Steer(Frame f, ref Bot bot, FixedVector2 toTarget)
    {
        var config = f.Config.botConfig;
        bot.useWeaponTimer += f.DeltaTime;
        // Judged before the reset below, so the arm stick is still released in the tick that ends
        // the cycle: with a timer of 2 it is held up to 1.8, then released until just past 2.
        var isAiming = bot.useWeaponTimer <= config.useWeaponTimer - ReleaseTime;
        if (bot.useWeaponTimer > config.useWeaponTimer)
            bot.useWeaponTimer = 0;

        var input = default(MyInput);
        if (config.AIEnabled && isAiming)
            input.armInput = toTarget;
        if (config.AIEnabled && toTarget.Magnitude > config.followDistance)
            input.moveInput = toTarget;
        return input;
    }
}
