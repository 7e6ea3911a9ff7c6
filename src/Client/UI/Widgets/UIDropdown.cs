/*
 * Shows the current choice on a button and keeps a list of rows below it, one for each option.
 * SelectOption is where the choice changes: it updates the button and calls Draw, which throws the
 * rows away and builds them anew so that the right one is marked. A click on a row goes through
 * Choose, which selects, folds the list and only then raises OnSelect.
 */
namespace FloppyFray.Client;

/// <summary>One choice of a <see cref="UIDropdown"/>.</summary>
public sealed class DropdownOption(string text, object? data, Sprite? sprite = null)
{
    public readonly Sprite? sprite = sprite;
    public readonly string text = text;
    public readonly object? data = data;
}

/// <summary>A button that shows the chosen option and unfolds a list of all of them below itself.</summary>
public sealed class UIDropdown : WidgetComponent
{
    private const float MaxListHeight = 248;

    public readonly List<DropdownOption> options;
    /// <summary>
    /// Asked for a new row for each option at each Draw. The constructor has already drawn with the
    /// default, so a template set later shows from the next Draw or SelectOption.
    /// </summary>
    public Func<DropdownOptionDrawer> optionDrawerTemplate = () => new();
    public Action<object?>? OnSelect;

    private readonly Label selectedText = new("", Theme.Strong.Left());
    private readonly Image selectedIcon = new(size: 32);
    private readonly Column optionsContainer = new(spacing: 4);
    private readonly Panel scrollRect = new(Theme.Tile, Theme.Background);
    private readonly List<DropdownOptionDrawer> optionDrawers = [];

    /// <summary>There must be at least one option.</summary>
    public UIDropdown(params IEnumerable<DropdownOption> options)
    {
        this.options = [.. options];
        var dropdownButton = new MButton(new Panel(Theme.Button, Theme.Grey)
        {
            new Row { selectedIcon, selectedText.Growing(), Theme.Icon("chevron_down", 28) },
        });
        scrollRect.Add(new MScrollRect(optionsContainer, contentAutoSizeMargin: 0));
        Widget.Add(dropdownButton.OnClickSet(() => Unfold(!isUnfolded)));
        scrollRect.Padded(8).Floating(Anchor.BottomEdge with { Pivot = Anchor.Top.Pivot }, y: -4);
        Widget.Add(scrollRect.Hidden());
        this.Sized(height: 56).AtLeast(width: 240);
        Init();
    }

    public bool isUnfolded { get; private set; }

    public DropdownOption? selectedOption { get; private set; }

    public void Init() => SelectOption(options[0]);

    /// <summary>
    /// Doesn't raise OnSelect, so code can set the choice without setting off its own handler.
    /// </summary>
    public void SelectOption(DropdownOption option)
    {
        selectedOption = option;
        (selectedText.Text, selectedIcon.Sprite) = (option.text, option.sprite);
        selectedIcon.Active = option.sprite is not null;
        Draw();
    }

    public void SelectOptionByData(object? data)
    {
        // Equals copes with null on both sides, and the first match wins. Without a match the
        // selection stays as it was.
        if (options.Find(option => Equals(option.data, data)) is { } found)
            SelectOption(found);
        else
            Log.Error($"Didn't find the dropdown option to select with data ({data?.GetType().Name}){data}");
    }

    public void Draw()
    {
        Clear();
        foreach (var option in options)
        {
            var drawer = optionDrawerTemplate();
            drawer.OnClickEvent = () => Choose(option);
            drawer.Draw(option, isSelected: option == selectedOption);
            optionDrawers.Add(drawer);
            optionsContainer.Add(drawer);
        }

        var frame = scrollRect.Padding.Size.Y + scrollRect.Style.Lip;
        // The cap takes in padding and lip: with a frame of 20, rows of 100 give 120, while rows
        // of 300 give 248 and have to scroll.
        scrollRect.Height = Math.Min(optionsContainer.Measure().Y + frame, MaxListHeight);
    }

    public void Clear()
    {
        // Draw measures the container right after refilling it, so the old rows must be gone by
        // then or they would add to the height.
        foreach (var drawer in optionDrawers)
            drawer.Node.DestroyNow();
        optionDrawers.Clear();
    }

    public void DrawRect() => scrollRect.Active = isUnfolded;

    private void Unfold(bool unfold)
    {
        isUnfolded = unfold;
        DrawRect();
    }

    private void Choose(DropdownOption option)
    {
        SelectOption(option);
        Unfold(false);
        OnSelect?.Invoke(option.data);
    }
}
