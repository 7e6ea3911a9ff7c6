/*
 * Takes the username window from typing, through sending, to the server's reply. The constructor
 * opens it with callbacks that write to the log, and the tests play the server by calling
 * OnServerResponse themselves. While sending succeeds, the window waits for a matching reply; when
 * it fails, a well-formed name finishes at once.
 */
using static FloppyFray.Server.Shared.SM_SetUsernameResult;

namespace FloppyFray.Client.Tests;

public sealed class UsernamePromptTests : KitTest
{
    private readonly W_EnterUsername prompt;
    /// <summary>
    /// The send callback reads this field on each call, so a test can go offline after the window
    /// has opened.
    /// </summary>
    private bool isLoggedIn = true;

    public UsernamePromptTests()
    {
        WindowManager.Open(new W_EnterUsernameData
        {
            startUsername = "Starter",
            OnFinish = name => log.Add($"finish {name}"),
            trySendToServer = name =>
            {
                if (isLoggedIn)
                    log.Add($"send {name}");
                return isLoggedIn;
            },
        });
        prompt = W_EnterUsername.inst!;
        Settle();
    }

    [Fact]
    public void It_finishes_only_with_a_name_that_the_server_accepted()
    {
        // Enter alone sends the prefilled "Starter".
        Host.Press(Key.Enter);
        prompt.OnServerResponse(new("Starter", ResultEnum.UsernameAlreadyTaken));
        Assert.True(game.Shows("Starter is already taken."));

        Enter("Second");
        Enter("Third");
        // This success answers a name that "Third" has since replaced, so nothing finishes yet.
        prompt.OnServerResponse(new("Second", ResultEnum.Success));
        Assert.Equal(["send Starter", "send Second", "send Third"], log);

        prompt.OnServerResponse(new("Third", ResultEnum.Success));
        Assert.Equal(("finish Third", "Third"), (log[^1], Game.data.username));
        Settle();
        Assert.Null(W_EnterUsername.inst);
    }

    [Fact]
    public void Without_a_server_a_malformed_name_is_refused_and_the_next_good_one_will_do()
    {
        isLoggedIn = false;
        Enter("Bob");
        Assert.True(game.Shows(L.Text("username:TooShort")));
        game.Advance(3.1f);
        Assert.False(game.Shows(L.Text("username:TooShort")));

        // Typing goes on in the same field, where the refused text still stands: "Bob" + "by"
        // makes "Bobby".
        Host.Type("by");
        Host.Press(Key.Enter);
        Assert.Equal(["finish Bobby"], log);
    }

    [Fact]
    public void A_name_echoed_by_the_server_is_never_markup_or_a_format()
    {
        // A tag or a placeholder such as {1} has to reach the screen letter for letter.
        prompt.OnServerResponse(new("<i>{1}", ResultEnum.UsernameAlreadyTaken));
        Assert.True(game.Shows("<i>{1} is already taken."));
    }

    /// <summary>
    /// Typing into a given field replaces its text, so names do not pile up.
    /// </summary>
    private void Enter(string name)
    {
        Host.Type(prompt.usernameInputField, name);
        Host.Press(Key.Enter);
    }
}
