/*
 * Draws three status effects on a fighter: fire, frost and rage. Each constructor adds its
 * particle layers, which do not emit yet, and each class registers a builder with the pool under
 * its effect type. The base class runs the shared cycle: EffectStart sets the target and turns
 * emission on, Tick follows the target, and EffectStop ends both. Fire adds only a sound to this,
 * while rage has two sprites and a clock of its own to start, stop and animate.
 */
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Wraps a fighter in flames and smoke.</summary>
public sealed class EffectDrawer_Burn : BaseEffectDrawer
{
    public EffectDrawer_Burn()
        : base(EffectType.Burn)
    {
        AddParticles(
            Puffs(0, size: (0.4f, 0.7f), speed: (0, 1), Soot) with { Rate = 10, Drag = 0.5f, Lifetime = (0.8f, 1.1f) },
            DrawOrder.Props);
        // Sits one step above the smoke in draw order, so that the smoke does not hide it.
        AddParticles(
            Flames with
            {
                Sprite = Sprite.Load("effects/burn"),
                Size = (0.6f, 1),
                Radius = 0.25f,
                ColorOverLife = Gradient.White,
            },
            DrawOrder.Props + 1);
        AddParticles(Flames with { Rate = 14, Size = (0.3f, 0.55f) }, DrawOrder.Effects);
    }

    public override void EffectStart(IBaseEffectTarget newTarget)
    {
        base.EffectStart(newTarget);
        // Takes the place from the target, since the node itself is first moved by the Tick that
        // follows.
        MSound.Play("burn_0", newTarget.GetEffectPosition());
    }

    [Registers]
    private static void Register() => Register(EffectType.Burn, () => new EffectDrawer_Burn());
}

/// <summary>Lets cold mist and snowflakes sink from a fighter.</summary>
public sealed class FrostySlow_EffectDrawer : BaseEffectDrawer
{
    public FrostySlow_EffectDrawer()
        : base(EffectType.FrostySlow)
    {
        var sinking = Puffs(0, size: (0.6f, 1), speed: (0.2f, 0.9f), Color.Hex("#BDEBFF").WithAlpha(0.7f)) with
        {
            Rate = 24,
            Radius = 0.3f,
            Drag = 1,
            Acceleration = new Vector2(0, -1),
            Lifetime = (0.7f, 1.1f),
        };
        AddParticles(sinking, DrawOrder.Props);
        // Copies the mist and changes only its sprite, colours, rate and size, so the flakes keep
        // its drag, downward pull and lifetime.
        AddParticles(
            sinking with
            {
                Sprite = Sprite.Load("effects/frostyslow"),
                Colors = [Color.White],
                Rate = 9,
                Size = (0.3f, 0.5f),
            },
            DrawOrder.Effects);
    }

    [Registers]
    private static void Register() => Register(EffectType.FrostySlow, () => new FrostySlow_EffectDrawer());
}

/// <summary>A vein that throbs beside a fighter's head, and a blazing aura behind the body.</summary>
public sealed class Rage_EffectDrawer : BaseEffectDrawer
{
    /// <summary>The aura stretches by this share, at this many radians a second.</summary>
    private const float Flicker = 0.07f, FlickerRate = 32;

    public readonly SpriteRenderer spriteRend = new("effects/rage", DrawOrder.Effects);
    public Vector2 offset = new(0.5f, 0.6f);

    /// <summary>Seconds a throb.</summary>
    public float animationDuration = 0.45f;

    public Curve animationCurve = new((0, 0.8f), (0.2f, 1.2f), (1, 0.8f));

    private readonly SpriteRenderer aura = new("effects/rage_aura", DrawOrder.Props) { Color = new(1, 1, 1, 0.85f) };
    private float startTime;

    public Rage_EffectDrawer()
        : base(EffectType.Rage)
    {
        Node.Add(new Node("Vein") { spriteRend });
        Node.Add(new Node("Aura") { aura });
        AddParticles(
            Sparks(0, speed: (3, 6), Red, Orange, Yellow) with
            {
                Rate = 40,
                Spread = 30,
                Radius = 0.5f,
                Drag = 0,
                Acceleration = Vector2.Zero,
            },
            DrawOrder.Props + 1);
    }

    public override void EffectStart(IBaseEffectTarget newTarget)
    {
        base.EffectStart(newTarget);
        startTime = Time.Now;
        // The sprites are not among the base class's particles, so its switch does not reach them
        // and they are turned on here.
        spriteRend.Enabled = aura.Enabled = true;
    }

    public override void EffectStop()
    {
        base.EffectStop();
        spriteRend.Enabled = aura.Enabled = false;
    }

    protected override void TickTargetNotNull(IBaseEffectTarget current)
    {
        base.TickTargetNotNull(current);
        // Runs from 0 to 1 within each throb: 0.54 s after the start, 0.54 % 0.45 leaves 0.09, and
        // 0.09 / 0.45 is 0.2, where the curve has its key of 1.2.
        var phase = (Time.Now - startTime) % animationDuration / animationDuration;
        spriteRend.Node.Position = current.GetEffectPosition(LimbType.Head) + offset;
        spriteRend.Node.LocalScale = new Vector2(animationCurve.Evaluate(phase));

        var stretch = Flicker * MathF.Sin(Time.Now * FlickerRate);
        // Width and height change in opposite ways: at the sine's peak the aura is 0.93 wide and
        // 1.07 high.
        aura.Node.LocalScale = new Vector2(1 - stretch, 1 + stretch);
    }

    [Registers]
    private static void Register() => Register(EffectType.Rage, () => new Rage_EffectDrawer());
}
