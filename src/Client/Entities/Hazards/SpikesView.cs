/*
 * Lays a row of blades and bases across the collider. The blades hang under their own node, which
 * OnUpdate shifts for the warning without moving the bases. The rest follows the Spikes state: a
 * rattle while hidden and nearly due, then one sound as the strike begins.
 */
namespace FloppyFray.Client;

/// <summary>Blades on a striped base. Those of a trap show their tips and rattle just before they strike.</summary>
public sealed class SpikesView : BasicSimulationView
{
    private const float WarningSeconds = 0.6f;
    private const float PeekHeight = 0.36f;
    private const float Rattle = 0.025f, RattleRadiansPerSecond = 70;

    private readonly Node blades = new("Blades");
    private bool wasStriking;

    protected override Node CreateNode() => new("Spikes") { blades };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var box = view.ColliderBox();
        // Spikes without the component have no stored origin, so their base is placed where the
        // view stands.
        var origin = view.TryGet(out Spikes spikes) ? spikes.origin.ToVector2() : Node.Position;
        var socket = new Node("Base") { new StayPut(origin, Node.Rotation) };
        var count = Math.Max((int)MathF.Round(box.Width), 1);
        // Dividing the box evenly leaves no gaps: 2.6 wide gives three blades of about 0.87.
        var width = box.Width / count;
        for (var i = 0; i < count; i++)
        {
            var x = box.Left + (i + 0.5f) * width;
            var blade = blades.AddSprite("props/spikes", DrawOrder.Buried, new(x, box.Center.Y + 0.04f));
            blade.Size = new(width, box.Height + 0.1f);
            socket.AddSprite("props/spikes_base", at: new(x, -0.04f)).Node.LocalScale = new(width, 1);
        }

        Node.Add(socket);
        view.ShowHits("spike_hit");
    }

    protected override void OnUpdate()
    {
        // Spikes that do not cycle never rattle or sound.
        if (!view.TryGet(out Spikes spikes) || spikes.emersionRate == 0)
            return;

        var isStriking = spikes is { isInTransition: true, isEmerged: false };
        if (isStriking && !wasStriking)
            MSound.Play("spike_0", Node.Position);
        // Remembering the last state plays the sound once per strike, not on each frame of it.
        wasStriking = isStriking;

        var warns = spikes is { isInTransition: false, isEmerged: false }
            && spikes.emersionTimer.currentTime.AsFloat < WarningSeconds;
        // When there is no warning, the default offset of zero puts the blades back.
        blades.LocalPosition = warns ? new(MathF.Sin(Time.Now * RattleRadiansPerSecond) * Rattle, PeekHeight) : default;
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/spikes", () => new SpikesView());
}
