namespace FloppyFray.Client;

/// <summary>The least that a screen can be: a root that is on or off.</summary>
public class BasicScreen : WidgetComponent
{
    public readonly Widget rootGO = new("Root");
    public bool startActivated;

    public BasicScreen() => Widget.Add(rootGO);

    public void Show(bool show) => rootGO.Active = show;

    protected override void OnCreate() => Show(startActivated);
}
