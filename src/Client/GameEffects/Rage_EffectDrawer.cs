/*
 * Animates rage with two sprites and a stream of sparks. The base class holds the target and the
 * particles; this class switches its sprites along with them and poses them on each Tick. The vein
 * throbs on a clock that EffectStart resets, while the aura flickers on the global time.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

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
        // Restarts the throb, as a pooled drawer may have run before.
        startTime = Time.Now;
        spriteRend.Enabled = aura.Enabled = true;
    }

    public override void EffectStop()
    {
        base.EffectStop();
        // The sprites vanish at once while the last sparks die out. This can run twice, on the
        // stop and again from OnPush, so it must bear repeating.
        spriteRend.Enabled = aura.Enabled = false;
    }

    protected override void TickTargetNotNull(IBaseEffectTarget current)
    {
        base.TickTargetNotNull(current);
        var phase = (Time.Now - startTime) % animationDuration / animationDuration;
        // Comes after the base call, which moves the parent node and would carry the vein along
        // with it.
        spriteRend.Node.Position = current.GetEffectPosition(LimbType.Head) + offset;
        spriteRend.Node.LocalScale = new Vector2(animationCurve.Evaluate(phase));

        // At 32 radians a second this makes about five flickers a second.
        var stretch = Flicker * MathF.Sin(Time.Now * FlickerRate);
        aura.Node.LocalScale = new Vector2(1 - stretch, 1 + stretch);
    }

    [Registers]
    private static void Register() => Register(EffectType.Rage, () => new Rage_EffectDrawer());
}
