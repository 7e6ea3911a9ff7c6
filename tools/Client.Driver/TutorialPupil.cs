using System.Numerics;
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>A new player who does what the coach says, with nothing but keys and the mouse.</summary>
public sealed class TutorialPupil(GameDriver game)
{
    public const string Name = "Rookie";

    /// <summary>The direction of the cliff's top from its foot.</summary>
    private const float CliffDegrees = 65;

    /// <summary>In world units: beyond this from the last dummy the sword charges, with some margin.</summary>
    private const float CalmDistance = 9;

    /// <summary>In world units: a move that gains less on its target than this is held up by something.</summary>
    private const float Headway = 0.1f;

    /// <summary>How many attempts in a row must gain nothing on a dummy before the pupil tries a jump.</summary>
    private const int AttemptsHeldUp = 5;

    private readonly Autopilot hands = new(game);

    private int heldUp;

    public static GameModeUI_Tutorial Panel => PlayUI.inst.gameModeUIs.OfType<GameModeUI_Tutorial>().Single();

    public static TutorialStage Stage => SimulationManager.game?.Verified is { } f
        && GameSetupSystem.GetGameMode(f, out var mode) && mode.gameMode.data.TryGet(out GameModeData_Tutorial data)
            ? data.stage
            : TutorialStage.End;

    private static Frame F => SimulationManager.frame;

    private static bool SwordGlows => WeaponAsset.SpecialIsReady(F.Get<Weapon>(F.Filter<Weapon>().First()));

    private static Vector2 NextDummy => Autopilot.PositionOf(F.Filter<Dummy>().ToList().First(IsStanding)) + Vector2.UnitY;

    private static bool DummyStands => F.Filter<Dummy>().ToList().Any(IsStanding);

    /// <summary>Sits through the loading screen of a first run.</summary>
    public void Arrive() => game.WaitUntil("the name is asked for", () => game.Shows(L.Text("username:confirm")));

    /// <summary>Takes every lesson before this stage, and stops at its first line.</summary>
    public void LearnUpTo(TutorialStage goal)
    {
        while (Stage < goal)
        {
            var lesson = Stage;
            if (W_EnterUsername.inst is not null)
                EnterName();
            Listen();
            hands.Repeat($"learn {lesson}", () => Stage != lesson, () => Practise(lesson));
        }
    }

    /// <summary>Clicks through the lines of this stage.</summary>
    public void Listen()
    {
        for (var lesson = Stage; Stage == lesson && Panel.coach.IsRunning;)
        {
            game.WaitUntil("the line has been read", () => Panel.coach.CanBeDismissed);
            game.Host.Click(Display.Size / 2);
        }
    }

    /// <summary>Makes one attempt at a lesson.</summary>
    public void Practise(TutorialStage lesson)
    {
        switch (lesson)
        {
            case TutorialStage.Walk or TutorialStage.Final:
                hands.Hold(Key.D, () => game.Host.Advance(0.2f));
                break;
            case TutorialStage.Jump:
                hands.Hold(Key.D, hands.Jump);
                break;
            case TutorialStage.WeaponSpecial:
                hands.Hold(Key.D, JumpAndDash);
                break;
            case TutorialStage.Ultimate when PlayUI.inst.playerInput.ultimateGauge.IsFull:
                hands.Drag(Vector2.UnitX, MouseButton.Right);
                break;
            case TutorialStage.WeaponBasics:
                ChaseOverTheStep();
                break;
            case TutorialStage.Ultimate:
                ChaseOverTheCliff();
                break;
            default:
                game.Host.Step();
                break;
        }
    }

    /// <summary>Waits for the sword to glow and dashes up the cliff, unless the flag is reached first.</summary>
    public void JumpAndDash()
    {
        // Where the last dash or the walk since has left the fighter is a matter of rounding. Once it has reached the
        // flag the lesson is over, and beside the next dummy the sword does not charge, so there is nothing to wait for.
        var lesson = Stage;
        game.WaitUntil("the sword glows", () => Stage != lesson || SwordGlows);
        if (Stage != lesson)
            return;

        game.Aim(CliffDegrees);
        hands.Hold(Key.W, () => game.Attack(CliffDegrees, thenSeconds: 0));
        game.Host.Advance(1);
    }

    /// <summary>
    /// Runs at the next dummy, and jumps once something has held the fighter up far from it for a few attempts in a row:
    /// play before the lesson may have left the fighter at the foot of the step, which is too high to walk up.
    /// </summary>
    private void ChaseOverTheStep()
    {
        heldUp = ChaseIsHeldUp() ? heldUp + 1 : 0;
        if (heldUp < AttemptsHeldUp)
            return;

        heldUp = 0;
        hands.Hold(Autopilot.Position.X < NextDummy.X ? Key.D : Key.A, hands.Jump);
    }

    /// <summary>Runs at the last dummy, and dashes up the cliff again if a slip has left the fighter at its foot.</summary>
    private void ChaseOverTheCliff()
    {
        if (ChaseIsHeldUp())
            hands.Hold(Key.D, JumpAndDash);
    }

    /// <summary>
    /// Runs at the next dummy, and tells whether the run gained next to nothing on it while out of its calm zone: only
    /// there does the sword charge, and only there can a wall or a step be what holds the fighter up.
    /// </summary>
    private bool ChaseIsHeldUp()
    {
        var before = Vector2.Distance(Autopilot.Position, NextDummy);
        hands.Chase(NextDummy);
        if (!DummyStands)
            return false;

        var after = Vector2.Distance(Autopilot.Position, NextDummy);
        return after > CalmDistance && before - after < Headway;
    }

    private static bool IsStanding(EntityHandle dummy) => F.Get<Attributes>(dummy).IsAlive(F);

    public void EnterName()
    {
        game.Advance(0.5f);
        game.Press(Key.LeftControl, Key.A);
        game.Host.Type(Name);
        game.Click(L.Text("username:confirm"));
        game.WaitInRealTime("the name is accepted", () => W_EnterUsername.inst is null);
    }
}
