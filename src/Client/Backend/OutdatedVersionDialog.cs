namespace FloppyFray.Client;

/// <summary>Tells the player that this build cannot go online any more. It cannot be closed.</summary>
internal static class OutdatedVersionDialog
{
    public static void Open() => WindowManager.Open(new W_DialogData(
        L.Text("outdated_version:title"),
        L.Text("outdated_version:msg", Game.gameVersion),
        new DialogOption(L.Text("outdated_version:quit"), "button_green", EngineHost.Current.Quit)
        {
            closeWindowOnClick = false,
        }));
}
