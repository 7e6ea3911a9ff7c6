namespace FloppyFray.Client;

/// <summary>What drifts through the air: snow, petals, embers.</summary>
public sealed class ThemeWeather
{
    /// <summary>The longest that a particle lives, and the furthest that it flies.</summary>
    private const float MaxSeconds = 6, MaxDistance = 12;

    private static readonly Vector2 area = new(44, 22);
    private static readonly Curve comeAndGo = new((0, 0), (0.15f, 1), (0.8f, 1), (1, 0));

    public string sprite = "";
    public List<Color> colors = [];

    /// <summary>Particles a second.</summary>
    public float rate;

    /// <summary>The least and the most.</summary>
    public Vector2 size;

    public Vector2 wind;

    /// <summary>Whether particles point the way they fly instead of tumbling.</summary>
    public bool streaks;

    /// <summary>An emitter that fills the view.</summary>
    public ParticleEmitter CreateEmitter(int order)
    {
        var speed = wind.Length();
        var seconds = Math.Min(MaxSeconds, MaxDistance / speed);
        var style = new ParticleStyle
        {
            Sprite = Sprite.Load(sprite),
            Colors = colors,
            Rate = rate,
            Size = (size.X, size.Y),
            Direction = wind.Angle(),
            Spread = streaks ? 4 : 40,
            Stretch = streaks ? 0.03f : 0,
            Speed = (speed * 0.6f, speed * 1.3f),
            Lifetime = (seconds / 2, seconds),
            Rotation = (0, 360),
            Spin = (-120, 120),
            SizeOverLife = comeAndGo,
            IsLocal = true,
        };
        return new ParticleEmitter(style, order) { Area = area };
    }
}
