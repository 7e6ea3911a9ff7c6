using FloppyFray.Simulation;
using static FloppyFray.Simulation.WeaponType;

namespace FloppyFray.Lab.Client;

/// <summary>Each weapon held charged to the left, and its attack and special to the right.</summary>
public sealed class WeaponShots : IShotList
{
    /// <summary>The distance to the opponent, in world units.</summary>
    private const float Reach = 1.7f, Range = 6;

    public IEnumerable<Shot> Shots =>
    [
        .. Enum.GetValues<WeaponType>().Except([None]).Select(Held),
        .. new[] { Sword_0, Lightsaber_0, Scythe_0, Pickaxe_0, FrostAxe_0, Flashlight_0, Pan_0 }.Select(Swing),
        Swing(BoxingGloves_0),
        Attack(Gun_0, 0, 0.08f),
        Attack(PirateGun_0, 5, 0.08f),
        Attack(Hook_0, 0, 0.1f),
        Attack(SuperBoots_0, 25, 0.3f),
        Attack(Grenade_0, 20, 0.3f),
        Attack(Shuriken_0, 0, 0.25f),
        Attack(CandyCane_0, 10, 0.2f),
        Attack(Icicle_0, 5, 0.2f),
        Attack(Molotov_0, 10, 0.3f),
        Special(Sword_0, 15, 0.15f),
        Special(Lightsaber_0, 20, 0.15f),
        Special(Scythe_0, 20, 0.5f),
        Special(Pickaxe_0, 30, 0.3f),
        Special(FrostAxe_0, 20, 0.15f),
        Special(Flashlight_0, 10, 0.15f),
        Special(Gun_0, 0, 0.28f),
        Special(Grenade_0, 35, 0.32f),
        Special(Shuriken_0, 20, 1.2f),
        Special(CandyCane_0, 8, 0.9f),
        Special(Icicle_0, 0, 0.55f),
        Still(Molotov_0, "special", game =>
        {
            game.StartWeaponTrial(Molotov_0, distance: 3.5f, isCharged: true);
            game.Attack(0, thenSeconds: 0.1f);
            game.Aim(5, seconds: 0.8f);
        }),
        Still(PirateGun_0, "special", game =>
        {
            game.StartWeaponTrial(PirateGun_0, Range);
            game.Attack(80, thenSeconds: 1);
            game.Attack(80, thenSeconds: 1);
            game.Attack(5, thenSeconds: 0.2f);
        }),
    ];

    private static Shot Held(WeaponType weapon) => Still(weapon, "held", game =>
    {
        game.StartWeaponTrial(weapon, -Range, isCharged: true);
        game.Aim(170, seconds: 1);
    });

    private static Shot Swing(WeaponType weapon) => Still(weapon, "attack", game =>
    {
        game.StartWeaponTrial(weapon, Reach);
        game.Aim(120);
        game.Aim(-20, seconds: 0.12f);
    });

    private static Shot Attack(WeaponType weapon, float degrees, float seconds) => Still(weapon, "attack", game =>
    {
        game.StartWeaponTrial(weapon, Range);
        game.Attack(degrees, seconds);
    });

    private static Shot Special(WeaponType weapon, float degrees, float seconds) => Still(weapon, "special", game =>
    {
        game.StartWeaponTrial(weapon, Range, isCharged: true);
        game.Attack(degrees, seconds);
    });

    private static Shot Still(WeaponType weapon, string moment, Action<GameDriver> stage) =>
        new($"weapon-{weapon}-{moment}".ToLowerInvariant(), stage) { SettleSeconds = 0, AtEverySize = false };
}
