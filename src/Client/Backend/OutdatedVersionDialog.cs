namespace FloppyFray.Client;

/// <summary>Tells the player that this build cannot go online any more. It cannot be closed.</summary>
internal static class OutdatedVersionDialog
{
    public static void Open() => WindowManager.Open(new W_DialogData(
        L.Text("outdated_version:title"),
        L.Text("outdated_version:msg", Game.gameVersion),
        SocialsManager.inst.HasStorePage
            ? WayOut("outdated_version:button", SocialsManager.inst.OpenStoreURL)
            : WayOut("outdated_version:quit", EngineHost.Current.Quit)));

    private static DialogOption WayOut(string key, Action onClick) =>
        new(L.Text(key), "button_green", onClick) { closeWindowOnClick = false };
}
