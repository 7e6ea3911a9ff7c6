/*
 * Builds one button from an icon, a text and a tick; Draw then refills those same widgets, so a
 * row can be redrawn for another option.
 */
namespace FloppyFray.Client;

/// <summary>One row of an unfolded <see cref="UIDropdown"/>.</summary>
public sealed class DropdownOptionDrawer : WidgetComponent
{
    public Action? OnClickEvent;

    private readonly Label text = new("", Theme.Strong.Left());
    private readonly Image iconImage = new(size: 28);
    private readonly Image tickImage = Theme.Icon("check", 24, Theme.Yellow);

    public DropdownOptionDrawer()
    {
        var face = new Panel(Theme.Card.Color, radius: 12) { new Row { iconImage, text.Growing(), tickImage } };
        // The lambda reads OnClickEvent at the click, so the handler can be set or replaced after
        // construction.
        Widget.Add(new MButton(face.Padded(new Insets(12, 8))).OnClickSet(() => OnClickEvent?.Invoke()));
    }

    public void Draw(DropdownOption option, bool isSelected)
    {
        (text.Text, tickImage.Visible) = (option.text, isSelected);
        (iconImage.Sprite, iconImage.Active) = (option.sprite, option.sprite is not null);
    }
}
