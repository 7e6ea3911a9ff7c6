namespace FloppyFray.Client;

/// <summary>Hands the <see cref="LimbView"/> beside it to the view of the fighter that the limb belongs to.</summary>
public sealed class LimbBinding : BasicSimulationView
{
    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var limb = game.Predicted.Get<Limb>(view.entity);
        GM_Play.inst.entityViewUpdater.GetView<StickView>(limb.stickmanEntityRef)?.AddLimb(limb, Get<LimbView>()!);
    }
}
