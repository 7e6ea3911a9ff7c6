namespace FloppyFray.Client;

/// <summary>A fighter without physics, for menus and results: it stands on its node with its name underneath.</summary>
public sealed class StickAnimated : Component, IStickmanRenderer
{
    private const float LabelWidth = 190;

    /// <summary>Small enough for the widest name that is allowed.</summary>
    private const float SmallestLabelScale = 0.33f;

    private static readonly Color shadowColor = Color.Hex("#00001A80");

    private readonly List<StickAnimLimb> limbs = [];
    private readonly Node figure = new("Figure");

    public StickAnimated()
    {
        var config = SimulationContent.Config;
        foreach (var limbConfig in config.limbConfigs)
        {
            var limb = new StickAnimLimb(limbConfig, config);
            (limbs.Find(other => other.limbType == limbConfig.parentType)?.Node ?? figure).Add(limb.Node);
            limbs.Add(limb);
        }

        animator = figure.Attach(new Animator(StickAnimations.For(config)) { UsesUnscaledTime = true });
        Node.Add(
        [
            new Node("Shadow")
            {
                new SpriteRenderer(Sprite.Glow, DrawOrder.Props) { Size = new(1.7f, 0.36f), Color = shadowColor },
            },
            figure,
            new Node("Icon", position: new(0, 2.7f), scale: 0.5f) { icon },
            usernameText,
            statusText,
        ]);
        Play(StickAnimations.Idle);
    }

    public Animator animator { get; }

    public TextMesh usernameText { get; } = Label(y: -0.5f, size: 24, Color.White);

    public TextMesh statusText { get; } = Label(y: -0.8f, size: 19, VemoDB.Color("stat_neutral"));

    public SpriteRenderer icon { get; } = new(order: DrawOrder.Labels) { Enabled = false };

    public Node stickRootT => Node;

    public static StickAnimated Spawn(Node parent)
    {
        var stick = new StickAnimated();
        stick.Node.Spawn(parent);
        return stick;
    }

    public IReadOnlyList<IStickmanLimbRenderer> GetLimbs() => limbs;

    /// <summary>Starts at a random point of the loop, so that a row of fighters does not move as one.</summary>
    public void Play(string animationName) => animator.Play(animationName, time: EngineRandom.Value);

    public void SetIcon(Sprite? sprite) => (icon.Sprite, icon.Enabled) = (sprite, sprite is not null);

    /// <summary>Turns the figure round; its labels stay readable.</summary>
    public void FaceLeft(bool left) => figure.LocalScale = new Vector2(left ? -1 : 1, 1);

    private static TextMesh Label(float y, float size, Color color) =>
        new("", WorldText.Style(size, color) with { MinScale = SmallestLabelScale }, DrawOrder.Labels)
        {
            LocalPosition = new Vector2(0, y),
            Label = { MaxSize = new Vector2(LabelWidth, float.PositiveInfinity) },
        };
}
