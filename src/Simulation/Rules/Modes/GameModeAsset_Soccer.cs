/*
 * Plays soccer between teams 1 and 2. A ball entering a gate gives the other team a point; unless
 * that decides the match, the ball and the fighters go back to their spawn points and the fighters
 * are pinned until resetTimer, counted down in OnUpdate, runs out. Ball contacts record the last
 * fighter to touch it, who is named in the score event. Goalkeepers move by the match clock around
 * the position that OnStart saves.
 */
namespace FloppyFray.Simulation;

/// <summary>Two teams of invincible fighters kick a ball at each other's goal.</summary>
public sealed class GameModeAsset_Soccer : GameModeAsset
{
    public int scoreToWin;
    public int roundDuration;

    /// <summary>Seconds for which everyone is pinned to their spawn point after a goal.</summary>
    public FixedPoint resetTimerDuration;

    protected override bool IsHeadToHead => true;

    public static void ResetBall(Frame f)
    {
        var spot = f.Filter<BallSpawnpoint, Transform2D>().First();
        var ball = f.Filter<SoccerBall, Transform2D, PhysicsBody>().First();
        if (spot.IsNone || ball.IsNone)
        {
            SimulationLog.Error(spot.IsNone ? "Can't find ball spawnpoint!" : "Can't find ball!");
            return;
        }

        f.Physics.Teleport(ball, f.Get<Transform2D>(spot).position);
        f.Get<Transform2D>(ball).rotation = 0;
    }

    public static void ResetStickmans(Frame f)
    {
        foreach (var team in f.Resolve(f.Globals.teamsData))
        {
            var actors = f.Resolve(team.actors);
            // The place in the team's actor list selects the spawn point, so the order of that
            // list decides who stands where.
            for (var seat = 0; seat < actors.Count; seat++)
            {
                var fighter = f.Get<Actor>(actors[seat]).stickmanRef;
                Stickman.Teleport(f, fighter, MapSystem.GetSpawnpoint(f, team.index, seat));
            }
        }

        PinStickmans(f, true);
    }

    public static void UpdateGateKeepers(Frame f)
    {
        foreach (var entity in f.Filter<SoccerGateDefender, Transform2D>())
        {
            var keeper = f.Get<SoccerGateDefender>(entity);
            // The phase runs from 0 to 1 over one pingPongDuration, and the offset follows it as a
            // triangle wave: -1 at phase 0, 0 at 0.25, 1 at 0.5 and back to -1. Since it comes
            // from the elapsed time alone, keepers with equal durations move in step.
            var phase = f.ElapsedTime % keeper.pingPongDuration / keeper.pingPongDuration;
            var offset = 1 - 4 * FixedMath.Abs(phase - FixedPoint.Half);
            f.Get<Transform2D>(entity).position = keeper.startPosition + FixedVector2.Up * offset;
        }
    }

    public override void OnStart(Frame f, EntityHandle entity, ref GameMode mode)
    {
        base.OnStart(f, entity, ref mode);
        // Must run before the first UpdateGateKeepers, which overwrites the position and uses
        // startPosition as the middle of the path.
        foreach (var keeper in f.Filter<SoccerGateDefender, Transform2D>())
            f.Get<SoccerGateDefender>(keeper).startPosition = f.Get<Transform2D>(keeper).position;
        ResetBall(f);
    }

    public override void OnHeroCreate(Frame f, ref GameMode mode, EntityHandle actor)
    {
        SimulationLog.Info("Add Effect Invincible");
        Effects.Add(f, f.Get<Actor>(actor).stickmanRef, EffectType.Invincible, FixedPoint.MaxValue);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref GameMode mode)
    {
        ref var timer = ref mode.data.soccer.resetTimer;
        // The timer is above zero only after a goal, so the pins are released once, on the tick in
        // which it runs out.
        if (timer > 0)
        {
            timer -= f.DeltaTime;
            if (timer <= 0)
                PinStickmans(f, false);
        }

        UpdateGateKeepers(f);
    }

    public override void OnCollisionEnter2D(Frame f, ref GameMode mode, CollisionInfo contact)
    {
        if (!f.Has<SoccerBall>(contact.entity))
            return;

        ref var ball = ref f.Get<SoccerBall>(contact.entity);
        // The damage is worked out only to judge how hard the hit was; the ball's hit event goes
        // out above the threshold.
        if (UtilsSystem.CollisionDamage(f, contact) > ball.minDamageToHitSound)
            f.Events.SoccerBall_OnHit(contact.entity);
        // Touching anything but a limb keeps the earlier fighter, so a shot that bounces off a
        // wall still counts as theirs.
        if (f.TryGet(contact.other, out Limb limb))
            ball.lastTouchedStickmanEntity = limb.stickmanEntityRef;
    }

    public override void OnTriggerEnter2D(Frame f, ref GameMode mode, TriggerInfo contact)
    {
        if (!f.TryGet(contact.entity, out SoccerGate gate) || !f.TryGet(contact.other, out SoccerBall ball))
            return;
        // Goals after the deciding one are ignored. The gate carries the number of the team that
        // defends it, so the point goes to the other: a ball in gate 1 makes team 2 the scorer, at
        // list position 1.
        if (IsDecided(f) || f.Globals.GetOtherTeam(f, gate.teamIndex) is not { index: var scorer })
            return;

        f.Globals.GetTeamDataByTeamNumber(f, scorer - 1).gameMode.soccer.score++;
        f.Events.GameMode_Soccer_OnScore(ball.lastTouchedStickmanEntity, gate.teamIndex, scorer);
        // Asked again because the score has just changed. A deciding goal returns before the
        // reset, leaving the ball and the fighters where they are.
        if (IsDecided(f))
        {
            f.Signals.OnGameFinish();
            f.Events.GameMode_Soccer_OnFinish(scorer);
            f.Events.OnGameFinish();
            return;
        }

        // The pins come out when the timer runs down, so it must run for at least a tick.
        mode.data.soccer.resetTimer = FixedMath.Max(resetTimerDuration, FixedPoint.Epsilon);
        ResetBall(f);
        ResetStickmans(f);
    }

    private static void PinStickmans(Frame f, bool pinned)
    {
        foreach (var fighter in f.Filter<Stickman>())
        {
            // A kinematic body keeps whatever speed it has.
            ref var hips = ref f.Get<PhysicsBody>(f.Get<Stickman>(fighter).Hips);
            hips.isKinematic = pinned;
            hips.Stop();
        }
    }

    private bool IsDecided(Frame f)
    {
        foreach (ref var team in f.Resolve(f.Globals.teamsData))
        {
            // At least one goal is needed, whatever the setting. With scoreToWin at 0, a plain
            // comparison would hold at 0:0, and OnTriggerEnter2D would ignore every goal.
            if (team.gameMode.soccer.score >= Math.Max(scoreToWin, 1))
                return true;
        }

        return false;
    }
}
