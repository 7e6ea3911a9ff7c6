/*
 * Asks for a name, checks its format here and then has the server judge it if the question can be
 * sent. Ending an edit already sends the name, so the answer may be in before the player confirms.
 * Confirm finishes at once if there is no answer to wait for; otherwise OnServerResponse finishes
 * when the name still in the field is accepted. The fields request, acceptedName and
 * finishWhenAccepted carry this state between the calls.
 */
namespace FloppyFray.Client;

/// <summary>A request for the player's name.</summary>
public sealed class W_EnterUsernameData : WindowData
{
    public string startUsername = "";
    public Action<string>? OnFinish;

    /// <summary>Asks the master server for a name; false, with nothing sent, while not logged in.</summary>
    public Func<string, bool>? trySendToServer;
}

/// <summary>Asks for a user name: one that the server accepts, or with no server any that is well formed.</summary>
public sealed class W_EnterUsername : BaseWindow<W_EnterUsernameData>
{
    private const float StatusSeconds = 3;

    /// <summary>How long an answer is waited for before confirming asks again.</summary>
    private const float RetrySeconds = 2;

    private static readonly HostLocal<W_EnterUsername?> instance = new();

    public readonly InputBox usernameInputField = new(L.Text("username:placeholder"));

    private readonly Label usernameStatusText = new("", Theme.Caption with { Size = 19 });
    private readonly MButton confirmButton = new MButton(L.Text("username:confirm"), Theme.Yellow).WithKey(Key.Enter);
    private readonly WindowCard card;
    private Routine? statusClearing;
    /// <summary>
    /// Name and send time of the last question, null once that name is answered. A question for
    /// another name replaces it, and the answer to the older one then leaves it alone.
    /// </summary>
    private (string Name, float Time)? request;
    private string? acceptedName;
    private UsernameFormatError lastFormatError;
    /// <summary>
    /// Set by confirming and dropped by a change of the text, so that a late answer can't close the
    /// window on a name still being edited.
    /// </summary>
    private bool finishWhenAccepted;

    public W_EnterUsername() => card = AddCard(new Column(spacing: 8)
    {
        new Label(L.Text("username:prompt"), Theme.Body, Theme.Muted).Spaced(new Insets(0, 0, 0, 8)),
        usernameInputField,
        usernameStatusText.Sized(height: 40),
        confirmButton.Sized(260),
    });

    /// <summary>The prompt that is open or waiting, if any.</summary>
    public static W_EnterUsername? inst
    {
        // Closing doesn't clear the reference, so a destroyed window is turned into null here.
        get => instance.Value.Exists() ? instance.Value : null;
        private set => instance.Value = value;
    }

    private string username => usernameInputField.Text;

    public void OnServerResponse(SM_SetUsernameResult answer)
    {
        Log.Info($"OnServerResponse {answer.DumpPropsFields()}");
        if (request?.Name == answer.username)
            request = null;

        if (answer is not { result: SM_SetUsernameResult.ResultEnum.Success, username: { } name })
        {
            // Only a refusal of the name now in the field cancels the confirmation; one for an
            // earlier name leaves it waiting.
            finishWhenAccepted &= answer.username != username;
            ShowStatus(L.Text($"username_set:{answer.result}", RichText.Escape(answer.username)), "text_red");
            return;
        }

        // The server has taken this name even if the field has moved on, so it is stored before
        // the comparison.
        Game.data.username = acceptedName = name;
        if (name != username)
            return;

        ShowStatus(L.Text("username:Available"), "text_green");
        confirmButton.SetInteractable(true);
        if (finishWhenAccepted)
            Finish();
    }

    protected override void OnInit()
    {
        inst = this;
        usernameInputField.Changed += _ =>
        {
            finishWhenAccepted = false;
            confirmButton.SetInteractable(true);
        };
        usernameInputField.EditEnded += _ => OnEndEdit();
        usernameInputField.Submitted += _ =>
        {
            if (!confirmButton.IsInteractable)
                usernameInputField.Focus();
        };
        confirmButton.OnClickSet(Confirm);
    }

    protected override void OnOpen()
    {
        card.Title = L.Text("username:title");
        usernameInputField.Text = data.startUsername;
        usernameInputField.Focus();
    }

    [Registers]
    private static void Register() => WindowManager.Register<W_EnterUsername>();

    private void OnEndEdit()
    {
        // An edit that ends while the window closes must not send another name.
        if (IsClosing || !CheckFormat())
            return;

        usernameStatusText.Text = "";
        AskServer();
    }

    private void Confirm()
    {
        if (!CheckFormat())
            return;

        finishWhenAccepted = true;
        if (AskServer())
            ShowStatus(L.Text("username:checking"), "text_grey");
        else
            Finish();
    }

    private bool CheckFormat()
    {
        lastFormatError = NetworkUtils.CheckUsernameFormat(username);
        confirmButton.SetInteractable(lastFormatError == UsernameFormatError.None);
        if (lastFormatError == UsernameFormatError.None)
            return true;

        MSound.Play("error_0");
        ShowStatus(L.Text($"username:{lastFormatError}"), "text_red");
        return false;
    }

    /// <summary>Sends the name if it needs the server's word, and tells whether an answer is now awaited.</summary>
    private bool AskServer()
    {
        // A request still under way for another name would replace the accepted one.
        if (username == acceptedName && request is null)
            return false;
        // A name sent at 10.0 and confirmed at 11.5 still waits for the first answer; confirmed at
        // 12.5 it is sent again.
        if (request?.Name == username && Time.UnscaledNow - request?.Time < RetrySeconds)
            return true;
        if (data.trySendToServer?.Invoke(username) != true)
            return false;

        request = (username, Time.UnscaledNow);
        return true;
    }

    private void Finish()
    {
        // Cleared first, so a second answer for the same name can't run OnFinish again.
        finishWhenAccepted = false;
        CloseWindow();
        data.OnFinish?.Invoke(username);
    }

    private void ShowStatus(string text, string colorName)
    {
        (usernameStatusText.Text, usernameStatusText.Color) = (text, VemoDB.Color(colorName));
        // Otherwise the timer of an earlier text would wipe this one too soon: with texts at 0 and
        // 2 seconds, the second stays until 5 and not just until 3.
        statusClearing?.Stop();
        statusClearing = StartRoutine(CoroutineUtils.Wait_Realtime(StatusSeconds, () => usernameStatusText.Text = ""));
    }
}
