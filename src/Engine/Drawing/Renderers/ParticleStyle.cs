namespace FloppyFray.Engine;

/// <summary>How an emitter's particles are born, move and look. Units are world units, seconds and degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Shown with its width at the particle's size.</summary>
    public Sprite? Sprite { get; init; } = Sprite.Disc;

    public Material? Material { get; init; }

    /// <summary>Particles born at once when the emitter is played.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second while the emitter is emitting.</summary>
    public float Rate { get; init; }

    /// <summary>How long the emitter goes on emitting once played.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Particles are born in a disc of this radius about a point of the emitter's area.</summary>
    public float Radius { get; init; }

    /// <summary>Which way particles leave, counted from the node's x axis: 90 is its up.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The whole width of the fan about the direction.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>With a radius and a negative speed, particles start on the disc's rim and fly to its centre.</summary>
    public FloatRange Speed { get; init; }

    public FloatRange Lifetime { get; init; } = 1;

    public FloatRange Size { get; init; } = 0.2f;

    public FloatRange Rotation { get; init; }

    public FloatRange Spin { get; init; }

    public Vector2 Acceleration { get; init; }

    /// <summary>The rate at which speed decays, per second.</summary>
    public float Drag { get; init; }

    /// <summary>
    /// Above 0, a particle points its x axis the way it flies and is longer by so many seconds of flight.
    /// </summary>
    public float Stretch { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Gradient ColorOverLife { get; init; } = Gradient.White;

    public Curve SizeOverLife { get; init; } = Curve.One;

    /// <summary>Whether particles move along with the node instead of being left behind in the world.</summary>
    public bool IsLocal { get; init; }
}
