using System.Numerics;
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>
/// Someone who has never played, taking the tutorial with keys and mouse: reads each line at an ordinary pace, and
/// then does what the hint on screen shows, with no knowledge of the course beyond what is in sight.
/// </summary>
public sealed class Newcomer(GameDriver game, int seed)
{
    /// <summary>Characters a second, and the least time that any line takes to read, in seconds.</summary>
    private const float ReadingSpeed = 20, LeastReadingSeconds = 2;

    /// <summary>How long the jump key is held, and the wait before the next try, in seconds.</summary>
    private const float JumpHoldSeconds = 0.3f, JumpRestSeconds = 0.4f;

    /// <summary>In pixels: the length of an aiming drag.</summary>
    private const float DragPixels = 80;

    /// <summary>In world units: close enough to swing at a dummy, and close enough to stop walking.</summary>
    private const float SwingRange = 3, StandingRange = 1.2f;

    /// <summary>A sweep of the sword in degrees from the right, from over the shoulder down through the dummy.</summary>
    private const float SweepFrom = 110, SweepTo = -40;


    private const int SweepFrames = 24;

    private readonly Autopilot hands = new(game);
    private readonly TutorialPupil pupil = new(game);
    private readonly Random hand = new(seed);

    private static Frame F => SimulationManager.frame;

    private static TutorialStage Stage => TutorialPupil.Stage;

    private static Vector2 Self => Autopilot.Position;

    private static Vector2 ScreenMiddle => Display.Size / 2;

    /// <summary>Takes the whole tutorial and tells how long each stage took, in seconds of game time.</summary>
    public List<(TutorialStage Stage, float Seconds)> TakeTheTutorial(float maxSecondsAStage = 300)
    {
        var times = new List<(TutorialStage, float)>();
        pupil.Arrive();
        while (Stage < TutorialStage.End)
        {
            var (lesson, began) = (Stage, Time.UnscaledNow);
            hands.Repeat($"learn {lesson}", () => Stage != lesson, () => Try(lesson), maxSecondsAStage);
            times.Add((lesson, Time.UnscaledNow - began));
        }

        return times;
    }

    private void Try(TutorialStage lesson)
    {
        if (W_EnterUsername.inst is not null)
        {
            game.Host.Advance(LeastReadingSeconds);
            pupil.EnterName();
            return;
        }

        if (TutorialPupil.Panel.coach.IsRunning)
        {
            Read();
            return;
        }

        switch (lesson)
        {
            case TutorialStage.Walk or TutorialStage.Final:
                hands.Hold(Key.D, () => game.Host.Advance(0.2f));
                break;
            case TutorialStage.Jump:
                hands.Hold(Key.D, Jump);
                break;
            case TutorialStage.WeaponBasics:
                Fight();
                break;
            case TutorialStage.WeaponSpecial:
                ClimbTheCliff();
                break;
            case TutorialStage.Ultimate when PlayUI.inst.playerInput.ultimateGauge.IsFull:
                Drag(NextDummy - Self, MouseButton.Right);
                break;
            case TutorialStage.Ultimate:
                Fight();
                break;
            default:
                game.Host.Step();
                break;
        }
    }

    private static Vector2 NextDummy => F.Filter<Dummy>().ToList()
        .Where(dummy => F.Get<Attributes>(dummy).IsAlive(F))
        .Select(dummy => Autopilot.PositionOf(dummy) + Vector2.UnitY)
        .DefaultIfEmpty(Self)
        .MinBy(dummy => Vector2.Distance(dummy, Self));

    private static Vector2 NextFlag => F.Filter<TutorialCheckpoint>().ToList()
        .Where(flag => F.Get<TutorialCheckpoint>(flag).isEnabled)
        .Select(flag => F.Get<Transform2D>(flag).position.ToVector2())
        .DefaultIfEmpty(Self + Vector2.UnitX)
        .First();

    private static bool SwordGlows => F.Filter<Weapon>().ToList()
        .Any(weapon => F.Get<Weapon>(weapon).stickOwner == QUtils.FindLocalStickman(SimulationManager.game!)
            && WeaponAsset.SpecialIsReady(F.Get<Weapon>(weapon)));

    private void Read()
    {
        var line = TutorialPupil.Panel.coach.dialogText.PlainText;
        game.Host.Advance(Math.Max(LeastReadingSeconds, line.Length / ReadingSpeed));
        game.Host.Click(ScreenMiddle);
    }

    private void Jump()
    {
        hands.Hold(Key.W, () => game.Host.Advance(JumpHoldSeconds));
        game.Host.Advance(JumpRestSeconds);
    }

    /// <summary>Walks up to the nearest dummy and sweeps the sword through it.</summary>
    private void Fight()
    {
        var way = NextDummy - Self;
        if (way.Length() > SwingRange)
        {
            hands.Hold(way.X < 0 ? Key.A : Key.D, () => game.Host.Advance(0.2f));
            return;
        }

        // What the special's lesson taught: when the sword glows, aim at the target and let go.
        if (SwordGlows)
        {
            Drag(way, MouseButton.Left);
            return;
        }

        var side = way.X < 0 ? -1 : 1;
        if (MathF.Abs(way.X) > StandingRange)
            hands.Hold(side < 0 ? Key.A : Key.D, () => Sweep(side));
        else
            Sweep(side);
    }

    /// <summary>Swings the sword round, over the shoulder and down through the dummy, and lets go somewhere.</summary>
    private void Sweep(int side)
    {
        Vector2 PointAt(float degrees) => ScreenMiddle + Direction(side < 0 ? 180 - degrees : degrees) * DragPixels;

        var end = SweepTo - hand.NextSingle() * 360;
        game.Host.Send(InputEvent.MouseMove(ScreenMiddle), InputEvent.MouseDown(MouseButton.Left, ScreenMiddle));
        for (var frame = 1; frame <= SweepFrames; frame++)
            game.Host.Send(InputEvent.MouseMove(PointAt(SweepFrom + (end - SweepFrom) * frame / SweepFrames)));
        game.Host.Send(InputEvent.MouseUp(MouseButton.Left, PointAt(end)));
    }

    /// <summary>Walks to the foot of the cliff, waits for the glow, aims at the flag, jumps and lets go rising.</summary>
    private void ClimbTheCliff()
    {
        if (!SwordGlows || NextFlag.X - Self.X > 5)
        {
            hands.Hold(Key.D, () => game.Host.Advance(0.2f));
            return;
        }

        var aim = ScreenMiddle + Vector2.Normalize(NextFlag - Self) * DragPixels;
        game.Host.Drag(ScreenMiddle, aim, release: false);
        hands.Hold(Key.D, () =>
        {
            hands.Hold(Key.W, () => game.Host.Advance(JumpHoldSeconds));
            game.Host.Advance(0.1f);
            game.Host.Send(InputEvent.MouseUp(MouseButton.Left, aim));
            game.Host.Advance(1);
        });
    }

    private void Drag(Vector2 direction, MouseButton button) =>
        game.Host.Drag(ScreenMiddle, ScreenMiddle + Vector2.Normalize(direction) * DragPixels, button);

    private static Vector2 Direction(float degrees) => FloatMath.Direction(degrees);
}
