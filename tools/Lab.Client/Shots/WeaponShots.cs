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
        Attack(SuperBoots_0, 40, 0.38f),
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
        Special(Shuriken_0, 10, 1.15f, distance: 2 * Range),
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
        Still(Hook_0, "miss", game =>
        {
            game.StartWeaponTrial(Hook_0, Range);
            game.Attack(15, thenSeconds: 0.15f);
        }),
        new("weapon-previews", LineUpPreviews) { AtEverySize = false },
        new("weapon-pickups", LayOutPickups) { AtEverySize = false },
    ];

    /// <summary>Every weapon in the hands of a posed fighter, as the menus show them; one row faces left.</summary>
    private static void LineUpPreviews(GameDriver game)
    {
        const int PerRow = 6;
        game.StartWeaponTrial(Sword_0, 2 * Range);
        GM_Play.inst.entityViewUpdater.Node.Active = WorldUI.inst.worldCanvas.Active = false;
        foreach (var (index, weapon) in VemoDB.weaponInfos.Index())
        {
            var place = new Vector2(index % PerRow * 2.4f - 6, index / PerRow * 2.3f);
            var stick = StickAnimated.Spawn(new Node("Place", place).Spawn());
            SkinManager.LoadSkin(stick, HeroType.Default);
            SkinManager.LoadWeapon(stick, weapon);
            stick.FaceLeft(index / PerRow == 1);
        }
    }

    /// <summary>The items, a weapon to pick up, and the projectiles that only arenas fire.</summary>
    private static void LayOutPickups(GameDriver game)
    {
        game.StartWeaponTrial(Sword_0, 2 * Range);
        var f = SimulationManager.frame;
        foreach (var (index, name) in new[] { "Medkit", "Booster", "Wings", "DamageBoost", "RapidFire" }.Index())
        {
            var item = f.Create(GameContent.Shipped.Assets.Get<EntityPrototype>(name));
            f.Set(item, new Transform2D(new FixedVector2(1.5m * index - 4, 0), 0));
            f.Config.itemAssetDB.GetAsset(f.Get<Item>(item).type)!.InitItem(f, ref f.Get<Item>(item), item);
        }

        var pickup = f.Create(GameContent.Shipped.Arenas.SelectMany(arena => arena.Entities)
            .First(entity => entity.view == "items/weapon"));
        f.Set(pickup, new Transform2D(new FixedVector2(3.8m, 0.3m), 0));

        ProjectileType[] fired = [ProjectileType.Cannonball, ProjectileType.Fireball, ProjectileType.Meteorite];
        foreach (var (index, type) in fired.Index())
            ProjectileSystem.Launch(f, type, new(4 * index - 7, 3), new(8, 0), default, GameUtilsSystem.NoTeam);
    }

    private static Shot Held(WeaponType weapon) => Still(weapon, "held", game =>
    {
        game.StartWeaponTrial(weapon, -Range, isCharged: true);
        game.Aim(170, seconds: 1);
    });

    private static Shot Swing(WeaponType weapon) => Still(weapon, "attack", game =>
    {
        game.StartWeaponTrial(weapon, Reach);
        game.Aim(80, seconds: 1.5f);
        game.Aim(-20, seconds: 0.12f);
    });

    private static Shot Attack(WeaponType weapon, float degrees, float seconds) => Still(weapon, "attack", game =>
    {
        game.StartWeaponTrial(weapon, Range);
        game.Attack(degrees, seconds);
    });

    private static Shot Special(WeaponType weapon, float degrees, float seconds, float distance = Range) =>
        Still(weapon, "special", game =>
        {
            game.StartWeaponTrial(weapon, distance, isCharged: true);
            game.Attack(degrees, seconds);
        });

    private static Shot Still(WeaponType weapon, string moment, Action<GameDriver> stage) =>
        new($"weapon-{weapon}-{moment}".ToLowerInvariant(), stage) { SettleSeconds = 0, AtEverySize = false };
}
