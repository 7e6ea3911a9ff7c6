namespace FloppyFray.Client;

/// <summary>A sprung pad that kicks when something is on it.</summary>
public sealed class JumpPadView : BasicSimulationView
{
    private const float KickSeconds = 0.45f;

    /// <summary>Whatever the pad has launched is faster than this, in units a second.</summary>
    private const float LaunchedSpeed = 5;

    /// <summary>A body touches the trigger while its middle is still up to this far outside.</summary>
    private const float Reach = 0.45f;

    private static readonly Vector2 rest = new(0, 0.28f);
    private static readonly Curve kick = new((0, -0.08f), (0.15f, 0.3f), (0.45f, -0.07f), (0.7f, 0.05f), (1, 0));

    private Node top = null!;
    private Rect trigger;
    private float kickProgress = 1;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        trigger = view.ColliderBox().Grown(Reach);
        Node.AddSprite("props/jump_pad_base", at: rest);
        top = Node.AddSprite("props/jump_pad_top", DrawOrder.Props + 1, rest).Node;
    }

    protected override void OnUpdate()
    {
        if (kickProgress >= 1 && view.FindBodyIn(trigger, LaunchedSpeed, out _))
        {
            kickProgress = 0;
            FX.Effect("pad_launch", top.Position, Node.Up);
        }

        kickProgress = Math.Min(kickProgress + Time.Delta / KickSeconds, 1);
        top.LocalPosition = rest + new Vector2(0, kick.Evaluate(kickProgress));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/jump_pad", () => new JumpPadView());
}
