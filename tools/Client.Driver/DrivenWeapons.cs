using System.Numerics;
using FloppyFray.Simulation;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Client.Driver;

/// <summary>Sets a local duel up for trying a weapon out, and works the arm stick with the mouse.</summary>
public static class DrivenWeapons
{
    /// <summary>Pixels of dragging that push the stick all the way.</summary>
    private const float StickRadius = 80;

    /// <summary>Longer than any trial, in seconds.</summary>
    private const int Never = 1000;

    private static readonly Vector2 PressPoint = new(900, 140);

    private static Frame F => SimulationManager.frame;

    extension(GameDriver game)
    {
        public EntityHandle LocalWeapon => F.Filter<Weapon>().ToList()
            .First(weapon => F.Get<Weapon>(weapon).stickOwner == game.LocalFighter.view.entity);

        /// <summary>The views of the parts of the player's weapon.</summary>
        public List<WeaponView> LocalWeaponParts =>
            Scenes.FindAll<WeaponView>().FindAll(part => part.weaponEntity == game.LocalWeapon);

        /// <summary>
        /// Stands the player, reloaded, facing a bot that does nothing. The bot is to the left if the distance is
        /// negative.
        /// </summary>
        public void StartWeaponTrial(WeaponType weapon, float distance, bool isCharged = false)
        {
            game.StartMatch("Rooftops", weapon: weapon);
            var half = (distance / 2).ToFixed();
            F.SetSystemEnabled<AISystem>(false);
            Stickman.Teleport(F, game.LocalFighter.view.entity, new(-half, 1.2m));
            Stickman.Teleport(F, F.Filter<Bot>().First(), new(half, 1.2m));
            foreach (var each in F.Filter<Weapon>())
                F.Get<Weapon>(each).specialReloadTimer = each == game.LocalWeapon && isCharged ? 1 : Never;
            game.Advance(3);
        }

        /// <summary>Holds the arm stick in a direction, counted anticlockwise from the right.</summary>
        public void Aim(float degrees, float seconds = 0.5f)
        {
            var point = PointAt(degrees);
            if (PlayUI.inst.playerInput.armJoystick.hasInput)
                game.Host.Send(InputEvent.MouseMove(point));
            else
                game.Host.Drag(PressPoint, point, release: false);
            game.Advance(seconds);
        }

        /// <summary>Aims, lets go, and plays on for a while.</summary>
        public void Attack(float degrees, float thenSeconds)
        {
            game.Aim(degrees);
            game.Host.Send(InputEvent.MouseUp(MouseButton.Left, PointAt(degrees)));
            game.Advance(thenSeconds);
        }
    }

    private static Vector2 PointAt(float degrees) => PressPoint + FloatMath.Direction(degrees) * StickRadius;
}
