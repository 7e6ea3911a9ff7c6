/*
 * Builds a conveyor to the size of its collider: a sliced housing, a row of wheels and a tiled
 * belt along the top. The direction is read once, at instantiation, and sets both the flip of the
 * belt and the turning of the wheels.
 */
namespace FloppyFray.Client;

/// <summary>A belt whose arrows run, and whose wheels turn, the way that it carries.</summary>
public sealed class ConveyorView : BasicSimulationView
{
    private const string Belt = "props/conveyor_belt";
    private const float BeltHeight = 0.14f;
    private const float TilesPerSecond = 3;
    private const float WheelSpacing = 0.9f;
    private const float WheelDegreesPerSecond = 420;

    private readonly List<Node> wheels = [];
    private float direction;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var box = view.ColliderBox();
        // Standing still, or having no Conveyor at all, counts as running to the right.
        direction = view.TryGet(out Conveyor conveyor) && conveyor.velocity < 0 ? -1 : 1;

        var housing = Node.AddSprite("props/conveyor", at: box.Center);
        (housing.Mode, housing.Size) = (SpriteMode.Sliced, box.Size);

        // The outer wheels sit half the box's height in from its ends.
        var span = box.Width - box.Height;
        // At least one gap, so that there are two wheels and no division by zero. A box of 4 by
        // 0.5 has a span of 3.5, hence 3 gaps and 4 wheels.
        var gaps = Math.Max((int)(span / WheelSpacing), 1);
        for (var i = 0; i <= gaps; i++)
        {
            var axle = box.Center + new Vector2(span * ((float)i / gaps - 0.5f), -BeltHeight / 4);
            wheels.Add(Node.AddSprite("props/conveyor_wheel", DrawOrder.Props + 1, axle).Node);
        }

        var belt = Node.AddSprite(Belt, DrawOrder.Props + 2, box.Center with { Y = box.Top - BeltHeight / 2 });
        (belt.Mode, belt.Size, belt.FlipX) = (SpriteMode.Tiled, new(box.Width - BeltHeight, BeltHeight), direction < 0);
        // The scroll is the same for both directions; only FlipX tells them apart.
        Node.Attach(new TextureScroll { scrollParams = { new(belt, new Vector2(-TilesPerSecond, 0)) } });
    }

    protected override void OnUpdate()
    {
        foreach (var wheel in wheels)
            wheel.LocalRotation = -direction * WheelDegreesPerSecond * Time.Now % 360;
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/conveyor", () => new ConveyorView());
}
