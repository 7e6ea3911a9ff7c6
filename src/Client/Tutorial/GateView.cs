/*
 * Draws a gate as tall as its collider and, when its entity is destroyed, plays a sound and a
 * column of bursts along it. The box is read once on creation and kept, because the destruction
 * needs its bottom and top again.
 */
namespace FloppyFray.Client;

/// <summary>A palisade across the training course, which bursts when the lesson before it is learnt.</summary>
public sealed class GateView : BasicSimulationView
{
    private const float BurstSpacing = 2;

    private Rect box;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        box = view.ColliderBox();
        // One sprite wide and as tall as the box, so the tiled picture repeats upwards instead of
        // stretching.
        var palisade = Node.AddSprite("props/gate", DrawOrder.Buried, box.Center);
        (palisade.Mode, palisade.Size) = (SpriteMode.Tiled, new(palisade.Sprite!.WorldSize.X, box.Height));
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        MSound.Play("door_0", Node.ToWorld(new(0, box.Bottom)));
        // Starts half a step up: a box from 0 to 6 bursts at 1, 3 and 5, and one no taller than 1
        // has no burst.
        for (var y = box.Bottom + BurstSpacing / 2; y < box.Top; y += BurstSpacing)
            FX.Effect("gate_burst", Node.ToWorld(new(0, y)));
    }

    [Registers]
    private static void Register()
    {
        ViewTemplates.Register("props/gate", () => new GateView());
        Effect.Register("gate_burst", null, () =>
        [
            Particles.Puffs(7, size: (0.7f, 1.2f), speed: (1, 4), Color.White) with { Radius = 0.8f },
            Particles.Debris("props/woodenbox_gib_0", 5, size: (0.4f, 0.7f), Color.White) with { Radius = 0.8f },
        ]);
    }
}
