namespace FloppyFray.Vemo;

/// <summary>What a <see cref="UIScreen_Dialog"/> says, and what follows its button.</summary>
public sealed record DialogArgs(string title, string message, Action? OnCloseAction = null);

/// <summary>A screen with a title, a message and one button, all three laid out by whoever makes it.</summary>
public class UIScreen_Dialog : UIScreen<DialogArgs>
{
    private readonly Label titleText;
    private readonly Label messageText;

    public UIScreen_Dialog(Label titleText, Label messageText, Widget button)
    {
        (this.titleText, this.messageText) = (titleText, messageText);
        button.Clicked += _ =>
        {
            data?.OnCloseAction?.Invoke();
            Show(false);
        };
    }

    public void Draw(DialogArgs args) => (data, titleText.Text, messageText.Text) = (args, args.title, args.message);
}
