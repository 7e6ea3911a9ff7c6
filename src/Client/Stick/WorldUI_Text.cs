namespace FloppyFray.Client;

/// <summary>A line of text that floats over something, and goes back to the pool when that is gone.</summary>
public sealed class WorldUI_Text : PoolObject
{
    private static readonly PanelStyle PlateStyle = Theme.Pill with
    {
        Color = Theme.Ink.WithAlpha(0.6f),
        Outline = 4,
        OutlineColor = Color.White,
        Padding = new Insets(18, 3),
    };

    public readonly Label text = new("", WorldText.Style(32, Color.White));

    private readonly Panel plate = new(PlateStyle) { Visible = false };
    private FollowTarget? followTarget;

    public override void OnPush()
    {
        base.OnPush();
        followTarget = null;
        EnableText(true);
        Highlight(false);
    }

    public void Draw(string content, Color? color = null) => (text.Text, text.Color) = (content, color ?? Color.White);

    public void SetTarget(FollowTarget target) => followTarget = target;

    public void EnableText(bool enable) => plate.Alpha = enable ? 1 : 0;

    /// <summary>Puts the text on a plate, by which a player finds their own fighter.</summary>
    public void Highlight(bool highlight) => plate.Visible = highlight;

    protected override Node CreateNode()
    {
        plate.Add(text);
        return plate;
    }

    protected override void OnLateUpdate()
    {
        if (followTarget is not null && followTarget.targetT.Exists())
            Node.Position = KeptInsideArena(followTarget.GetPosition());
        else
            Push();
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
