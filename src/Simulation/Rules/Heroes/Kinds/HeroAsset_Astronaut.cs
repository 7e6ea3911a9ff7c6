namespace FloppyFray.Simulation;

/// <summary>Weighs less, and calls an asteroid down on the place that he aims at.</summary>
public sealed class HeroAsset_Astronaut : HeroAsset
{
    /// <summary>How far to the side the stick's full deflection aims.</summary>
    private const int AimReach = 10;

    /// <summary>The ground is looked for from this height above the hips, and this far down.</summary>
    private const int ProbeHeight = 3, ProbeLength = 20;

    /// <summary>Seconds for which the place stays marked once the asteroid is on its way.</summary>
    private const int WarningTime = 2;

    public AssetRef<EntityPrototype> asteroidPrototype;
    public FixedPoint gravityScale = 0.8m;

    public override void Init(Frame f, EntityHandle entity, ref Hero hero)
    {
        foreach (var limb in f.Get<Stickman>(entity).limbs)
            f.Get<PhysicsBody>(limb.limbRef).gravityScale = gravityScale;
    }

    public override void Tick(Frame f, EntityHandle entity, ref Hero hero)
    {
        base.Tick(f, entity, ref hero);

        ref var stick = ref f.Get<Stickman>(entity);
        var actor = stick.GetActor(f);
        var aim = actor.GetUltimateInput();
        if (!stick.UltimateIsCharged || aim == FixedVector2.Zero)
            return;

        var hips = stick.GetHipsPosition(f);
        var probe = hips + new FixedVector2(AimReach * aim.x, ProbeHeight);
        if (!f.Physics.Raycast(probe, FixedVector2.Down, ProbeLength, out var ground, options: QueryOptions.All))
            return;

        f.Events.Astronaut_UltimatePreview(entity, ground.point, show: true, hideAfterTime: 0);
        if (!actor.ReleasedUltimateJoystick)
            return;

        stick.UseUltimate(f, entity);
        Summon(f, entity, stick.GetTeamIndex(f), ground.point);
    }

    private void Summon(Frame f, EntityHandle entity, int team, FixedVector2 target)
    {
        var rock = f.Create(asteroidPrototype);
        if (!f.Has<Asteroid>(rock))
        {
            SimulationLog.Error("The astronaut's rock has no Asteroid.");
            return;
        }

        f.Events.Astronaut_UltimatePreview(entity, target, show: true, WarningTime);
        ref var asteroid = ref f.Get<Asteroid>(rock);
        (asteroid.summonerTeamIndex, asteroid.summonerStick) = (team, entity);
        AsteroidSystem.Init(f, rock, target);
    }
}
