namespace FloppyFray.Simulation;

/// <summary>Wears boxes down with each hard knock, and bursts them into debris when their health is gone.</summary>
public sealed class BreakableSystem : SimulationSystem, ISignalOnCollisionEnter2D, ISignalOnDamage
{
    /// <summary>Radians: many whole turns, so that every orientation is about as likely.</summary>
    private static readonly FixedPoint MaxGibRotation = 360;

    public void OnCollisionEnter2D(Frame f, CollisionInfo contact)
    {
        if (!f.Has<Breakable>(contact.entity))
            return;

        var impact = contact.penetration * f.Config.damageMultiplier;
        if (impact > f.Config.minDamage)
            Attributes.TryDamage(f, contact.entity, DamageType.Collision, contact.other, impact);
    }

    public void OnDamage(
        Frame f, EntityHandle entity, ref Attributes attributes, AttributeData oldHealthData, DamageArgs args)
    {
        // Only the first of several fatal hits in a tick gets to destroy it.
        if (!f.TryGet(entity, out Breakable breakable) || attributes.IsAlive(f) || !f.Destroy(entity))
            return;
        if (f.Config.breakableAssetDB.GetAsset(breakable.type) is not { } asset)
            return;

        for (var i = 0; i < breakable.gibCount; i++)
            SpawnGib(f, asset, entity, breakable.gibSpawnRadius);
    }

    private static void SpawnGib(Frame f, BreakableAsset asset, EntityHandle box, FixedPoint spread)
    {
        if (Utils.WeightedRandom(f, asset.gibChances) is not { } kind)
            return;

        var gib = f.Create(kind.prototype);
        var offset = new FixedVector2(Scatter(f), Scatter(f)) * spread;
        f.Set(gib, new Transform2D(f.Get<Transform2D>(box).position + offset, f.Rng.Next(0, MaxGibRotation)));
        if (f.TryGet(box, out PhysicsBody body))
            f.AddImpulse(gib, body.velocity);
        if (f.Has<Gib>(gib))
            f.Get<Gib>(gib).Start(asset.gibLifetime);
    }

    private static FixedPoint Scatter(Frame f) => f.Rng.Next(-FixedPoint.One, FixedPoint.One);
}
