namespace FloppyFray.Lab.Client;

/// <summary>The home page and the screens that it leads to, for a new player and for a rich one.</summary>
public sealed class MenuShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("menu-home", _ => { }),
        new("menu-modes", game => game.Click("Change mode")),
        new("menu-heroes", game => game.Click("Heroes")) { SettleSeconds = 1.5f },
        new("menu-weapons", game => game.Click("Weapons")) { SettleSeconds = 1.5f },
        new("menu-missions", game => game.Click("Missions")),
        new("menu-settings", game => game.Click("Settings")),
    ];
}
