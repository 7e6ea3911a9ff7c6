namespace FloppyFray.Client;

/// <summary>A spike of ice that grows out of the ground with its collider, and shatters when its time is up.</summary>
public sealed class IceSpikeView : BasicSimulationView
{
    /// <summary>Half the size of the box that the picture is drawn to fill.</summary>
    private static readonly Vector2 pictureExtents = new(0.45f, 0.95f);

    /// <summary>A row of spikes breaks at about the same time.</summary>
    private static readonly SoundModifier softly = new(volume: 0.4f);

    // Behind the terrain, which hides its foot.
    private readonly Node picture = new("Picture") { new SpriteRenderer("summons/ice_spike", DrawOrder.Terrain - 1) };

    private Vector2 startScale;
    private bool hasErupted;

    protected override Node CreateNode() => new("IceSpike") { picture };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        startScale = Node.LocalScale;
        if (!view.TryGet(out IceSpike spike))
            return;

        picture.LocalPosition = spike.startColliderCenter.ToVector2();
        picture.LocalScale = spike.startColliderExtents.ToVector2() / pictureExtents;
        Grow(spike.animationTimer > 0 ? 0 : 1);
        view.SubscribeOwn<EventIceSpike_Update>(e => e.entityRef, e => Grow(e.animationPercent.AsFloat));
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        MSound.Play("ice_break_0", Node.Position, softly);
        FX.Effect("ice_shatter", picture.Position);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("summons/ice_spike", () => new IceSpikeView());

    private void Grow(float share)
    {
        Node.LocalScale = share * startScale;
        if (share <= 0 || hasErupted)
            return;

        hasErupted = true;
        FX.Effect("ice_eruption", Node.Position);
    }
}
