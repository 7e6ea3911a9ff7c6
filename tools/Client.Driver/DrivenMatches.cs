using FloppyFray.Simulation;

namespace FloppyFray.Client.Driver;

/// <summary>Takes a driven game into local matches and out of them.</summary>
public static class DrivenMatches
{
    extension(GameDriver game)
    {
        /// <summary>The view of the player's own fighter.</summary>
        public StickView LocalFighter =>
            GM_Play.inst.entityViewUpdater.GetView<StickView>(QUtils.FindLocalStickman(SimulationManager.game!))!;

        /// <summary>Starts a match against bots and waits until the fighters are there.</summary>
        /// <param name="spectate">Gives the player's seat to a bot too.</param>
        public void StartMatch(
            string arena,
            int seed = 1,
            HeroType hero = HeroType.Default,
            WeaponType weapon = WeaponType.Sword_0,
            bool spectate = false)
        {
            game.Step($"start a match in {arena}", () =>
            {
                (Game.data.selectedHero, Game.data.selectedWeapon) = (hero, weapon);
                var mode = GameContent.Shipped.ModeOf(arena).gameModeType;
                var (players, sessionMode) = spectate ? (0, SessionMode.Spectating) : (1, SessionMode.Local);
                var args = new SimulationStartArgs(arena, mode, players, sessionMode) { Seed = seed };
                GameLauncher.inst.StartLocalGame(args);
            });
            game.WaitUntil("the fighters are there", () => SimulationManager.game?.Verified.Count<Stickman>() > 0);
            game.WaitUntil("the loading screen has faded", () => !OverlayUI.inst.loadingScreenGroup.Active);
        }

        public void LeaveMatch()
        {
            game.Step("leave the match", Game.GoToMenuFromMatch);
            game.WaitUntil("the menu is back", () => Game.isInMenu);
        }
    }
}
