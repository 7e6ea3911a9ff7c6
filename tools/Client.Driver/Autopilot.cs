using System.Numerics;
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>Plays the local fighter with keys and mouse alone: runs at something, jumping and swinging.</summary>
public sealed class Autopilot(GameDriver game)
{
    /// <summary>In world units.</summary>
    private const float Reach = 2.5f, StepHeight = 1;

    private const float DragPixels = 80;

    private static Frame F => SimulationManager.frame;

    private static EntityHandle Self => QUtils.FindLocalStickman(SimulationManager.game!);

    public static Vector2 Position => PositionOf(Self);

    public static Vector2 PositionOf(EntityHandle entity) =>
        F.Get<Transform2D>(F.TryGet(entity, out Stickman fighter) ? fighter.Hips : entity).position.ToVector2();

    /// <summary>Goes for the ball, a gem or an enemy until the match is over.</summary>
    public void PlayToTheEnd(float maxSeconds = 900) =>
        Repeat("play the match", () => !SimulationManager.inst.IsRunning, () => Chase(FindTarget()), maxSeconds);

    /// <summary>Makes a move again and again until something is true, for at most this much game time.</summary>
    public void Repeat(string what, Func<bool> isDone, Action move, float maxSeconds = 60) => game.Step(what, () =>
    {
        for (var deadline = Time.UnscaledNow + maxSeconds; !isDone(); move())
        {
            if (Time.UnscaledNow > deadline)
                throw new TimeoutException($"Not done after {maxSeconds} s, at {Position}.");
        }
    });

    public void Chase(Vector2 target)
    {
        var way = target - Position;
        Hold(way.X < 0 ? Key.A : Key.D, () =>
        {
            if (way.Length() < Reach)
                Swing(way);
            else if (way.Y > StepHeight)
                Jump();
            else
                game.Host.Advance(0.2f);
        });
    }

    public void Jump() => Hold(Key.W, () => game.Host.Advance(0.3f));

    /// <summary>Raises the arms and brings them down towards something.</summary>
    public void Swing(Vector2 direction)
    {
        Drag(Vector2.UnitY);
        Drag(direction);
    }

    public void Drag(Vector2 direction, MouseButton button = MouseButton.Left)
    {
        var from = Display.Size / 2;
        game.Host.Drag(from, from + direction.Normalized() * DragPixels, button);
    }

    public void Hold(Key key, Action meanwhile)
    {
        game.Host.Send(InputEvent.KeyDown(key));
        meanwhile();
        game.Host.Send(InputEvent.KeyUp(key));
    }

    private static Vector2 FindTarget()
    {
        var team = F.Get<Stickman>(Self).GetTeamIndex(F);
        var enemies = F.Filter<Stickman>().ToList()
            .Where(other => F.Get<Stickman>(other).GetTeamIndex(F) != team && Stickman.IsAlive(F, other));
        var prizes = F.Filter<SoccerBall>().ToList().Concat(F.Filter<Gem>().ToList());
        return (prizes.Any() ? prizes : enemies).Select(PositionOf).DefaultIfEmpty(Position)
            .MinBy(target => Vector2.Distance(target, Position));
    }
}
