/*
 * Sends raw keys, mouse and touch events to the host and checks which input reaches the
 * simulation. Most tests start a match, send events and call Expect, which lets a moment pass and
 * compares all three directions of the local player's input. The others listen to the stick's own
 * events or count the shots that a flick fires.
 */
namespace FloppyFray.Client.Tests;

public sealed class ControlsTests() : GameTest(Offline)
{
    private static readonly Vector2 LeftHalf = new(300, 400);
    private static readonly Vector2 RightHalf = new(900, 400);
    /// <summary>
    /// Long enough to push a stick to its full reach, which is why the tests expect directions of
    /// length 1.
    /// </summary>
    private static readonly Vector2 Push = new(200, 0);

    /// <summary>What the simulation was given in its last tick.</summary>
    private static MyInput Seen => SimulationManager.frame.GetPlayerInput(0);

    [Fact]
    public void Keys_walk_and_a_drag_on_either_half_aims()
    {
        game.StartMatch("Workshop");
        // One key from the letters and one from the arrows: they combine, and the diagonal is
        // scaled to length 1 rather than 1.4.
        game.Host.Send(InputEvent.KeyDown(Key.A), InputEvent.KeyDown(Key.Up));
        foreach (var start in new[] { LeftHalf, RightHalf })
        {
            game.Host.Drag(start, start - new Vector2(0, 90), release: false);
            Expect(move: Vector2.Normalize(new(-1, 1)), arm: -Vector2.UnitY);
            game.Host.Send(InputEvent.MouseUp(MouseButton.Left, Input.MousePosition));
        }

        // The keys were never released, so only the loss of focus can bring the walk to an end.
        game.Host.SetFocus(false);
        Expect();
    }

    [Fact]
    public void Losing_focus_lets_go_of_the_stick()
    {
        game.StartMatch("Workshop");
        game.Host.Drag(RightHalf, RightHalf + Push, release: false);
        Expect(arm: Vector2.UnitX);
        game.Host.SetFocus(false);
        Expect();
    }

    [Fact]
    public void A_stick_tells_of_a_press_from_its_start_to_the_value_at_its_release()
    {
        game.StartMatch("Workshop");
        var told = new List<(JoystickEvent Kind, Vector2 Value)>();
        PlayUI.inst.playerInput.armJoystick.OnEvent += (kind, value) => told.Add((kind, value));

        // This drag ends with a release, unlike those that pass release: false.
        game.Host.Drag(RightHalf, RightHalf + Push);
        game.Advance(0.1f);

        // The end must report the stick's last value and not the zero that it springs back to, and
        // between start and end there must be at least one update.
        Assert.Equal(((JoystickEvent.Start, Vector2.Zero), (JoystickEvent.End, Vector2.UnitX)), (told[0], told[^1]));
        Assert.Equal([JoystickEvent.Update], told[1..^1].Select(each => each.Kind).Distinct());
    }

    [Fact]
    public void Each_thumb_keeps_the_stick_that_it_began_on()
    {
        game.StartMatch("Workshop");
        game.Host.Send(InputEvent.TouchDown(1, LeftHalf), InputEvent.TouchDown(2, RightHalf));
        Expect();
        // The fingers swap halves. The first still moves the left stick, now to the right, and the
        // second still aims, now to the left.
        game.Host.Send(InputEvent.TouchMove(1, RightHalf), InputEvent.TouchMove(2, LeftHalf));
        Expect(move: Vector2.UnitX, arm: -Vector2.UnitX);
        game.Host.Send(InputEvent.TouchUp(1, RightHalf));
        Expect(arm: -Vector2.UnitX);
    }

    [Theory]
    [InlineData(GameInputLayout.OneJoystick, 1)]
    [InlineData(GameInputLayout.None, 0)]
    public void The_layout_decides_what_a_drag_does(GameInputLayout layout, float x)
    {
        Game.data.inputLayout = layout;
        game.StartMatch("Workshop");
        game.Host.Drag(RightHalf, RightHalf + Push, release: false);
        // With one joystick the same drag both walks and aims; with no layout it does neither.
        Expect(move: new(x, 0), arm: new(x, 0));
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1, 0.5f)]
    public void A_right_drag_steers_the_ultimate_only_when_it_is_charged(float charge, float x)
    {
        game.StartMatch("Workshop");
        var fighter = game.LocalFighter.view.entity;
        // The charge is written straight into the simulation's frame, and one step lets the
        // controls see it before the drag begins.
        SimulationManager.frame.Get<Stickman>(fighter).ultimateCharge = charge.ToFixed();
        game.Host.Step();

        // A quarter of the disc's width is half its radius, so a charged stick reads 0.5. At a
        // charge of 0.9 it must stay at 0.
        var halfWay = new Vector2(PlayUI.inst.playerInput.ultimateJoystick.disc.WorldRect.Width / 4, 0);
        game.Host.Drag(LeftHalf, LeftHalf + halfWay, MouseButton.Right, release: false);
        Expect(ultimate: new(x, 0));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(500)]
    public void A_flick_within_one_frame_still_fires(int framesPerSecond)
    {
        game.StartMatch("Workshop", weapon: WeaponType.Gun_0);
        game.Advance(6);
        // At 20 frames a second one frame lasts 50 ms, at 500 only 2 ms. Press and release are
        // sent together, so neither a long nor a short frame may lose the flick or fire it twice.
        game.Host.FrameSeconds = 1f / framesPerSecond;
        var shots = 0;
        var player = game.LocalFighter.view.entity;
        // Other fighters may shoot as well, so only weapons held by the local player are counted.
        SimulationManager.game!.Events.Subscribe<EventOnWeaponSpecialAttackUsed>(
            this, e => shots += SimulationManager.frame.Get<Weapon>(e.weaponEntity).stickOwner == player ? 1 : 0);

        game.Host.Send(
            InputEvent.MouseDown(MouseButton.Left, RightHalf), InputEvent.MouseUp(MouseButton.Left, RightHalf + Push));
        game.Advance(0.5f);

        Assert.Equal(1, shots);
    }

    /// <summary>
    /// A direction left out is expected to be zero, so every call also proves that the other sticks
    /// are at rest. The 0.04 allowed per direction covers one step of two degrees, which is about
    /// 0.035 at length 1.
    /// </summary>
    private void Expect(Vector2 move = default, Vector2 arm = default, Vector2 ultimate = default)
    {
        game.Advance(0.1f);
        AssertNear(move, Seen.moveInput);
        AssertNear(arm, Seen.armInput);
        AssertNear(ultimate, Seen.ultimateInput);
    }

    // Directions travel in steps of two degrees.
    private static void AssertNear(Vector2 expected, FixedVector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual.ToVector2()) < 0.04f, $"Expected {expected}, saw {actual}.");
}
