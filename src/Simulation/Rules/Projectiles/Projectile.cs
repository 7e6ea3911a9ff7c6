namespace FloppyFray.Simulation;

public partial struct Projectile
{
    public readonly ProjectileAsset? GetAsset(Frame f) => f.FindAsset(projectileAsset);

    /// <summary>Finds the fighter who fired it, by hand or with a weapon.</summary>
    public readonly bool GetStickmanOwner(Frame f, out EntityHandle fighter)
    {
        var owner = f.TryGet(source, out Weapon weapon) ? weapon.stickOwner : source;
        fighter = f.Has<Stickman>(owner) ? owner : EntityHandle.None;
        return !fighter.IsNone;
    }
}
