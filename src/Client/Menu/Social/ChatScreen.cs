namespace FloppyFray.Client;

/// <summary>The place for a chat, which says that there is none.</summary>
public sealed class ChatScreen : MScreen
{
    public ChatScreen() => SetFrame(ScreenFrame.Sheet(
        L.Text("title:chat"),
        new Panel(Theme.Well) { Theme.EmptyNote("chat", L.Text("text:no_chat")) }.Sized(height: 224),
        width: 600));
}
