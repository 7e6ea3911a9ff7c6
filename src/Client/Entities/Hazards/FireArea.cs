namespace FloppyFray.Client;

/// <summary>Fills a fire hazard's box with flames, as thickly whatever its size.</summary>
public sealed class FireArea(Vector2 size) : Component
{
    private const float FlamesPerSquareUnit = 26;

    public ParticleEmitter particles { get; } =
        new(Particles.Flames with { Rate = FlamesPerSquareUnit * size.X * size.Y }, DrawOrder.Effects) { Area = size };

    protected override void OnCreate() => Node.Attach(particles);
}
