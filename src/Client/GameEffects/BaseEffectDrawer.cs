namespace FloppyFray.Client;

/// <summary>Something that status effects are drawn on.</summary>
public interface IBaseEffectTarget
{
    Vector2 GetEffectPosition(LimbType limb = LimbType.Spine0);
}

/// <summary>Shows one kind of status effect and follows its target about. Pooled under the effect's name.</summary>
public abstract class BaseEffectDrawer : PoolObject
{
    /// <summary>Seconds in which the last particles die out.</summary>
    private const float FadeTime = 1.2f;

    /// <summary>Particles are born in a box of this size about the hips.</summary>
    private static readonly Vector2 body = new(0.6f, 1.5f);

    private readonly List<ParticleEmitter> particles = [];

    protected BaseEffectDrawer(EffectType type)
    {
        effectType = type;
        pushBeforeSceneChange = true;
    }

    public EffectType effectType { get; }

    /// <summary>Of the effect that it draws.</summary>
    public int effectUID { get; set; }

    protected IBaseEffectTarget? target { get; private set; }

    public static string GetSubtype(EffectType type) => type.ToString();

    public override string GetPoolObjectSubtype() => GetSubtype(effectType);

    public override Type GetPoolObjectType() => typeof(BaseEffectDrawer);

    public virtual void EffectStart(IBaseEffectTarget newTarget)
    {
        target = newTarget;
        SetEmitting(true);
    }

    public virtual void EffectStop()
    {
        target = null;
        SetEmitting(false);
    }

    // The pool takes drawers back unstopped when the arena goes, and a target would keep the whole match alive.
    public override void OnPush()
    {
        EffectStop();
        base.OnPush();
    }

    public void Tick()
    {
        if (target is not null)
            TickTargetNotNull(target);
    }

    public void PushOnceFaded() => this.Wait(Push, FadeTime);

    protected static void Register(EffectType type, Func<BaseEffectDrawer> build) =>
        Pool.Register(build, GetSubtype(type));

    protected virtual void TickTargetNotNull(IBaseEffectTarget current) => Node.Position = current.GetEffectPosition();

    /// <summary>Adds particles that rise from all over the body while the effect lasts.</summary>
    protected void AddParticles(ParticleStyle style, int order)
    {
        particles.Add(new ParticleEmitter(style, order) { Area = body, Emitting = false });
        Node.Add(new Node("Particles", position: new(0, 0.15f)) { particles[^1] });
    }

    private void SetEmitting(bool emitting)
    {
        foreach (var emitter in particles)
            emitter.Emitting = emitting;
    }
}
