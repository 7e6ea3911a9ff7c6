namespace FloppyFray.Client;

/// <summary>A line of text that floats over something, and goes back to the pool when that is gone.</summary>
public sealed class WorldUI_Text : PoolObject
{
    /// <summary>A label that has given way stays away this long, or it would flicker in a scuffle.</summary>
    private const float GiveWaySeconds = 0.6f;

    private const float FadeSeconds = 0.08f;

    private static readonly PanelStyle plateStyle = Theme.Pill with
    {
        Color = Color.White,
        Outline = 4,
        OutlineColor = Theme.Ink,
        Padding = new Insets(18, 3),
    };

    public readonly Label text = new("", WorldText.Style(32, Color.White));

    private readonly Panel plate = new(plateStyle) { Visible = false };
    private FollowTarget? followTarget;
    private bool isEnabled = true;
    private float returnTime;

    public LabelRank Rank { get; private set; }

    public Node? Owner => followTarget?.targetT;

    /// <summary>What the text covers, in world units.</summary>
    public Rect Area => text.WorldRect;

    public bool IsLegible => isEnabled && text.Text != "" && Time.Now >= returnTime;

    public override void OnPush()
    {
        base.OnPush();
        WorldUI.inst.labels.Remove(this);
        (followTarget, returnTime) = (null, 0);
        EnableText(true);
        Highlight(false);
    }

    public void Draw(string content, Color? color = null) => (text.Text, text.Color) = (content, color ?? Color.White);

    public void SetTarget(FollowTarget target, LabelRank labelRank)
    {
        if (followTarget is null)
            WorldUI.inst.labels.Add(this);
        (followTarget, Rank) = (target, labelRank);
    }

    public void EnableText(bool enable) => (isEnabled, plate.Alpha) = (enable, enable ? 1 : 0);

    /// <summary>Puts the text on a plate, by which a player finds their own fighter.</summary>
    public void Highlight(bool highlight) => plate.Visible = highlight;

    protected override Node CreateNode()
    {
        plate.Add(text);
        return plate;
    }

    protected override void OnLateUpdate()
    {
        if (followTarget is null || !followTarget.targetT.Exists())
        {
            Push();
            return;
        }

        Node.Position = KeptInsideArena(followTarget.GetPosition());
        if (WorldUI.inst.labels.IsCovered(this))
            returnTime = Time.Now + GiveWaySeconds;
        plate.Alpha = FloatMath.MoveTowards(plate.Alpha, IsLegible ? 1 : 0, Time.Delta / FadeSeconds);
    }

    // The camera stops at the arena's walls, so the name of a fighter against one would be cut in half.
    private Vector2 KeptInsideArena(Vector2 position)
    {
        var room = Map.inst?.GetCameraBounds() ?? Map.Unbounded;
        room.AddSize(-plate.WorldRect.Size / 2);
        return position with { X = room.ClampPointInside(position).X };
    }

    [Registers]
    private static void Register() => Pool.Register(() => new WorldUI_Text());
}
