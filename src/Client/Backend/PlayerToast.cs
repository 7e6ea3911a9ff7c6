namespace FloppyFray.Client;

/// <summary>A toast about another player, whose name is never taken for markup.</summary>
internal static class PlayerToast
{
    public static void Show(string key, string? username) =>
        PopupManager.inst.Popup(L.Text(key, RichText.Escape(username)));
}
