/*
 * Shows one slot by restyling a single sprite, with Draw setting both colour and material so that
 * each state fully replaces the other.
 */
namespace FloppyFray.Client;

/// <summary>One place in the pirate's stock, full or empty.</summary>
public sealed class BarrelIcon : Component
{
    public readonly SpriteRenderer sprite = new("heroes/pirate/barrel_icon", DrawOrder.Labels);
    public Color enabledColor = Color.White;
    public Color disabledColor = new(0.7f, 0.7f, 0.8f, 0.5f);

    public BarrelIcon() => Node.Attach(sprite);

    /// <summary>
    /// The null takes off the grayscale, without which a refilled slot would stay grey.
    /// </summary>
    public void Draw(bool enabled) =>
        (sprite.Color, sprite.Material) = enabled ? (enabledColor, null) : (disabledColor, Material.Grayscale);
}
