/*
 * Drives a text field through typed text, keys and the clipboard, and logs when an edit ends and
 * which keys reach the canvas behind it. The click in the constructor starts the edit, so the
 * tests can type straight away.
 */
namespace FloppyFray.Engine.Tests;

public sealed class TextFieldTests : CanvasTest
{
    private readonly TextField field = new(new PanelStyle(), TextStyle.Default) { Width = 300, Height = 50 };
    private readonly List<string> log = [];

    public TextFieldTests()
    {
        field.EditEnded += text => log.Add($"ended {text}");
        canvas.BindKey(Key.Enter, () => log.Add("enter"));
        canvas.BindKey(Key.Escape, () => log.Add("escape"));
        host.Click(Show(field));
    }

    [Fact]
    public void Editing_works_on_whole_characters_and_respects_the_limit()
    {
        field.MaxLength = 7;
        host.Type("a😀e\u0301z");
        host.Press(Key.Left);
        // Takes the e and its combining accent together, as one character.
        host.Press(Key.Backspace);
        Assert.Equal("a😀z", field.Text);

        host.Press(Key.LeftShift, Key.Left);
        host.Press(Key.LeftControl, Key.X);
        Assert.Equal(("az", "😀"), (field.Text, host.Clipboard));

        host.Clipboard = "1\n2\a😀😀";
        host.Press(Key.LeftControl, Key.V);
        // The line break becomes a space and the bell is dropped. The limit counts UTF-16 units:
        // the result has 7, as an emoji takes two, so the second emoji no longer fits.
        Assert.Equal("a1 2😀z", field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_and_Escape_undoes_it_and_both_go_on_to_the_screen()
    {
        host.Type("one");
        host.Press(Key.Enter);
        host.Type(field, "two");
        host.Press(Key.Escape);

        // Escape restores the text without reporting an ended edit.
        Assert.Equal(["ended one", "enter", "escape"], log);
        Assert.Equal("one", field.Text);
    }

    [Fact]
    public void The_edit_ends_on_a_click_elsewhere_and_when_a_dialog_covers_the_field()
    {
        host.Type("a");
        host.Click(Vector2.One);
        host.Type(field, "b");
        Show(new Widget { BlocksKeys = true });
        host.Type("lost");

        Assert.Equal(["ended a", "ended b"], log);
        Assert.False(Input.WantsText);
    }
}
