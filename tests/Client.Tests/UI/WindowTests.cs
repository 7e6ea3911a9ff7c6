/*
 * Checks how windows queue, stack, close and answer. Tests open them through GameUI or
 * WindowManager, use Settle to let the opening or closing finish, and then press keys or click.
 * Answers arrive in the inherited log, so an empty log means that a window closed without handing
 * anything over.
 */
namespace FloppyFray.Client.Tests;

public sealed class WindowTests : KitTest
{
    [Fact]
    public void Messages_take_turns_and_open_over_a_form_which_keeps_its_text()
    {
        var form = OpenForm();
        Host.Type("draft");
        // The first message opens over the form, while the second waits until both the first
        // message and the form are gone.
        GameUI.Message("First", "");
        GameUI.Message("Second", "");
        Settle();
        Assert.True(game.Shows("Form") && game.Shows("First") && !game.Shows("Second"));

        Host.Press(Key.Escape);
        Settle();
        Assert.Equal((form, "draft"), (WindowManager.inst.topWindow?.window, form.inputField.Text));

        game.Click("close");
        Settle();
        Assert.True(game.Shows("Second") && !game.Shows("Form"));
        Host.Press(Key.Enter);
        Settle();
        Assert.Null(WindowManager.inst.topWindow);
        // Leaving the form by its close button must not pass the draft to OnValue.
        Assert.Empty(log);
    }

    [Fact]
    public void A_closing_window_ignores_further_clicks_and_keys()
    {
        // This button lies behind the window and answers to both click and Enter, so any input
        // that slips through would log "behind".
        Show(new MButton("Behind").Sized(1280, 720).OnClickSet(() => log.Add("behind")).WithKey(Key.Enter));
        WindowManager.Open(new W_MessageData("Reward", "", "Claim") { OnClick = () => log.Add("paid") });
        Settle();

        Host.Click("Claim");
        // No time is given to settle, so this click and the Enter after it meet a window that is
        // still closing.
        Host.Click("Claim");
        Host.Press(Key.Enter);
        Assert.Equal(["paid"], log);
    }

    /// <summary>
    /// The empty answer stands for a cancel: the dialog closes without calling back at all.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Enter, "True")]
    [InlineData(false, Key.Escape, "False")]
    [InlineData(true, Key.KeypadEnter, "True")]
    [InlineData(true, Key.Escape, "")]
    public void Enter_agrees_and_Escape_commits_to_least(bool canCancel, Key key, string answer)
    {
        Action<string, string, Action<bool>> ask = canCancel ? GameUI.Dialog_YesNoCancel : GameUI.Dialog_YesNo;
        ask("Sure?", "", yes => log.Add($"{yes}"));
        Host.Press(key);
        Settle();
        Assert.Equal((answer, false), (string.Concat(log), game.Shows("Sure?")));
    }

    [Fact]
    public void Every_error_has_a_text_that_fits_and_shows_its_number()
    {
        foreach (var error in Enum.GetValues<GameError>())
        {
            GameUI.Error(error);
            Settle();
            Assert.Contains(UIQuery.Texts, text => text.EndsWith($"\n\nError #00{(int)error}"));
            Assert.Empty(UIQuery.Audit());
            // Each error has to be closed before the next is raised, or the next would only wait
            // in the queue.
            game.Click(L.OK);
            Settle();
        }
    }

    [Fact]
    public void A_form_hands_over_only_the_text_that_its_validator_accepts()
    {
        var form = OpenForm();
        Host.Type("good");
        // A click beside the form neither submits "good" nor closes the form.
        Host.Click(Vector2.One);
        // Two characters fail the validator, so OK hands nothing over and the form stays open for
        // the next try.
        form.inputField.Text = "no";
        game.Click(L.OK);
        Assert.Empty(log);

        Host.Type(form.inputField, "better");
        game.Click(L.OK);
        Assert.Equal(["better"], log);
    }

    [Fact]
    public void Data_without_a_window_is_an_error_that_leaves_the_queue_alone()
    {
        game.ExpectErrors("window of data type 'Orphan'", () => Assert.Null(WindowManager.Open(new Orphan())));
        // Had the failed Open kept a place in the queue, this message would not show.
        GameUI.Message("Next", "");
        Assert.True(game.Shows("Next"));
    }

    /// <summary>
    /// The validator accepts text of more than three characters, and the form is returned once it
    /// has finished opening.
    /// </summary>
    private W_InputForm OpenForm()
    {
        var form = WindowManager.Open(new W_InputFormData
        {
            title = "Form",
            closeButtonEnabled = true,
            validator = (text, _) => text.Length > 3 ? ValidateResult.Succes : ValidateResult.None,
            OnValue = log.Add,
        });
        Settle();
        return (W_InputForm)form!;
    }

    private sealed class Orphan : WindowData;
}
