/*
 * Takes one line of text and lets the caller's validator decide whether it can be handed over.
 * OnInit wires the field and the button; the validator runs when an edit ends and again on
 * confirm, and its verdict switches the button on or off. Typing switches it back on without a
 * check, so the one on confirm is what keeps a refused text from OnValue.
 */
namespace FloppyFray.Client;

/// <summary>A validator's verdict.</summary>
public enum ValidateResult
{
    None,
    Succes,
}

/// <summary>A request for one line of text.</summary>
public sealed class W_InputFormData : WindowData
{
    public string title = "";
    public string defaultValue = "";
    public Action<string>? OnValue;

    /// <summary>Judges a text, and may explain itself on the status label that it is given.</summary>
    public required Func<string, Label, ValidateResult> validator;

    public bool closeButtonEnabled;
}

/// <summary>Asks for a line of text, and hands over only one that its validator accepts.</summary>
public sealed class W_InputForm : BaseWindow<W_InputFormData>
{
    public readonly InputBox inputField = new();

    private readonly Label statusText = new("", Theme.Caption with { Size = 19 });
    private readonly MButton confirmButton = new MButton(L.OK, Theme.Yellow).WithKey(Key.Enter);
    private readonly WindowCard card;

    public W_InputForm() => card = AddCard(new Column(spacing: 8)
    {
        inputField,
        statusText.Sized(height: 40),
        confirmButton.Sized(220),
    });

    protected override void OnInit()
    {
        card.closeButton.Enable(data.closeButtonEnabled);
        // Starts off, so an untouched default has to pass a check before it can be confirmed.
        confirmButton.SetInteractable(false);
        inputField.Text = data.defaultValue;
        inputField.Changed += _ => confirmButton.SetInteractable(true);
        inputField.EditEnded += _ =>
        {
            if (!IsClosing)
                Validate();
        };
        inputField.Submitted += _ =>
        {
            // After a refusal the field takes the focus back, so the player can go on typing.
            if (!confirmButton.IsInteractable)
                inputField.Focus();
        };
        confirmButton.OnClickSet(() =>
        {
            if (!Validate())
                return;

            // Runs before closing, so if the handler throws, the form stays open with its text.
            data.OnValue?.Invoke(inputField.Text);
            CloseWindow();
        });
    }

    protected override void OnOpen()
    {
        card.Title = data.title;
        inputField.Focus();
    }

    [Registers]
    private static void Register() => WindowManager.Register<W_InputForm>();

    private bool Validate()
    {
        var isValid = data.validator(inputField.Text, statusText) == ValidateResult.Succes;
        confirmButton.SetInteractable(isValid);
        return isValid;
    }
}
