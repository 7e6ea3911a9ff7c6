/*
 * Draws a seat with a figure on it, and gives the figure a random pose and facing whenever its
 * delay runs out. Other code can also force a new pose with RandomizeLocal or shift the figure
 * with SetLocalOffset, while the seat stays put.
 */
namespace FloppyFray.Client;

/// <summary>A spectator in a seat, who keeps changing pose.</summary>
public sealed class SoccerBackgroundStick : Component
{
    /// <summary>Pale, so that no spectator is taken for a fighter.</summary>
    public static readonly IReadOnlyList<Color> stickColorVariants =
        [.. new[] { "#7F9BE0", "#C983B4", "#8F8FD6", "#6FA9C9", "#C29AA6", "#A586D6" }.Select(Color.Hex)];

    /// <summary>The first is the pose of standing up for a wave.</summary>
    public readonly IReadOnlyList<Sprite?> stickSprites =
        [.. new[] { 1, 0, 0, 2, 3 }.Select(pose => Sprite.Load($"props/crowd_{pose}"))];

    public readonly SpriteRenderer chainRend;
    public readonly SpriteRenderer stickRend;

    /// <summary>Seconds between poses.</summary>
    public Vector2 swapStateDelayMinMax = new(0.6f, 2.4f);

    private Vector2 stickStartPosition;
    /// <summary>
    /// Starts at 0, so the first update already picks a pose.
    /// </summary>
    private float nextSwap;

    public SoccerBackgroundStick(Color color, int order)
    {
        chainRend = new SpriteRenderer("props/crowd_seat", order) { Color = Color.Hex("#565CB0") };
        stickRend = new SpriteRenderer(stickSprites[0], order + 1) { Color = color };
    }

    public void RandomizeLocal()
    {
        // Pose 0 is listed twice among the five entries, so it comes up two times in five.
        stickRend.Sprite = stickSprites[MRandom.Range(0, stickSprites.Count)];
        stickRend.FlipX ^= MRandom.Bool();
    }

    /// <summary>
    /// Measured from the starting position, not the current one, so repeated calls don't add up.
    /// </summary>
    public void SetLocalOffset(Vector2 offset) => stickRend.Node.LocalPosition = stickStartPosition + offset;

    protected override Node CreateNode() => new("Spectator") { chainRend, new Node("Stick") { stickRend } };

    protected override void OnCreate() => stickStartPosition = stickRend.Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (Time.Now < nextSwap)
            return;

        RandomizeLocal();
        nextSwap = Time.Now + MRandom.Range(swapStateDelayMinMax);
    }
}
