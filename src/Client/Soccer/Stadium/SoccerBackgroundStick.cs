/*
 * Draws a seat with a figure one sorting order above it, and swaps the figure to a random sprite
 * and facing after random waits. While a wave passes, SoccerStadionController lifts the figure
 * through SetLocalOffset and forces its first sprite.
 */
namespace FloppyFray.Client;

/// <summary>A spectator in a seat, who keeps changing pose.</summary>
public sealed class SoccerBackgroundStick : Component
{
    /// <summary>Dim, so that no spectator is taken for a fighter.</summary>
    public static readonly IReadOnlyList<Color> stickColorVariants =
        [.. new[] { "#5F74C4", "#9063A8", "#6C6CBC", "#5480B4", "#8A70A4", "#7C64BC" }.Select(Color.Hex)];

    /// <summary>The first is the pose of standing up for a wave.</summary>
    public readonly IReadOnlyList<Sprite?> stickSprites =
        [.. new[] { 1, 0, 0, 2, 3 }.Select(pose => Sprite.Load($"props/crowd_{pose}"))];

    public readonly SpriteRenderer chainRend;
    public readonly SpriteRenderer stickRend;

    /// <summary>Seconds between poses.</summary>
    public Vector2 swapStateDelayMinMax = new(0.6f, 2.4f);

    /// <summary>
    /// Read once on creation, so that offsets start from the resting place and don't add up.
    /// </summary>
    private Vector2 stickStartPosition;
    private float nextSwap;

    public SoccerBackgroundStick(Color color, int order)
    {
        chainRend = new SpriteRenderer("props/crowd_seat", order) { Color = Color.Hex("#464C9E") };
        stickRend = new SpriteRenderer(stickSprites[0], order + 1) { Color = color };
    }

    public void RandomizeLocal()
    {
        // Pose 0 fills two of the five places, so it comes up in 40% of the draws.
        stickRend.Sprite = stickSprites[MRandom.Range(0, stickSprites.Count)];
        stickRend.FlipX ^= MRandom.Bool();
    }

    public void SetLocalOffset(Vector2 offset) => stickRend.Node.LocalPosition = stickStartPosition + offset;

    protected override Node CreateNode() => new("Spectator") { chainRend, new Node("Stick") { stickRend } };

    protected override void OnCreate() => stickStartPosition = stickRend.Node.LocalPosition;

    protected override void OnUpdate()
    {
        // nextSwap starts at 0, so spectators take a random pose on their first update instead of
        // all showing the same one.
        if (Time.Now < nextSwap)
            return;

        RandomizeLocal();
        nextSwap = Time.Now + MRandom.Range(swapStateDelayMinMax);
    }
}
