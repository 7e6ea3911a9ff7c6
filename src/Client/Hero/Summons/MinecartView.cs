using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The miner's cart, which rumbles and strikes sparks for as long as it is driven.</summary>
public sealed class MinecartView : BasicSimulationView
{
    /// <summary>In front of the rider, who sits inside it.</summary>
    private const int Order = 20;

    /// <summary>Sparks fly once the rumble is louder than this share.</summary>
    private const float SparkThreshold = 0.4f;

    /// <summary>From the cart's middle to a wheel, and how far sparks rise for each unit that they fly back.</summary>
    private const float AxleOffset = 0.45f, SparkRise = 0.45f;

    private static readonly Vector2 railPoint = new(0, -0.55f);

    public SO_Sound minecartJumpSound = SoundLibrary.Get("minecart_jump_0");

    /// <summary>The loudness gained each second at the stick's full deflection.</summary>
    public float moveSoundIncrease = 4;

    public float moveSoundDecreasePerSec = 2;

    private readonly AudioSource moveSound = SoundLibrary.Loop("minecart_roll_loop");

    private readonly ParticleEmitter sparks = new(
        Sparks(0, speed: (4, 9), Yellow, Orange, Color.White) with { Rate = 60, Spread = 35 }, Order + 2)
    {
        Emitting = false,
        Area = new Vector2(0.1f, 0.1f),
    };

    private float moveSoundValue;
    private float startVolume;

    protected override Node CreateNode() => new("Minecart")
    {
        new SpriteRenderer("summons/minecart", Order),
        moveSound,
        new Node("Sparks", position: railPoint) { sparks },
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        (startVolume, moveSound.Volume) = (moveSound.Volume, 0);
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        FX.Effect("ninja_teleport", Node.Position);
        MSound.Play("minecart_spawn_0", Node.Position);
        view.SubscribeOwn<EventMinecartOnJump>(e => e.minecartEntity, OnJump);
        view.SubscribeOwn<EventMinecartMoveInput>(e => e.minecartEntity, OnMoveInput);
    }

    protected override void OnUpdate()
    {
        moveSoundValue = FloatMath.Clamp01(moveSoundValue - Time.Delta * moveSoundDecreasePerSec);
        moveSound.Volume = moveSoundValue * startVolume;
        sparks.Emitting = moveSoundValue > SparkThreshold;
    }

    protected override void OnEntityDestroyed(SimulationSession game) => FX.Effect("wood_break_0", Node.Position);

    [Registers]
    private static void Register()
    {
        ViewTemplates.Register("summons/minecart", () => new MinecartView());
        ViewTemplates.Register(
            "summons/minecart_wheel",
            () => new Node("Wheel") { new SpriteRenderer("summons/minecart_wheel", Order + 1) });
    }

    private void OnJump(EventMinecartOnJump jump)
    {
        MSound.Play(minecartJumpSound, Node.Position);
        FX.Effect("jump_cloud", Node.ToWorld(railPoint));
    }

    private void OnMoveInput(EventMinecartMoveInput input)
    {
        var move = input.moveInput.AsFloat;
        var gain = moveSoundIncrease * view.game.Verified.DeltaTime.AsFloat * Math.Abs(move);
        moveSoundValue = FloatMath.Clamp01(moveSoundValue + gain);
        if (move == 0)
            return;

        // From the rear wheel, backwards and a little up.
        var back = -Math.Sign(move);
        sparks.Node.LocalPosition = railPoint with { X = back * AxleOffset };
        sparks.Node.Up = new Vector2(back, SparkRise);
    }
}
