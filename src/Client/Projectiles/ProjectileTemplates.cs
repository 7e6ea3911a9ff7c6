/*
 * Registers a factory for each projectile that is described by a sprite, an impact effect and a
 * few trails, emitters or sounds. Add covers the common case, while Tnt builds its view by hand.
 * The factories run when a view is wanted, and each call makes a new view with its own handlers.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;
using static FloppyFray.Client.WeaponParticles;

namespace FloppyFray.Client;

/// <summary>How the projectiles that need no view of their own look and sound.</summary>
internal static class ProjectileTemplates
{
    [Registers]
    private static void Register()
    {
        Add("projectiles/gunbullet", "bullet_impact", bullet => bullet.AddTrail(0.14f, 0.09f, Fading(Yellow)));

        Add("projectiles/icicle", "icicle_shatter", icicle => icicle.AddTrail(0.2f, 0.16f, Fading(Frost)));

        Add("projectiles/molotov", "bottle_smash", bottle =>
            bottle.AddEmitter(SmallFlames with { Rate = 60 }, new(0.47f, 0.1f)));

        Add("projectiles/cannonball", "cannonball_strike", ball =>
            ball.AddEmitter(Puffs(0, size: (0.25f, 0.45f), speed: (0, 1), Smoke) with { Rate = 24 }));

        Add("projectiles/fireball", "fire_splash", ball =>
        {
            ball.AddTrail(0.4f, 0.25f, Burning);
            ball.AddEmitter(SmallFlames with { Radius = 0.2f });
        });

        Add("projectiles/meteorite", "cannonball_strike", rock =>
        {
            rock.AddTrail(0.7f, 0.35f, Burning);
            rock.AddEmitter(Puffs(0, size: (0.4f, 0.7f), speed: (0, 1), Soot) with { Rate = 16, Radius = 0.3f });
            rock.OnThrowEvent += () => MSound.Play("meteor_fall_0", rock.Node.Position);
            // Comes on top of the strike that Add has already subscribed, so a hit shows both
            // effects.
            rock.OnHitTargetEvent += () => rock.ShowImpact("fire_splash");
        });

        ViewTemplates.Register("projectiles/tnt_0", Tnt);
    }

    private static Component Tnt()
    {
        // Made without Add, so a hit plays no impact effect here; the attached ExplosiveView is
        // given the shrapnel instead.
        var tnt = new BaseProjectileView("projectiles/tnt_0");
        tnt.Node.Attach(new ExplosiveView("shrapnel"));
        var fuse = Sparks(0, speed: (1, 4), Yellow, Orange) with { Rate = 45, Size = (0.15f, 0.28f) };
        tnt.AddEmitter(fuse, new(0.34f, 0.14f));
        // The handler has to be in place before the view is returned, because the throw is raised
        // as soon as the entity is instantiated.
        tnt.OnThrowEvent += () => MSound.Play("fuse_0", tnt.Node.Position);
        return tnt;
    }

    /// <summary>
    /// The name is both the template's key and the sprite's path, so the two must match.
    /// </summary>
    private static void Add(string name, string impact, Action<BaseProjectileView> fit) =>
        ViewTemplates.Register(name, () =>
        {
            var projectile = new BaseProjectileView(name);
            projectile.OnHitTargetEvent += () => projectile.ShowImpact(impact);
            fit(projectile);
            return projectile;
        });
}
