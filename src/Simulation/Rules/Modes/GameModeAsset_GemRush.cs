/*
 * Runs the gem match from OnUpdate: the spawner advances on each tick, while the teams are counted
 * and judged only on every logicTickEveryNFrames-th one. Gems are held in PlayerData_GemRush on
 * the actor, filled by collisions and emptied back into the arena on death. A team's winTimer
 * grows while it holds enough gems, and passing timeAtMaxGemsToWin moves the state to Finished,
 * which stops OnUpdate. GemSystem raises gemsLeftToSpawn when a gem is lost, so the spawner can
 * replace it.
 */
namespace FloppyFray.Simulation;

/// <summary>
/// Teams gather the gems that a spawner throws out, and win by holding enough of them for long enough.
/// </summary>
public sealed class GameModeAsset_GemRush : GameModeAsset
{
    private const int NobodyWinning = -1;

    public int maxGemsToWin = 10;

    /// <summary>Seconds between two gems.</summary>
    [Divisor] public FixedPoint gemSpawnRate;

    public FixedPoint gemSpawnVelocity;
    public FixedPoint roundTimer;
    public FixedPoint timeAtMaxGemsToWin = 10;
    [Divisor] public int logicTickEveryNFrames = 5;
    public AssetRef<EntityPrototype> gemPrototype;

    /// <summary>
    /// Seconds into the match by which the wait for a revival has grown by all of its additional time.
    /// </summary>
    [Divisor] public FixedPoint difficultyProgressionMaxTime = 60;

    public FixedPoint reviveTime = 3;
    public FixedPoint additionalReviveTime = 5;

    public EntityHandle SpawnGem(Frame f, FixedVector2 position)
    {
        var gem = f.Create(gemPrototype);
        // The y part is 1 before normalizing, so a gem leaves towards positive y whatever number
        // is drawn. Normalizing keeps its speed at gemSpawnVelocity for every angle.
        var direction = new FixedVector2(f.Rng.NextInclusive() - FixedPoint.Half, 1).Normalized;
        if (f.Has<PhysicsBody>(gem))
        {
            f.Get<Transform2D>(gem).position = position;
            f.Get<PhysicsBody>(gem).velocity = direction * gemSpawnVelocity;
        }

        return gem;
    }

    public override void OnStart(Frame f, EntityHandle entity, ref GameMode mode)
    {
        base.OnStart(f, entity, ref mode);
        mode.data.gemRush = new()
        {
            state = GameState.Playing,
            gemSpawnTimer = gemSpawnRate,

            // Half as many again as a team needs: never enough for two.
            gemsLeftToSpawn = FixedMath.RoundToInt(maxGemsToWin * (FixedPoint)1.5m),
        };
    }

    public override void OnHeroCreate(Frame f, ref GameMode mode, EntityHandle actor) =>
        f.Add<PlayerData_GemRush>(actor);

    public override void OnUpdate(Frame f, EntityHandle entity, ref GameMode mode)
    {
        ref var rush = ref mode.data.gemRush;
        if (rush.state != GameState.Playing)
            return;

        UpdateSpawner(f, ref rush);
        // Counting gems walks over the actors for each team, so it is done only on some ticks.
        // UpdateTeam makes up for the skipped ones when it adds time.
        if (f.Number % logicTickEveryNFrames != 0)
            return;

        var anyoneWinning = false;
        // The |= operator does not short-circuit, so every team is updated and sends its events
        // even after an earlier one was found to be winning.
        foreach (ref var team in f.Resolve(f.Globals.teamsData))
            anyoneWinning |= UpdateTeam(f, ref rush, ref team);
        if (!anyoneWinning)
            f.Events.GameMode_GemRush_WinTimer(false, NobodyWinning, 0, 1);
    }

    public override void OnCollisionEnter2D(Frame f, ref GameMode mode, CollisionInfo contact)
    {
        if (!f.TryGet(contact.entity, out Limb limb) || !f.Has<Gem>(contact.other) || !f.Exists(contact.other))
            return;

        var fighter = limb.stickmanEntityRef;
        ref var carried = ref f.Get<PlayerData_GemRush>(f.Get<Stickman>(fighter).actorRef);
        // A fighter who already carries maxGemsToWin leaves the gem where it lies, for others to
        // take.
        if (!Stickman.IsAlive(f, fighter) || carried.gems >= maxGemsToWin)
            return;

        carried.gems++;
        f.Destroy(contact.other);
        f.Events.GemPickup(contact.point);
        f.Events.GameMode_GemRush_PickUpGem(fighter, carried.gems);
    }

    public override void OnStickmanDeath(Frame f, ref GameMode mode, EntityHandle fighter, ref Stickman stickman)
    {
        if (f.Has<PlayerData_GemRush>(stickman.actorRef))
        {
            var position = stickman.GetHipsPosition(f);
            // The loop counts down the stored number itself through the ref, so three carried gems
            // become three in the arena and the actor is left with zero. These do not touch
            // gemsLeftToSpawn, as they were already spawned once.
            for (ref var gems = ref f.Get<PlayerData_GemRush>(stickman.actorRef).gems; gems > 0; gems--)
                SpawnGem(f, position);
            f.Events.GameMode_GemRush_PickUpGem(fighter, 0);
        }
        else
        {
            SimulationLog.Error("Can't find gem rush data");
        }

        // With the default times, a death at 30 seconds gives 30 / 60 = 0.5 and a wait of 3 + 0.5
        // * 5 = 5.5 seconds. From 60 seconds on, the clamp holds the wait at 8.
        var lateness = FixedMath.Clamp01(f.ElapsedTime / difficultyProgressionMaxTime);
        ReviveLater(f, fighter, reviveTime + lateness * additionalReviveTime);
    }

    private static int CountGems(Frame f, int team)
    {
        var gems = 0;
        foreach (var actor in f.Filter<PlayerData_GemRush, TeamInfo>())
            gems += f.Get<TeamInfo>(actor).index == team ? f.Get<PlayerData_GemRush>(actor).gems : 0;
        return gems;
    }

    private void UpdateSpawner(Frame f, ref GameModeData_GemRush rush)
    {
        var spawner = f.Filter<GemSpawner, Transform2D>().First();
        if (spawner.IsNone)
            return;

        // With no gems left the timer stands still at the full wait set by the last spawn, so a
        // gem given back by GemSystem comes out only after a whole gemSpawnRate.
        if (rush.gemsLeftToSpawn <= 0 || rush.gemSpawnTimer <= 0)
        {
            f.Events.OnGemSpawnerProgress(spawner, 0);
            return;
        }

        rush.gemSpawnTimer -= f.DeltaTime;
        // With a rate of 4 and 1 second left, progress is 1 - 1 / 4 = 0.75. The clamp is needed
        // because the last step can take the timer below zero.
        f.Events.OnGemSpawnerProgress(spawner, FixedMath.Clamp01(1 - rush.gemSpawnTimer / gemSpawnRate));
        if (rush.gemSpawnTimer > 0)
            return;

        rush.gemSpawnTimer = gemSpawnRate;
        rush.gemsLeftToSpawn--;
        f.Events.OnGemSpawner_Spawn(spawner, SpawnGem(f, f.Get<Transform2D>(spawner).position));
    }

    /// <summary>Returns whether the team holds enough gems.</summary>
    private bool UpdateTeam(Frame f, ref GameModeData_GemRush rush, ref TeamData team)
    {
        ref var score = ref team.gameMode.gemRush;
        score.gems = CountGems(f, team.index);
        var isWinning = score.gems >= maxGemsToWin;
        // One check stands for several ticks, so it adds the time of them all: with 5, five times
        // DeltaTime. Falling below the needed gems loses all the time gathered so far.
        score.winTimer = isWinning ? score.winTimer + f.DeltaTime * logicTickEveryNFrames : 0;

        // The limit itself still counts as waiting; only a timer beyond it wins.
        if (isWinning && score.winTimer <= timeAtMaxGemsToWin)
        {
            var timeLeft = timeAtMaxGemsToWin - score.winTimer;
            f.Events.GameMode_GemRush_WinTimer(true, team.index, timeLeft, timeAtMaxGemsToWin);
        }
        else if (isWinning && rush.state == GameState.Playing)
        {
            rush.state = GameState.Finished;
            f.Signals.OnGameFinish();
            f.Events.GameMode_GemRush_Win(team.index);
            f.Events.OnGameFinish();
        }

        f.Events.GameMode_GemRush_UpdateTeamInfo(team.index, score.gems, maxGemsToWin);
        f.Events.GameMode_GemRush_OnWinStatusUpdate(team.index, isWinning);
        return isWinning;
    }
}
