namespace FloppyFray.Simulation.Tests;

/// <summary>A hero in seat 0, on level ground, with an unarmed opponent in seat 1 some way to the right.</summary>
internal sealed class HeroDuel
{
    public HeroDuel(
        HeroType hero, decimal distance = 5, HeroType opponent = HeroType.None, WeaponType weapon = WeaponType.None)
    {
        Match = new TestMatch(TestMatch.Flat, 2).Join(0, weapon, hero).Join(1, hero: opponent).Step();
        Stickman.Teleport(F, Opponent, Match.Position(0) + new FixedVector2(distance, 0));
        Match.Run(1);
    }

    public TestMatch Match { get; }

    public Frame F => Match.Frame;

    public EntityHandle Hero => Match.Fighter(0);

    public EntityHandle Opponent => Match.Fighter(1);

    public ref Stickman Fighter => ref F.Get<Stickman>(Hero);

    public ref HeroData Data => ref F.Get<Hero>(Hero).data;

    public T Asset<T>() where T : HeroAsset => (T)HeroAsset.Of(F, Hero)!;

    public FixedPoint Harm(int seat = 1) =>
        AttributeSystem.GetAttribute(F, Match.Fighter(seat), AttributeType.Health).startValue - Match.Health(seat);

    /// <summary>What the opponent loses to a blow from the hero on the chest.</summary>
    public FixedPoint Strike(FixedPoint damage, DamageType type = DamageType.Collision)
    {
        var before = Match.Health(1);
        Attributes.TryDamage(F, Match.Limb(1), type, Hero, damage);
        return before - Match.Health(1);
    }

    /// <summary>Fills the charge, then aims and lets go.</summary>
    public HeroDuel Ultimate(decimal x = 1, decimal y = 0, decimal hold = 0.3m)
    {
        Fighter.ultimateCharge = 1;
        return Release(x, y, hold);
    }

    public HeroDuel Release(decimal x = 1, decimal y = 0, decimal hold = 0.3m)
    {
        Match.Input(0).ultimateInput = new FixedVector2(x, y);
        Match.Run(hold);
        Match.Input(0).ultimateInput = default;
        Match.Step();
        return this;
    }

    public HeroDuel Run(decimal seconds)
    {
        Match.Run(seconds);
        return this;
    }

    public int Count<T>() where T : SimulationEvent => Match.Events<T>().Count;
}
