/*
 * Polls the verified frame on each update for a map event of one type and turns the answer into
 * sound, banner and weather. All makes one view per type, each with its own tint and particles. A
 * change from not running to running triggers the announcement, while a strength between 0 and 1
 * fades the tinted veil in and out.
 */
namespace FloppyFray.Client;

/// <summary>Announces one kind of map event when it starts, and changes the weather for as long as it lasts.</summary>
public sealed class MapEventView(MapEventType type, Color tint, ThemeWeather weather) : Component
{
    private const float FadeSeconds = 0.8f;
    private const int Order = DrawOrder.Backdrop + 50;

    private readonly SkyRenderer veil = new(new Gradient((0, tint)), Order) { Enabled = false };
    private readonly ParticleEmitter particles = weather.CreateEmitter(Order + 1);
    private float strength;

    public bool IsUnderWay { get; private set; }

    /// <summary>A view for each kind of event, to go on a plane that follows the camera.</summary>
    public static Node All() => new("Map events")
    {
        new MapEventView(MapEventType.Tornado, Color.Hex("#6B5A5070"), Streaks("#FFFFFF90", 30, new(-16, 1))).Node,
        new MapEventView(MapEventType.MeteorRain, Color.Hex("#B0204870"), Streaks("#FFB060C0", 14, new(-5, -9))).Node,
        new MapEventView(MapEventType.Flood, Color.Hex("#26365E90"), Streaks("#DFF0FFA0", 150, new(-4, -18))).Node,
        new MapEventView(MapEventType.GravityChange, Color.Hex("#2ED9E038"), Risers()).Node,
    };

    protected override Node CreateNode() => new(type.ToString()) { veil, particles };

    protected override void OnUpdate()
    {
        var wasUnderWay = IsUnderWay;
        IsUnderWay = SimulationManager.game is { } game && Runs(game.Verified);
        // Only the update in which the event appears announces it. A second event of the same type
        // that overlaps the first stays silent, because the flag never drops between them.
        if (IsUnderWay && !wasUnderWay)
        {
            PlayUI.inst.mapEventBanner.Announce(type);
            MSound.Play(type == MapEventType.GravityChange ? "gravity_change_0" : "event_warning_0");
        }

        // A full fade takes 0.8 seconds: at 0.02 seconds an update, strength moves by 0.025 and
        // arrives after 40 updates. The veil stays enabled until strength is back at 0, whereas
        // the particles stop emitting as soon as the event ends.
        strength = FloatMath.MoveTowards(strength, IsUnderWay ? 1 : 0, Time.Delta / FadeSeconds);
        (veil.Enabled, veil.Opacity, particles.Emitting) = (strength > 0, strength, IsUnderWay);
    }

    /// <summary>
    /// The wind also sets how long particles live: (-16, 1) has a speed of about 16, so
    /// CreateEmitter caps their life at 12 / 16, or 0.75 seconds.
    /// </summary>
    private static ThemeWeather Streaks(string color, float rate, Vector2 wind) => new()
    {
        sprite = "fx/streak",
        colors = [Color.Hex(color)],
        rate = rate,
        size = new(0.4f, 0.8f),
        wind = wind,
        streaks = true,
    };

    private static ThemeWeather Risers() => new()
    {
        sprite = "icons/chevron_right",
        colors = [Color.Hex("#9FF0FF90")],
        rate = 30,
        size = new(0.4f, 0.8f),
        wind = new(0, 3),
        streaks = true,
    };

    // The verified frame, because a warning cannot be taken back.
    private bool Runs(Frame f)
    {
        foreach (var entity in f.Filter<MapEvent>())
        {
            if (f.Get<MapEvent>(entity).type == type)
                return true;
        }

        return false;
    }
}
