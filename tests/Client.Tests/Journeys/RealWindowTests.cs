using System.Text.RegularExpressions;
using FloppyFray.Engine.Tests;

namespace FloppyFray.Client.Tests;

/// <summary>
/// The game from the outside: its scripts, its window, and real keys and clicks. A real window keeps to the real clock,
/// and one that a busy machine starves misses what is typed into it, so these run while nothing else does.
/// </summary>
[Collection(nameof(RealWindowTests)), CollectionDefinition(nameof(RealWindowTests), DisableParallelization = true)]
public sealed class RealWindowTests
{
    [WindowFact]
    public void A_new_player_starts_the_tutorial_and_comes_back_to_play_a_match()
    {
        const string Name = "Walker";
        var playButton = WhereIs("PLAY");
        var middle = new Vector2(GameWindow.Width, GameWindow.Height) / 2;
        var corner = new Vector2(20, 20);
        using var window = new GameWindow();
        var profilePath = Path.Combine(window.DataFolder, "data.json");

        window.Open();

        // A prompt that opened in mid-word would take half a name. Clicking beside it has it check its preset
        // with the server, which shows that it is there.
        window.Repeat("the prompt is open", () => window.Click(corner), () => window.Log.Contains("OnServerResponse"));
        // A click that comes while the prompt still eases in misses its field, and what is typed then goes nowhere.
        // Clicking beside it again has the prompt check what was typed. Return waits until the server has taken the
        // name: pressed after a click that missed, it would accept the preset.
        window.Repeat(
            "the name is taken",
            () =>
            {
                window.Click(middle);
                window.Xdotool($"key ctrl+a {string.Join(' ', Name.ToCharArray())}");
                window.Click(corner);
            },
            () => window.Log.Contains($"username: {Name}"));

        // Return confirms the name, and then dismisses the coach's welcome as a tap would.
        window.Repeat(
            "the tutorial starts",
            () => window.Xdotool("key Return"),
            () => window.Analytics.Contains("tutorial_Start"));
        window.Repeat(
            "the coach is done",
            () => window.Click(middle),
            () => window.Analytics.Contains("tutorial_Walk"));
        window.Xdotool("keydown d");
        window.Repeat(
            "the first flag is reached",
            () => window.Xdotool("key space"),
            () => window.Analytics.Contains("tutorial_Jump"));
        window.Xdotool("keyup d");
        window.Quit();

        // The rest of the tutorial needs eyes; the headless journey plays it.
        var profile = File.ReadAllText(profilePath);
        Assert.Matches($"\"username\": ?\"{Name}\"", profile);
        File.WriteAllText(profilePath, Regex.Replace(profile, "(\"didTutorial\": ?)false", "$1true"));

        window.Open();
        window.Repeat("a room is found", () => window.Click(playButton), () => window.Log.Contains("OnJoinedRoom"));
        window.WaitUntil("the player has a seat", () => window.Log.Contains($"Assign Team {Name}"));
        window.Xdotool("keydown w keydown d mousemove 400 300 mousedown 1 mousemove 500 200");
        window.Resize(1200, 700);
        window.Xdotool("mouseup 1 keyup w keyup d");
        window.Repeat(
            "the match is left",
            () => window.Xdotool("key --delay 400 Escape Return"),
            () => window.Log.Contains("Left the match"));
        window.Quit();

        Assert.Contains($"relay as {Name}", window.Log);
    }

    /// <summary>Asks a headless game of the same size.</summary>
    private static Vector2 WhereIs(string text)
    {
        using var game = new GameDriver(
            new GameSetup { IsOffline = true, Width = GameWindow.Width, Height = GameWindow.Height });
        game.Advance(1);
        return UIQuery.ScreenRect(UIQuery.Get(text)).Center;
    }
}
