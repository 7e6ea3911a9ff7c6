namespace FloppyFray.Simulation;

/// <summary>Tornadoes cross the arena one after another, sucking in and lifting whatever they pass.</summary>
public sealed class MapEventAsset_Tornado : MapEventAsset
{
    private const int TornadoCapacity = 8;

    public AssetRef<EntityPrototype> tornadoPrototype;

    /// <summary>The share of both forces, from the axis (0) to the greatest distance (1).</summary>
    public FixedCurve attractionForceCurve = FixedCurve.Empty;

    [Divisor] public FixedPoint maxAttractionDistance;
    public FixedPoint attractionForce;
    public FixedPoint raisingForce;

    /// <summary>How far to one side of the origin a tornado sets out, and to the other it vanishes.</summary>
    public FixedPoint startPosition;

    /// <summary>The height of its foot.</summary>
    public FixedPoint height;

    public FixedPoint moveSpeed;

    public override void OnStart(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnStart(f, entity, ref mapEvent);
        mapEvent.data.tornado.activeTornadoes = f.AllocateList<EntityHandle>(TornadoCapacity);
        SpawnTornado(f, ref mapEvent);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnUpdate(f, entity, ref mapEvent);
        var tornadoes = f.Resolve(mapEvent.data.tornado.activeTornadoes);
        if (tornadoes.Count == 0 && mapEvent.timer.IsReady)
            OnEnd(f, entity, ref mapEvent);
        else if (tornadoes.Count == 0)
            SpawnTornado(f, ref mapEvent);

        for (var i = tornadoes.Count - 1; i >= 0; i--)
        {
            if (Advance(f, tornadoes[i]))
                continue;

            f.Destroy(tornadoes[i]);
            tornadoes.RemoveAt(i);
        }
    }

    public override void OnTrigger2D(Frame f, EntityHandle entity, ref MapEvent mapEvent, TriggerInfo contact)
    {
        // Only its own, or overlapping events would each pull with the other's tornado as well.
        if (!f.Resolve(mapEvent.data.tornado.activeTornadoes).Contains(contact.entity)
            || !f.Has<PhysicsBody>(contact.other))
        {
            return;
        }

        var toAxis = f.Get<Transform2D>(contact.entity).position.x - f.Get<Transform2D>(contact.other).position.x;
        var share = attractionForceCurve.Evaluate(FixedMath.Clamp01(FixedMath.Abs(toAxis) / maxAttractionDistance));
        var force = new FixedVector2(FixedMath.Sign(toAxis) * attractionForce, raisingForce);
        f.Get<PhysicsBody>(contact.other).AddForce(force * share);
    }

    private void SpawnTornado(Frame f, ref MapEvent mapEvent)
    {
        var tornado = f.Create(tornadoPrototype);
        if (tornado.IsNone)
            return;

        var side = f.Rng.NextInclusive(0, 1) == 1 ? 1 : -1;
        f.Set(tornado, new Tornado { direction = side });
        f.Get<Transform2D>(tornado).position = new(startPosition * side, height);
        f.Resolve(mapEvent.data.tornado.activeTornadoes).Add(tornado);
    }

    /// <summary>Moves a tornado on; false once it has crossed.</summary>
    private bool Advance(Frame f, EntityHandle entity)
    {
        if (!f.TryGet(entity, out Tornado tornado))
            return false;

        ref var x = ref f.Get<Transform2D>(entity).position.x;
        x -= tornado.direction * moveSpeed * f.DeltaTime;
        return x * tornado.direction > -startPosition;
    }
}
