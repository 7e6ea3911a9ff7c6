namespace FloppyFray.Client;

/// <summary>One team's side of the results stage: its seats, and what shows when it has won or been paid.</summary>
public sealed class TeamDrawConfig : Node
{
    /// <summary>
    /// Towards the middle of the stage is +x. Seats further back are higher, so that names do not collide.
    /// </summary>
    private static readonly Vector2[] seats = [new(0, -0.25f), new(-1.4f, 0.1f), new(1.4f, 0.1f), new(-2.3f, -0.3f)];

    /// <summary>The height of the reward: below every name, so that it lies on none of them.</summary>
    private const float RewardY = -1.2f;

    public TeamDrawConfig(float x)
        : base("Team", new Vector2(x, 0))
    {
        FacesLeft = x > 0;
        stickSpawnContainers = [.. seats.Select(seat => new Node("Seat", seat * new Vector2(FacesLeft ? -1 : 1, 1)))];
        winEffect.Node.LocalPosition = new Vector2(0, 2.8f);
        Add([.. stickSpawnContainers, victoryText, rewardText, winEffect.Node]);
        PlaceRewardUnder(stickSpawnContainers[0]);
    }

    public bool FacesLeft { get; }

    public Node[] stickSpawnContainers { get; }

    public TextMesh victoryText { get; } =
        new("", WorldText.Style(34, Color.White), DrawOrder.Labels) { LocalPosition = new(0, 3.3f) };

    public TextMesh rewardText { get; } = new("", WorldText.Style(40, Color.White), DrawOrder.Labels);

    /// <summary>Puts the reward under the one on a seat: the front one, unless the player sits elsewhere.</summary>
    public void PlaceRewardUnder(Node seat) => rewardText.LocalPosition = new Vector2(seat.LocalPosition.X, RewardY);

    public Effect winEffect { get; } = CelebrationEffects.Confetti();
}
