namespace FloppyFray.Simulation;

public partial class GameModeAsset
{
    /// <summary>Builds an actor's fighter, with its hero and weapon, at one of its team's spawn points.</summary>
    public static EntityHandle CreateStickman(Frame f, ActorInfo info, EntityHandle actorEntity)
    {
        var hasMode = GameSetupSystem.GetGameMode(f, out var mode);
        if (hasMode && mode.asset.gameModeType == GameModeType.Soccer)
            info.weaponType = WeaponType.SuperBoots_0;
        else if (hasMode && mode.asset.gameModeType == GameModeType.Tutorial)
            info.weaponType = WeaponType.None;

        var entity = f.Create(f.Config.stickmanPrototype);
        ref var actor = ref f.Get<Actor>(actorEntity);
        (actor.stickmanRef, actor.info) = (entity, info);
        f.Get<Hero>(entity).heroType = info.heroType;
        ref var fighter = ref f.Get<Stickman>(entity);
        fighter.actorRef = actorEntity;
        Skeleton.Build(f, entity, ref fighter);

        // Asked once, here, so that a hero without an asset is reported once; the rules of every tick ask quietly.
        var hero = info.heroType == HeroType.None ? null : f.Config.heroAssetDB.GetAsset(info.heroType);
        hero?.Init(f, entity, ref f.Get<Hero>(entity));

        if (f.Config.GetWeaponAsset(info.weaponType) is { } weapon)
            fighter.AddWeapon(f, weapon.CreateWeapon(f, entity));
        if (hasMode)
            mode.asset.OnHeroCreate(f, ref mode.gameMode, actorEntity);
        return entity;
    }
}
