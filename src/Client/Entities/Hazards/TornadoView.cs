/*
 * Builds the funnel, dust, leaves and sound once, then animates the funnel by its age. OnUpdate
 * grows it to the collider's height and swaps two pictures to make it spin. On destruction it
 * leaves a column of vanish effects, using the height saved at instantiation.
 */
namespace FloppyFray.Client;

/// <summary>A swaying funnel that whirls dust and leaves up.</summary>
public sealed class TornadoView : BasicSimulationView
{
    private const float GrowSeconds = 0.5f;
    private const float FlipsPerSecond = 9;
    private const float ArtHeight = 5.4f;

    private static readonly Color dust = Color.Hex("#F2E8DA");

    private SpriteRenderer funnel = null!;
    private float height;
    private float age;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        height = view.ColliderBox().Height;
        funnel = Node.AddSprite("props/tornado", DrawOrder.Props + 20);
        funnel.Color = Color.White.WithAlpha(0.92f);
        // Starts at nothing, so the funnel does not flash at full size before the first update.
        funnel.Node.LocalScale = Vector2.Zero;
        funnel.Node.Attach(new Bush { sway = 0.07f, swaySpeed = 5 });

        Node.AddParticles(
            Particles.Puffs(0, size: (0.6f, 1.2f), speed: (2, 7), dust) with { Rate = 26, Spread = 170 },
            DrawOrder.Props + 21,
            Rect.Centered(new(0, 0.6f), Vector2.UnitX));
        // The upward acceleration replaces debris gravity, so the leaves rise. For a height of 6
        // they start between 0.5 and 2.5.
        Node.AddParticles(
            Particles.Debris("fx/leaf", 0, size: (0.2f, 0.36f), Color.Hex("#7FBF5A"), Color.Hex("#D9954F")) with
            {
                Rate = 16,
                Spread = 60,
                Acceleration = new Vector2(0, 5),
                IsLocal = true,
            },
            DrawOrder.Effects,
            Rect.Centered(new(0, height / 4), new(1, height / 3)));
        Node.AddLoop("tornado_loop", 0.45f);
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        // Dividing by the art's height fits the picture to the collider: a height of 2.7 ends at a
        // scale of 0.5.
        funnel.Node.LocalScale = new Vector2(FloatMath.SmoothStep(0, height / ArtHeight, age / GrowSeconds));
        // At an age of 0.25 s, 2.25 truncates to 2, which is even and shows the unturned picture.
        funnel.Sprite = Sprite.Load((int)(age * FlipsPerSecond) % 2 == 0 ? "props/tornado" : "props/tornado_turned");
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        // One effect per unit of height, from 0.5 up: a height of 5.4 gives five, the last at 4.5.
        for (var y = 0.5f; y < height; y++)
            FX.Effect("prop_vanish", Node.Position + new Vector2(0, y));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/tornado", () => new TornadoView());
}
