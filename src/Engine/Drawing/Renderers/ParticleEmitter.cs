/*
 * Simulates a capped pool of particles and turns it into textured quads in one mesh. Births go
 * through Emit, whether they come from a burst, the steady flow or a caller, so the cap holds for
 * them all. OnLateUpdate ages, moves and culls the living before it emits, so the flow's newborns
 * start at progress 0. NewParticle and Draw must agree on the space: positions are in the world
 * unless the style is local.
 */
using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>Emits, moves and draws particles of one style, all of them in a single drawing call.</summary>
public sealed class ParticleEmitter(ParticleStyle style, int order = 0) : Renderer(order)
{
    public const int MaxParticles = 512;

    private readonly List<Particle> particles = [];
    private float playedFor;
    private float owed;

    /// <summary>
    /// A new style acts at once on living particles' drag, acceleration and look, but what was
    /// picked at birth stays. Switching IsLocal would reread stored positions in the other space.
    /// </summary>
    public ParticleStyle Style { get; set; } = style;

    /// <summary>Switches the steady flow; particles already born live on.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Whether the burst goes off by itself when the emitter first comes to life.</summary>
    public bool PlayOnStart { get; init; }

    /// <summary>The size of the box about the node in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Multiplied into every particle's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public int Count => particles.Count;

    /// <summary>Sets off the burst and starts the flow afresh, here and in every emitter below the node.</summary>
    public void Play() => Play(Node);

    /// <summary>
    /// Births beyond the cap are dropped, not queued.
    /// </summary>
    public void Emit(int count)
    {
        for (; count > 0 && particles.Count < MaxParticles; count--)
            particles.Add(NewParticle());
    }

    public void Clear() => particles.Clear();

    internal override void Draw(Painter painter)
    {
        if (particles.Count == 0 || Style.Sprite is not { } sprite)
            return;
        if (!Style.IsLocal)
            painter.Transform = painter.View;

        // Width becomes 1, so a 64 by 32 sprite gives (1, 0.5) and a particle's size is its width.
        var proportions = sprite.Size / sprite.Size.X;
        if (painter.ImageOf(sprite, proportions * Style.Size.Max) is not { } image)
            return;

        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            AddQuad(painter.Mesh, particle, proportions, image.Size);
        painter.DrawMesh(image, Style.Material);
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Restart();
    }

    protected override void OnLateUpdate()
    {
        var (delta, alive) = (Time.Delta, 0);
        // Exponential decay makes two half steps damp as much as one whole step, whatever the
        // frame rate.
        var damping = MathF.Exp(-Style.Drag * delta);
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (ref var particle in all)
        {
            particle.progress += delta / particle.lifetime;
            particle.velocity = (particle.velocity + Style.Acceleration * delta) * damping;
            particle.position += particle.velocity * delta;
            particle.rotation += particle.spin * delta;
            // Survivors are packed to the front in order. The write index never passes the read
            // index, so no unread particle is overwritten.
            if (particle.progress < 1)
                all[alive++] = particle;
        }

        CollectionsMarshal.SetCount(particles, alive);
        if (Emitting && playedFor < Style.Duration)
            owed += Style.Rate * delta;
        playedFor += delta;
        // At a rate of 50 and a delta of 0.05, 2.5 births are owed: 2 happen now, and the 0.5 left
        // makes 3 next time.
        Emit((int)owed);
        owed %= 1;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private static void Play(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as ParticleEmitter)?.Restart();
        for (var i = 0; i < node.Children.Count; i++)
            Play(node.Children[i]);
    }

    /// <summary>
    /// Living particles stay and count towards the cap that limits the burst.
    /// </summary>
    private void Restart()
    {
        (Emitting, playedFor) = (true, 0);
        Emit(Style.Burst);
    }

    private Particle NewParticle()
    {
        var heading = FloatMath.Direction(Style.Direction + EngineRandom.Range(-0.5f, 0.5f) * Style.Spread);
        var speed = Style.Speed.Pick();
        var inBox = new Vector2(EngineRandom.Value - 0.5f, EngineRandom.Value - 0.5f) * Area;
        // A negative speed flips the velocity against the heading, so a start on the rim leads
        // inwards: radius 2 at speed -4 reaches the centre in 0.5 seconds without drag or
        // acceleration.
        var inDisc = (speed < 0 ? heading : EngineRandom.InsideUnitCircle) * Style.Radius;
        // World particles take the node's matrix once, at birth, so later node movement leaves
        // them alone. Their size grows by the root of the area scale: 2 by 8 gives 4.
        var space = Style.IsLocal ? Matrix3x2.Identity : Node.WorldMatrix;
        return new Particle
        {
            position = Vector2.Transform(inBox + inDisc, space),
            velocity = Vector2.TransformNormal(heading * speed, space),
            rotation = Style.Rotation.Pick() + (Style.IsLocal ? 0 : Node.Rotation),
            spin = Style.Spin.Pick(),
            size = Style.Size.Pick() * MathF.Sqrt(MathF.Abs(space.GetDeterminant())),
            lifetime = Style.Lifetime.Pick(),
            color = Style.Colors[EngineRandom.Range(0, Style.Colors.Count)],
        };
    }

    private void AddQuad(Mesh mesh, in Particle particle, Vector2 proportions, Vector2 imageSize)
    {
        var size = proportions * (particle.size * Style.SizeOverLife.Evaluate(particle.progress));
        var axis = FloatMath.Direction(Style.Stretch > 0 ? particle.velocity.Angle() : particle.rotation);
        // At speed 10, a stretch of 0.05 adds 0.5 to the length.
        var right = axis * (size.X + particle.velocity.Length() * Style.Stretch) / 2;
        var up = new Vector2(-axis.Y, axis.X) * size.Y / 2;
        var color = particle.color * Color * Style.ColorOverLife.Evaluate(particle.progress);
        // Texels count downwards while the coordinates count up, so the upper corners take texel
        // row 0.
        mesh.Vertex(particle.position - right + up, color, Vector2.Zero);
        mesh.Vertex(particle.position + right + up, color, imageSize * Vector2.UnitX);
        mesh.Vertex(particle.position - right - up, color, imageSize * Vector2.UnitY);
        mesh.Vertex(particle.position + right - up, color, imageSize);
        mesh.JoinRows(2);
    }

    private struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float rotation;
        public float spin;
        public float size;
        public float lifetime;
        public float progress;
        public Color color;
    }
}
