/*
 * Shows the saved settings and writes each change straight back to Game.data. The layout button
 * and the switches go through Change, which redraws the whole sheet from the saved state, while
 * the volume slider applies itself without a redraw. A new name takes a longer path: Rename checks
 * it and sends it, and OnUsernameAnswer later reports the server's verdict. Both report through
 * one status line, which takes the place of the name hint and clears itself after a few seconds.
 */
using System.Collections;

namespace FloppyFray.Client;

/// <summary>The player's name, the layout of the controls, and what can be turned down or off.</summary>
public sealed class SettingsScreen : SimpleScreen
{
    private const float StatusSeconds = 3;
    private const float RowHeight = 76;

    private readonly MButton switchLayoutButton = new MButton("", icon: "refresh", height: 52).Sized(240);
    private readonly MSlider musicVolumeSlider = new MSlider().Named("Music volume");
    private readonly MToggle vignetteToggle = new MToggle().Named("Vignette switch");
    private readonly MToggle vibrationToggle = new MToggle().Named("Vibration switch");
    private readonly InputBox usernameInputField = new InputBox(L.Text("username:placeholder")).Named("Name field");
    private readonly Label usernameStatusText = Note("");
    private readonly Label usernameHintText = Note(L.Text("settings:name_hint"));
    private readonly Label gameVersionText = new("", Theme.Caption);
    private readonly Label layoutHintText = Note("");
    private readonly Widget oneJoystickLayout = LayoutPicture(Theme.Purple);
    private readonly Widget twoJoystickLayout = LayoutPicture(Theme.Blue, Theme.Red);
    /// <summary>
    /// The running timer that will clear the status line, kept so that a newer status can stop it.
    /// </summary>
    private Routine? statusHandle;

    /// <summary>The name that the server has been asked for, until it answers.</summary>
    private string? requestedName;

    public SettingsScreen() => SetFrame(ScreenFrame.Sheet(L.Text("title:settings"), new Column(spacing: 8)
    {
        Setting(
            "profile",
            L.Text("settings:name"),
            new Widget { usernameHintText, usernameStatusText },
            usernameInputField.Sized(400, 52)),
        Setting(
            "keyboard",
            L.Text("settings:controls"),
            layoutHintText,
            new Row(spacing: 8) { oneJoystickLayout, twoJoystickLayout, switchLayoutButton }),
        Setting("music", L.Text("settings:music"), null, musicVolumeSlider.Sized(400).Widget),
        Switch("vignette", vignetteToggle),
        Switch("vibration", vibrationToggle),
        gameVersionText,
    }, width: 984));

    private static UserSettings Settings => Game.data.settings;

    private static bool IsOneJoystick => Game.data.inputLayout == GameInputLayout.OneJoystick;

    private Label switchLayoutButtonText => switchLayoutButton.contentText!;

    /// <summary>
    /// Rebuilds every control from the saved state. This also clears the status line and puts the
    /// saved name back in the input field, so a name typed but not yet submitted is replaced.
    /// </summary>
    public void Draw()
    {
        ShowStatus("");
        usernameInputField.Text = Game.data.username;
        oneJoystickLayout.Active = IsOneJoystick;
        twoJoystickLayout.Active = Game.data.inputLayout == GameInputLayout.TwoJoysticks;
        // The button names the layout in use, not the one that a click would switch to.
        switchLayoutButtonText.Text = L.Text(IsOneJoystick ? "button:one_joystick" : "button:two_joysticks");
        layoutHintText.Text = L.Text(IsOneJoystick ? "settings:one_joystick_hint" : "settings:two_joysticks_hint");
        musicVolumeSlider.SetValue(Settings.musicVolume);
        vignetteToggle.Draw(Settings.enableVignette);
        vibrationToggle.Draw(Settings.enableVibration);
        gameVersionText.Text = $"v{EngineHost.Current.Version}";
    }

    protected override void Init()
    {
        base.Init();
        switchLayoutButton.OnClickSet(() => Change(() =>
            Game.data.inputLayout = IsOneJoystick ? GameInputLayout.TwoJoysticks : GameInputLayout.OneJoystick));
        vignetteToggle.OnToggle = isOn => Change(() => Settings.enableVignette = isOn);
        vibrationToggle.OnToggle = isOn => Change(() => Settings.enableVibration = isOn);
        // This bypasses Change, so dragging the slider does not run Draw and so does not reset the
        // name field or the status line at every step.
        musicVolumeSlider.OnValueChanged += volume =>
        {
            Settings.musicVolume = volume;
            MusicManager.inst.ApplyVolume();
        };
        usernameInputField.EditEnded += Rename;
        // The answer comes as an event, separate from the request, so OnUsernameAnswer has to
        // match it to requestedName.
        Backend.inst.OnUsernameAnswer += OnUsernameAnswer;
    }

    // The server may have changed the name since the screen was last open.
    protected override void OnShow()
    {
        base.OnShow();
        Draw();
    }

    private static Label Note(string text) => new(text, Theme.Caption.Left() with { Size = 16, Wraps = false });

    private static Widget LayoutPicture(params Color[] sticks) => new Panel(Theme.Well with { Radius = 14 })
    {
        new Row(spacing: 20, justify: Align.Center)
        {
            sticks.Select(color => new Panel(Theme.Bead, color).Sized(28, 28)),
        },
    }.Sized(112, 52);

    /// <summary>
    /// One name yields the icon and both text keys: "vignette" leads to "settings:vignette" and
    /// "settings:vignette_hint". A new switch needs all three.
    /// </summary>
    private static Widget Switch(string name, MToggle toggle) =>
        Setting(name, L.Text($"settings:{name}"), Note(L.Text($"settings:{name}_hint")), toggle.Widget);

    private static Widget Setting(string icon, string title, Widget? note, Widget control)
    {
        var caption = new Column(spacing: 0) { new Label(title, Theme.Strong.Left()) };
        if (note is not null)
            caption.Add(note);
        return new Panel(Theme.Tile) { new Row(spacing: 16) { Theme.Icon(icon, 40), caption.Growing(), control } }
            .Padded(new Insets(16, 4)).Sized(height: RowHeight);
    }

    /// <summary>
    /// The change must run before Draw, because Draw reads the saved values back into the controls.
    /// </summary>
    private void Change(Action change)
    {
        change();
        Draw();
    }

    /// <summary>
    /// A name lasts only as the account's, so it is the server's to accept. Until it does, the old name stays, and
    /// without a server nothing changes.
    /// </summary>
    private void Rename(string name)
    {
        // Submitting the saved name unchanged sends nothing and shows no status.
        if (name == Game.data.username)
            return;

        var error = NetworkUtils.CheckUsernameFormat(name);
        // A badly formed name is refused locally and stays in the field, where it can be
        // corrected. The offline branch below puts the saved name back instead. The error's enum
        // name is part of the text key, so each value that can occur needs its own text.
        if (error != UsernameFormatError.None)
        {
            Refuse(L.Text($"username:{error}"));
        }
        else if (!Backend.inst.IsLoggedIn)
        {
            usernameInputField.Text = Game.data.username;
            Refuse(L.Text("settings:name_offline"));
        }
        else
        {
            // Set before sending, so that the answer finds it. A second request overwrites the
            // first, and only the latest name is then waited for.
            requestedName = name;
            Backend.inst.SendMessage_SetUsername(name);
            ShowStatusForAWhile(L.Text("username:checking").Color(VemoDB.Color("text_grey")));
        }
    }

    private void OnUsernameAnswer(SM_SetUsernameResult answer)
    {
        // Answers to anything but the latest request are dropped. If "Ann" and then "Bob" were
        // asked for, the answer about "Ann" is ignored and the one about "Bob" is still awaited.
        if (requestedName is null || answer.username != requestedName)
            return;

        // The profile has the account's name by now, whether or not it is the one asked for.
        requestedName = null;
        // The field is updated only while it still holds the name that was asked for, so text
        // typed since then is kept. After a refusal this brings the saved name back.
        if (usernameInputField.Text == answer.username)
            usernameInputField.Text = Game.data.username;
        if (answer.result == SM_SetUsernameResult.ResultEnum.Success)
            ShowStatusForAWhile(L.Text("success").Color(VemoDB.Color("text_green")));
        else
            Refuse(L.Text($"username_set:{answer.result}", RichText.Escape(answer.username)));
    }

    private void Refuse(string reason)
    {
        MSound.Play("error_0");
        ShowStatusForAWhile(reason.Color(VemoDB.Color("text_red")));
    }

    /// <summary>
    /// ShowStatus stops the previous timer before a new one starts. A status shown at 0 seconds and
    /// replaced at 2 therefore leaves the second one standing until 5, where the old timer would
    /// have cleared it at 3.
    /// </summary>
    private void ShowStatusForAWhile(string status)
    {
        ShowStatus(status);
        statusHandle = StartRoutine(ClearStatusLater());
    }

    private IEnumerator ClearStatusLater()
    {
        yield return Delay.RealSeconds(StatusSeconds);
        ShowStatus("");
    }

    /// <summary>
    /// The status and the hint share one place, so the hint is visible exactly while the status is
    /// empty.
    /// </summary>
    private void ShowStatus(string status)
    {
        statusHandle?.Stop();
        (usernameStatusText.Text, usernameHintText.Active) = (status, status == "");
    }
}
