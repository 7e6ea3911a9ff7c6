namespace FloppyFray.Simulation.Tests;

/// <summary>An armed fighter in seat 0 facing an unarmed one in seat 1, on level ground.</summary>
internal sealed class Sparring
{
    public Sparring(WeaponType weapon = WeaponType.None, decimal distance = 4, GameContent? content = null)
    {
        Match = new TestMatch(TestMatch.Flat, 2, content: content)
            .Join(0, weapon, HeroType.None).Join(1, hero: HeroType.None).Step();
        Stickman.Teleport(F, Victim, Match.Position(0) + new FixedVector2(distance, 0));
        Match.Run(1);
        FullHealth = Match.Health(1);
    }

    public TestMatch Match { get; }

    public Frame F => Match.Frame;

    public EntityHandle Attacker => Match.Fighter(0);

    public EntityHandle Victim => Match.Fighter(1);

    public EntityHandle WeaponEntity => F.Resolve(F.Get<Stickman>(Attacker).weapons)[0];

    public ref Weapon Weapon => ref F.Get<Weapon>(WeaponEntity);

    public FixedPoint FullHealth { get; }

    public FixedPoint Harm => FullHealth - Match.Health(1);

    /// <summary>Whether the attacker would get the kill if the victim died now.</summary>
    public bool HasKillCredit => F.Get<Stickman>(Victim).lastActorThatDamaged == Match.Actor(0);

    public Sparring Charged()
    {
        Weapon.specialReloadTimer = 0;
        return this;
    }

    /// <summary>Aims for half a second, in degrees up from level towards the victim, and lets go.</summary>
    public Sparring Release(int elevation = 0)
    {
        Match.Input(0).armInput = FixedVector2.FromAngle(elevation * FixedMath.Deg2Rad);
        Match.Run(0.5m);
        Match.Input(0).armInput = default;
        Match.Step();
        return this;
    }

    public int Count<T>() where T : SimulationEvent => Match.Events<T>().Count;

    public List<DamageArgs> Hits(DamageType type) =>
    [
        .. Match.Events<EventOnStickmanDamage>()
            .Where(hit => hit.stickman == Victim && hit.damage.type == type).Select(hit => hit.damage),
    ];

    public bool VictimHas(EffectType effect) => F.Get<Effects>(Victim).HasEffect(F, effect);
}
