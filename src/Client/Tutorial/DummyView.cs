/*
 * Draws a dummy's post and answers its simulation events with a health bar, flashes, sounds and
 * effects. The parts have views of their own, which NodeOf looks up through the entity view
 * updater. The bar is taken from the pool when the entity appears and goes back when the dummy
 * breaks or the view is destroyed, whichever comes first.
 */
namespace FloppyFray.Client;

/// <summary>A training dummy's post, and the health bar and flashes of the parts that stand on it.</summary>
public sealed class DummyView : BasicSimulationView
{
    /// <summary>The head's place among the dummy's parts.</summary>
    private const int HeadPart = 1;

    /// <summary>
    /// Damage must exceed this to be heard: 5 is silent, 6 plays the sound.
    /// </summary>
    private const int QuietDamage = 5;
    private const float FlashStrength = 0.7f, FlashSeconds = 0.12f;

    private static readonly Vector2 healthbarOffset = new(0, 0.8f);
    private static readonly Color healthbarColor = Theme.Yellow, onDamageColor = Theme.Red;

    private Healthbar? healthbar;

    protected override Node CreateNode() =>
        new("Dummy") { new SpriteRenderer("props/dummy_post", DrawOrder.Props - 1) };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        view.TryGet(out Dummy dummy);
        var headT = NodeOf(dummy.parts[HeadPart]);
        healthbar = Pool.Get<Healthbar>(null, WorldUI.inst.worldCanvas)!;
        healthbar.SetColor(healthbarColor);
        healthbar.SetTarget(new FollowTarget(headT, healthbarOffset));
        view.SubscribeOwn<EventOnDummyDamage>(e => e.dummyEntity, OnDamage);
        view.SubscribeOwn<EventOnDummyBreak>(e => e.dummyEntity, _ => OnBreak());
    }

    protected override void OnDestroy() => RemoveHealthbar();

    [Registers]
    private static void Register() => ViewTemplates.Register("props/dummy", () => new DummyView());

    /// <summary>
    /// Gives null when the part has no view; OnDamage then skips the flash but still updates the
    /// bar.
    /// </summary>
    private static Node? NodeOf(EntityHandle part) => GM_Play.inst.entityViewUpdater.GetView(part)?.Node;

    private void OnDamage(EventOnDummyDamage hit)
    {
        healthbar?.SetValue(hit.healthPercentLeft.AsFloat);
        if (NodeOf(hit.damagedEntity)?.GetInChildren<SpriteRenderer>() is { } part)
            VemoTween.inst.SpriteColorFadeOut(part, FlashSeconds, Color.Lerp(part.Color, onDamageColor, FlashStrength));
        if (hit.damageArgs.damage > QuietDamage)
            MSound.Play("dummy_impact_0", Node.Position);
    }

    private void OnBreak()
    {
        FX.Effect("wood_break_0", Node.Position + Node.Up);
        FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Light);
        RemoveHealthbar();
    }

    private void RemoveHealthbar()
    {
        // Both OnBreak and OnDestroy come here. Clearing the field keeps the second call from
        // pushing the same bar twice, and lets a later OnDamage pass it over.
        healthbar?.Push();
        healthbar = null;
    }
}
