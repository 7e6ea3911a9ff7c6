namespace FloppyFray.Client.Tests;

/// <summary>What several tests of the menu do and look at.</summary>
internal static class MenuPlay
{
    extension(GameDriver game)
    {
        /// <summary>Presses Play and waits for the match against bots that comes of it.</summary>
        public void PressPlay()
        {
            game.Click("PLAY");
            game.WaitInRealTime("a room is found", () => RelayManager.inst.client.Room is not null);
            game.WaitUntil("the wait for players is over", () => RelayManager.inst.state != RelayClientState.InRoom);
            game.WaitInRealTime("the fighters are there", () => SimulationManager.game?.Verified.Count<Stickman>() > 0);
            game.WaitUntil("the loading screen has faded", () => !OverlayUI.inst.loadingScreenGroup.Active);
        }

        /// <summary>Types a name into the settings, opening them if they are not open.</summary>
        public void Rename(string name)
        {
            if (!game.Shows("Name field"))
                game.Click("Settings");
            game.Click("Name field");
            game.Host.Type(NameField, name);
            game.Press(Key.Enter);
        }
    }

    public static TextField NameField => (TextField)UIQuery.Get("Name field");

    /// <summary>Who stands on each of the menu's podiums; null for a free one.</summary>
    public static StickAnimated?[] Seats =>
        [.. MenuUI.inst.menuStickDrawer.slots.Select(slot => slot.stickRootT.GetInChildren<StickAnimated>())];

    public static bool Wears(this StickAnimated? stick, string spritePrefix) => stick!.Node
        .GetAllInChildren<SpriteRenderer>().Exists(part => part.Sprite?.Name.StartsWith(spritePrefix) == true);
}
