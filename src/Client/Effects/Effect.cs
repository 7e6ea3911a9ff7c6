namespace FloppyFray.Client;

/// <summary>A burst of particles with a sound and perhaps an animation. A pooled one goes back by itself.</summary>
public class Effect : PoolObject
{
    private const float LingerSeconds = 0.2f;

    /// <summary>Seconds of game time after which a pooled effect goes back.</summary>
    public float push_time = 3;

    public SO_Sound? soundOnSpawn;
    public SoundModifier soundModifier = new();
    public Animator? animator;
    public string animationName = "";

    /// <summary>Degrees from the effect's own up to the direction that it is given.</summary>
    public float direction_angle;

    private readonly List<ParticleEmitter> emitters = [];
    private readonly MSoundPlayer soundPlayer;

    /// <summary>Later layers are drawn over earlier ones.</summary>
    public Effect(params ReadOnlySpan<ParticleStyle> layers)
    {
        pushBeforeSceneChange = true;
        soundPlayer = Node.Attach(new MSoundPlayer());
        foreach (var style in layers)
        {
            emitters.Add(new ParticleEmitter(style, DrawOrder.Effects + emitters.Count) { Emitting = false });
            Node.Add(emitters[^1].Node);
        }
    }

    /// <summary>Multiplied into all the particles, until the effect goes back to the pool.</summary>
    public Color Tint
    {
        set
        {
            foreach (var emitter in emitters)
                emitter.Color = value;
        }
    }

    /// <summary>Registers a pooled effect that goes back once its last particle and its sound are over.</summary>
    public static void Register(string name, string? soundName, Func<ParticleStyle[]> buildLayers) =>
        Register(name, () =>
        {
            var (layers, sound) = (buildLayers(), soundName is null ? null : SoundLibrary.Get(soundName));
            var seconds = Math.Max(layers.Max(layer => layer.Lifetime.Max), sound?.LongestSeconds ?? 0);
            return new Effect(layers) { soundOnSpawn = sound, push_time = seconds + LingerSeconds };
        });

    public static void Register(string name, Func<Effect> build) => Pool.Register(build, name);

    public override void OnPop()
    {
        base.OnPop();
        Tint = Color.White;
        this.Wait(Push, push_time);
    }

    public void SetPositionAndDirection(Vector2 position, Vector2 direction)
    {
        Node.Position = position;
        Node.Up = (direction == Vector2.Zero ? Vector2.UnitY : direction).Rotated(-direction_angle);
    }

    public virtual void PlayEffect()
    {
        if (soundOnSpawn is not null)
            soundPlayer.Play(soundOnSpawn.GetSound(), soundModifier);
        foreach (var emitter in emitters)
            emitter.Play();
        if (animationName != "")
            animator?.Play(animationName);
    }
}
