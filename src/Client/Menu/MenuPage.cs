namespace FloppyFray.Client;

/// <summary>A page that comes and goes at once, so that it can be hidden and shown again within a frame.</summary>
public sealed class MenuPage : UIScreenBase
{
    public MenuPage() => startEnabled = true;

    public override void Show(bool show) => root.Active = show;

    public override void Toggle() => Show(!isOpened);

    public override void ResetState(bool recursive) => Show(startEnabled);
}
