namespace FloppyFray.Engine;

/// <summary>A component that comes with a widget of its own, so that it nests in a screen like any widget.</summary>
public abstract class WidgetComponent : Component, IPlaceable
{
    public Widget Widget => (Widget)Node;

    protected override Node CreateNode() => new Widget(GetType().Name);
}
