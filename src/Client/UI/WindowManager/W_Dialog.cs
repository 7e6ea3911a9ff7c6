/*
 * Shows a question with a row of buttons, one for each option in the data. The constructor lays
 * out an empty card; OnOpen fills it and builds the buttons, and BindKeys then looks some of them
 * up in the dictionary to give them Enter and Escape. A click goes to Choose, which closes the
 * window if the option says so and then runs its action.
 */
namespace FloppyFray.Client;

/// <summary>One answer to a dialog.</summary>
public sealed class DialogOption(string text, Color backgroundColor, Color textColor, Action? onClick)
{
    public Color background_color = backgroundColor;
    public Color text_color = textColor;
    public string text = text;
    public Action? OnClick = onClick;
    public bool closeWindowOnClick = true;

    /// <summary>White text on a colour of the catalogue.</summary>
    public DialogOption(string text, string colorName, Action? onClick)
        : this(text, VemoDB.Color(colorName), Color.White, onClick)
    {
    }
}

/// <summary>A question and its answers from left to right, the one that agrees last.</summary>
public sealed class W_DialogData(string title, string message, params DialogOption[] options) : WindowData
{
    public string title = title;
    public string message = message;
    public bool hasCloseButton;
    public DialogOption[] options = options;
}

/// <summary>Asks a question. Enter takes the last answer, and Escape the way out that commits to least.</summary>
public sealed class W_Dialog : BaseWindow<W_DialogData>
{
    private const int MaxOptionsAtOwnWidth = 2;

    private readonly Label messageText = new("", Theme.Body with { Size = 24 });
    private readonly Func<MButton> optionButtonTemplate = () => new("");
    private readonly Row buttonsLayout = new(spacing: 16);
    private readonly Dictionary<DialogOption, MButton> buttons = [];
    private readonly WindowCard card;

    public W_Dialog() => card = AddCard(new Column(spacing: 24)
    {
        messageText.AtLeast(height: 88).Spaced(new Insets(16, 0)),
        buttonsLayout.Sized(height: MButton.NormalHeight),
    });

    public override WindowPriority priority => WindowPriority.Message;

    /// <summary>
    /// Adds buttons without removing earlier ones, so it counts on running once for each window.
    /// </summary>
    protected override void OnOpen()
    {
        card.closeButton.Enable(data.hasCloseButton);
        (card.Title, messageText.Text) = (data.title, data.message);

        // Two buttons of 220 and the gap of 16 take 456 of the card's 600; three would need 692,
        // so from three on the minimum is dropped and they stretch.
        var sharesWidth = data.options.Length > MaxOptionsAtOwnWidth;
        buttonsLayout.Justify = sharesWidth ? Align.Stretch : Align.Center;
        foreach (var option in data.options)
        {
            var button = optionButtonTemplate().AtLeast(width: sharesWidth ? 0 : 220);
            button.SetBackgroundColor(option.background_color);
            button.SetText(option.text, option.text_color);
            buttonsLayout.Add(buttons[option] = button.OnClickSet(() => Choose(option)));
        }

        BindKeys();
    }

    [Registers]
    private static void Register() => WindowManager.Register<W_Dialog>();

    private void BindKeys()
    {
        if (data.options is [.., var last])
            buttons[last].WithKey(Key.Enter);

        // An option that only closes is preferred, then one labelled as cancel or no. For No
        // without an action and Yes with one, Escape takes No and Enter takes Yes.
        var refusal = Array.Find(data.options, option => option is { OnClick: null, closeWindowOnClick: true })
            ?? Array.Find(data.options, option => option.text == L.CANCEL || option.text == L.NO);
        if (refusal is not null && !data.hasCloseButton)
            buttons[refusal].WithKey(Key.Escape);
    }

    private void Choose(DialogOption option)
    {
        // Input is off by the time the action runs, and a message that the action opens waits in
        // the queue until this one has closed.
        if (option.closeWindowOnClick)
            CloseWindow();
        option.OnClick?.Invoke();
    }
}
