/*
 * Sizes a fan and its streaks of air to the collider, which is the column of the draught. All
 * parts are made at instantiation, and afterwards only the blades are animated.
 */
namespace FloppyFray.Client;

/// <summary>A fan, and streaks that show how wide and how high its draught is.</summary>
public sealed class FanView : BasicSimulationView
{
    private const float HousingWidth = 1.6f;
    private const float BladeRadiansPerSecond = 26;
    private const float AirSpeed = 7;
    private const float StreaksPerUnit = 11;

    private Node blades = null!;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var column = view.ColliderBox();
        // The root lets the fan grow more slowly than its column: one 6.4 wide is 4 times the
        // housing but only doubles the fan.
        var fan = new Node("Fan", scale: MathF.Sqrt(column.Width / HousingWidth));
        blades = fan.AddSprite("props/fan_blades", at: new(0, 0.58f)).Node;
        fan.AddSprite("props/fan", DrawOrder.Props + 1, new(0, 0.28f));
        Node.Add(fan);

        // The rate grows with the width, which keeps the streaks equally dense. The lifetime lets
        // the fastest cover just the column's height: 14 units take 2 seconds, in which the
        // slowest get four fifths as far.
        Node.AddParticles(
            new ParticleStyle
            {
                Sprite = Sprite.Load("fx/streak"),
                Rate = StreaksPerUnit * column.Width,
                Spread = 0,
                Speed = (AirSpeed * 0.8f, AirSpeed),
                Lifetime = column.Height / AirSpeed,
                Size = (0.5f, 0.8f),
                Stretch = 0.04f,
                Colors = [Color.White.WithAlpha(0.75f)],
                ColorOverLife = Particles.FadeOut,
            },
            DrawOrder.Buried,
            Rect.Centered(new(0, 0.7f), new(column.Width * 0.9f, 0)));
        Node.AddLoop("tornado_loop", 0.08f).Pitch = 1.7f;
    }

    /// <summary>
    /// Squeezing the width between 1 and -1 makes flat blades seem to spin about an upright axle,
    /// about four turns a second.
    /// </summary>
    protected override void OnUpdate() =>
        blades.LocalScale = new Vector2(MathF.Cos(Time.Now * BladeRadiansPerSecond), 1);

    [Registers]
    private static void Register() => ViewTemplates.Register("props/fan", () => new FanView());
}
