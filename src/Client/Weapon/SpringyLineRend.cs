/*
 * Draws a line twice, a wider one under a narrower one, either straight or bent into a wave that
 * dies away. The owner gives the ends through SetPoints and shows the line through isShown, while
 * Play starts the wave by putting progress back to 0. Each late update draws and then moves
 * progress on; once it reaches 1, just the two ends are drawn. Working in the late update lets
 * ends that were set in the same frame's update count at once.
 */
namespace FloppyFray.Client;

/// <summary>A rope between two points that whips from side to side when played, and then pulls straight.</summary>
public sealed class SpringyLineRend(int order) : Component
{
    private const float SeedRange = 1000;

    private static readonly Curve amplitudeCurve = new((0, 0), (0.3f, 1), (1, 0));
    private static readonly Curve mapXCurve = Curve.Linear((0, 0), (1, 1));
    private static readonly Curve curveOverTime = new((0, 1), (0.5f, 0.4f), (1, 0));

    public readonly LineRenderer lineRend = new(order) { Width = 0.06f, Color = Color.Hex("#E8B974"), Enabled = false };

    public int pointsCount = 48;

    /// <summary>In seconds.</summary>
    public Vector2 durationMinMax = new(0.28f, 0.4f);

    /// <summary>Radians of the wave along the rope, and half turns that it travels during the animation.</summary>
    public float scale = 1, speed = 1;

    /// <summary>In world units.</summary>
    public float amplitude = 1;

    public float noiseScale = 4, noiseTimeScroll = 2, noiseAmplitude = 0.6f;

    private readonly LineRenderer outlineRend =
        new(order - 1) { Width = 0.13f, Color = Theme.Ink, Enabled = false };

    private Vector2[] points = [];
    /// <summary>
    /// Starts at 1, so that the rope is straight until Play is called.
    /// </summary>
    private float progress = 1;
    private float duration;
    private float seed;

    public Vector2 startPoint { get; private set; }

    public Vector2 endPoint { get; private set; }

    public bool isAnimated => progress < 1;

    public bool isShown
    {
        get => lineRend.Enabled;
        set => lineRend.Enabled = outlineRend.Enabled = value;
    }

    /// <summary>Starts the whipping afresh.</summary>
    public void Play()
    {
        duration = EngineRandom.Range(durationMinMax.X, durationMinMax.Y);
        seed = EngineRandom.Range(-SeedRange, SeedRange);
        progress = 0;
        // The buffer is sized here alone, so a new pointsCount counts from the next Play. It must
        // be at least 2, since a single point would make OnLateUpdate divide 0 by 0.
        Array.Resize(ref points, pointsCount);
    }

    public void SetPoints(Vector2 start, Vector2 end) => (startPoint, endPoint) = (start, end);

    protected override void OnCreate()
    {
        Node.Attach(outlineRend);
        Node.Attach(lineRend);
    }

    protected override void OnLateUpdate()
    {
        if (!isAnimated)
        {
            Draw([startPoint, endPoint]);
            return;
        }

        var side = (endPoint - startPoint).Normalized().Rotated(90);
        for (var i = 0; i < points.Length; i++)
        {
            var x = mapXCurve.Evaluate(i / (points.Length - 1f));
            points[i] = Vector2.Lerp(startPoint, endPoint, FloatMath.Clamp01(x)) + side * Wave(x, progress);
        }

        Draw(points);
        // With a duration of 0.4 and frames of 0.02 seconds, progress grows by 0.05 a frame and
        // the whip takes about 20 frames.
        progress += Time.SmoothDelta / duration;
    }

    private float Wave(float x, float t)
    {
        var roughness = 1 + noiseAmplitude * Noise.Sample(seed + x * noiseScale + noiseTimeScroll * t, 0);
        // The first curve is 0 at both ends of the rope, which keeps them on their points, and the
        // second falls to 0 at t = 1, so the wave runs out into the straight line without a jump.
        // At x = 0.3, t = 0.5 and amplitude 1 the reach is 0.4 times the roughness.
        var reach = amplitudeCurve.Evaluate(x) * curveOverTime.Evaluate(t) * roughness * amplitude;
        return MathF.Sin(x * scale + speed * t * MathF.PI) * reach;
    }

    private void Draw(ReadOnlySpan<Vector2> line)
    {
        lineRend.SetPoints(line);
        outlineRend.SetPoints(line);
    }
}
