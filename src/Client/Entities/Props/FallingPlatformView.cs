/*
 * Waits for its entity's break event, then plays one crack and a row of crumbling effects along
 * the platform.
 */
namespace FloppyFray.Client;

/// <summary>Crumbles a cracked platform when it gives way.</summary>
public sealed class FallingPlatformView : BasicSimulationView
{
    private Rect box;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        box = view.ColliderBox();
        view.SubscribeOwn<EventFallingPlatformBreak>(broken => broken.entity, _ => Crumble());
    }

    private void Crumble()
    {
        Log.Info("Break platform!");
        MSound.Play("platform_crack_0", Node.Position);
        // One effect in the middle of each unit: a box from -1.5 to 1.5 gets them at -1, 0 and 1.
        for (var x = box.Left + 0.5f; x < box.Right; x++)
            FX.Effect("stone_crumble", Node.ToWorld(box.Center with { X = x }));
    }
}
