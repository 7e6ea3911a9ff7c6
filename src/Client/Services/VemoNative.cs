namespace FloppyFray.Client;

/// <summary>A text to pass on to someone, and what it is about.</summary>
public sealed record ShareArgs(string subject, string message);

/// <summary>Shares texts the way a desktop can: through the clipboard.</summary>
public sealed class VemoNative : Component
{
    private static readonly HostLocal<VemoNative?> instance = new();

    public static VemoNative inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;

    public void Share(ShareArgs args)
    {
        EngineHost.Current.Clipboard = args.message;
        PopupManager.inst.Popup(L.Text("share:copied"));
    }
}
