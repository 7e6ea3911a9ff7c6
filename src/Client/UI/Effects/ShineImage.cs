namespace FloppyFray.Client;

/// <summary>Holds the graphic that it is attached to at one flat colour, whatever else sets it.</summary>
public sealed class ShineImage : Component
{
    public Color customColor = Color.White;

    protected override void OnLateUpdate() => ((Graphic)Node).Color = customColor;
}
