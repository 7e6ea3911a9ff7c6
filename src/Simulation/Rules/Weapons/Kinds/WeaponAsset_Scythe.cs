namespace FloppyFray.Simulation;

/// <summary>Hurts on contact; its special lets loose a swarm of homing ghosts.</summary>
public sealed class WeaponAsset_Scythe : WeaponAsset
{
    public AssetRef<EntityPrototype> ghostPrototype;
    public int minGhosts = 3;
    public int maxGhosts = 5;

    /// <summary>The range of a ghost's angle from the aim.</summary>
    public FixedVector2 ghostSpreadMinMaxRad;

    /// <summary>The range of a ghost's lifetime, in seconds.</summary>
    public FixedVector2 ghostDestroyTime;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!SpecialIsReady(weapon))
            return;

        for (var left = f.Rng.NextInclusive(minGhosts, maxGhosts); left > 0; left--)
            Summon(f, weapon, args.joystickValue);
        OnSpecialAttackUsed(f, entity, ref weapon);
    }

    private void Summon(Frame f, in Weapon weapon, FixedVector2 aim)
    {
        var entity = f.Create(ghostPrototype);
        if (!f.Has<Transform2D>(entity) || !f.Has<ScytheGhost>(entity))
            return;

        f.Get<Transform2D>(entity).position = weapon.GetPart(f, 0).Transform.position;
        ref var ghost = ref f.Get<ScytheGhost>(entity);
        ghost.ownerTeam.index = weapon.GetTeamIndex(f);
        ghost.sourceHero = weapon.GetStickman(f).actorRef;
        ghost.destroyTimer = f.Rng.Next(ghostDestroyTime.x, ghostDestroyTime.y);
        ghost.direction = FixedVector2.Rotate(aim, f.Rng.Next(ghostSpreadMinMaxRad.x, ghostSpreadMinMaxRad.y));
    }
}
