using System.Numerics;
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>Sets a local duel up for an ultimate, and works the ultimate stick with the mouse.</summary>
public static class DrivenUltimates
{
    /// <summary>Pixels of dragging that push the stick all the way.</summary>
    private const float StickRadius = 64;

    private static readonly Vector2 PressPoint = new(1060, 480);

    extension(GameDriver game)
    {
        /// <summary>Stands the player, fully charged, some way to the left of a bot that does nothing.</summary>
        public (StickView Player, StickView Enemy) StartHeroDuel(HeroType hero, string arena = "Rooftops")
        {
            game.StartMatch(arena, hero: hero);
            var f = SimulationManager.frame;
            var player = QUtils.FindLocalStickman(SimulationManager.game!);
            var enemy = f.Filter<Bot>().First();
            f.SetSystemEnabled<AISystem>(false);
            Stickman.Teleport(f, player, new(-3, 1.2m));
            Stickman.Teleport(f, enemy, new(3, 1.2m));
            f.Get<Stickman>(player).ultimateCharge = 1;
            game.Advance(3);

            var views = GM_Play.inst.entityViewUpdater;
            return (views.GetView<StickView>(player)!, views.GetView<StickView>(enemy)!);
        }

        public void HoldUltimate(float x, float y, float seconds = 0.4f)
        {
            game.Host.Drag(PressPoint, PressPoint + new Vector2(x, y) * StickRadius, MouseButton.Right, release: false);
            game.Advance(seconds);
        }

        /// <summary>Lets go of the stick at a deflection; near its centre that cancels.</summary>
        public void ReleaseUltimate(float x, float y)
        {
            var point = PressPoint + new Vector2(x, y) * StickRadius;
            game.Host.Send(InputEvent.MouseMove(point));
            game.Advance(0.1f);
            game.Host.Send(InputEvent.MouseUp(MouseButton.Right, point));
        }
    }
}
