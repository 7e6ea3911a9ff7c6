/*
 * Shows a title, a text and a single button, which Enter and Escape are bound to as well; a click
 * runs the data's action and then closes the window.
 */
namespace FloppyFray.Client;

/// <summary>A message with one button.</summary>
public sealed class W_MessageData(string title, string message, string buttonText) : WindowData
{
    public string title = title;
    public string message = message;
    public string buttonText = buttonText;
    public Action? OnClick;
}

/// <summary>Shows a message until it is acknowledged.</summary>
public sealed class W_Message : BaseWindow<W_MessageData>
{
    private readonly Label messageText = new("", Theme.Body with { Size = 24 });
    private readonly MButton closeButton = new MButton("", Theme.Yellow).WithKey(Key.Enter).WithKey(Key.Escape);
    private readonly WindowCard card;

    public W_Message() => card = AddCard(new Column(spacing: 24, Align.Center)
    {
        messageText.AtLeast(height: 88).Spaced(new Insets(16, 0)),
        closeButton.AtLeast(220, MButton.NormalHeight),
    });

    public override WindowPriority priority => WindowPriority.Message;

    /// <summary>
    /// The texts and the click handler are set here because the constructor runs before the window
    /// has its data.
    /// </summary>
    protected override void OnOpen()
    {
        (card.Title, messageText.Text) = (data.title, data.message);
        closeButton.SetText(data.buttonText);
        closeButton.OnClickSet(() =>
        {
            // An exception that got out here would skip the closing below, so the call goes
            // through EngineLog.Guard.
            EngineLog.Guard(() => data.OnClick?.Invoke());
            CloseWindow();
        });
    }

    [Registers]
    private static void Register() => WindowManager.Register<W_Message>();
}
