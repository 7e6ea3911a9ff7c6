namespace FloppyFray.Lab.Simulation;

/// <summary>
/// Stands in for a person: goes for the ball, a gem or the nearest enemy, and attacks whenever it can.
/// </summary>
internal static class ScriptedPlayer
{
    public const int Seat = 0;

    /// <summary>The sticks are let go, which fires, for the last few ticks of each cycle.</summary>
    private const int ShortestAttackCycle = 30, LongestAttackCycle = 60, ReleaseTicks = 3;

    /// <summary>For a part of each such cycle it leaps, which gets it over whatever is in the way.</summary>
    private const int LeapCycle = 240, LeapTicks = 15;

    public static MyInput Decide(Frame f)
    {
        if (!f.TryGet(Fighter(f), out Stickman fighter))
            return default;

        // Each seed has a rhythm of its own, or a duel in which the rules roll no dice would always go the same way.
        var rhythm = new SeededRandom(f.RuntimeConfig.Seed);
        var attackCycle = rhythm.NextInclusive(ShortestAttackCycle, LongestAttackCycle);
        var beat = f.Number + rhythm.Next(0, LeapCycle);

        var (position, team) = (Position(f), fighter.GetTeamIndex(f));
        if (!GameUtilsSystem.FindNearestStickmanExceptTeam(f, position, team, out _, out var enemy))
            enemy = position + FixedVector2.Right;

        var ball = KickingSpot(f, position, team);
        var toGoal = (ball ?? NearestGem(f, position) ?? enemy) - position;
        var input = new MyInput { moveInput = toGoal };
        if (beat % LeapCycle >= LeapCycle - LeapTicks && FixedMath.Abs(toGoal.x) > 2)
            input.moveInput = new(FixedMath.Sign(toGoal.x), 2);

        if (beat % attackCycle < attackCycle - ReleaseTicks)
        {
            input.armInput = ball is null ? enemy - position : toGoal;
            input.ultimateInput = fighter.UltimateIsCharged ? (enemy - position).Normalized : default;
        }

        return input;
    }

    /// <summary>Where the player's fighter is; the origin before it has one.</summary>
    public static FixedVector2 Position(Frame f) =>
        f.TryGet(Fighter(f), out Stickman fighter) ? fighter.GetHipsPosition(f) : default;

    public static int Team(Frame f) => f.Get<Stickman>(Fighter(f)).GetTeamIndex(f);

    private static EntityHandle Fighter(Frame f)
    {
        foreach (var actor in f.Filter<Actor, PlayerLink>())
        {
            if (f.Get<PlayerLink>(actor).playerRef == Seat)
                return f.Get<Actor>(actor).stickmanRef;
        }

        return EntityHandle.None;
    }

    /// <summary>The ball when the player is behind it, and otherwise the way round: over it, to its own side.</summary>
    private static FixedVector2? KickingSpot(Frame f, FixedVector2 position, int team)
    {
        if (!f.TryGet(f.Filter<SoccerBall>().First(), out Transform2D ball))
            return null;

        var gate = f.Filter<SoccerGate>().ToList().Find(gate => f.Get<SoccerGate>(gate).teamIndex != team);
        var forward = FixedMath.Sign(f.Get<Transform2D>(gate).position.x - ball.position.x);
        var isBehind = (ball.position.x - position.x) * forward > 0;
        return isBehind ? ball.position : ball.position + new FixedVector2(-forward * 2, 2);
    }

    private static FixedVector2? NearestGem(Frame f, FixedVector2 position) => f.Filter<Gem>().ToList()
        .Select(gem => (FixedVector2?)f.Get<Transform2D>(gem).position)
        .MinBy(gem => FixedVector2.Distance(gem!.Value, position));
}
