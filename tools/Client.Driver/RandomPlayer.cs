/*
 * Drives a game with weighted random input from a seeded generator and records which screens and
 * arenas came up. The constructor unrolls a table of weights into a list, and Play draws moves
 * from it until a stretch of game time has passed. Moves can leave keys or buttons held and the
 * window at an odd size, which Calm puts right. GoHome calls Calm first, then backs out until the
 * menu's play and settings buttons can both be clicked.
 */
using System.Numerics;
using FloppyFray.Simulation;

namespace FloppyFray.Client.Driver;

/// <summary>Clicks, drags, types and resizes with no plan at all, to find what a sensible player never would.</summary>
public sealed class RandomPlayer
{
    private const int MostFramesBetweenMoves = 20;

    /// <summary>In game time; enough for a search to end and for its match to be left.</summary>
    private const float SecondsToGetHome = 60;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    /// <summary>
    /// The first entry must stay the usual size, because Calm resizes to it.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1920, 1080), (1024, 768), (640, 360), (400, 900), (2560, 600), (1, 1)];

    private static readonly string[] Texts =
        ["Robin", "a", " ", "{0}", "<color=#F00>x", "<sprite name=\"nothing\">", "名前🙂", "a\nb", new('W', 300)];

    private readonly GameDriver game;
    private readonly Random random;
    private readonly Action[] moves;

    /// <summary>
    /// Some moves leave input held: about one drag in four does not release its button, and the
    /// movement-key move lifts one random key and presses another, so several can be down together.
    /// </summary>
    public RandomPlayer(GameDriver game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        (int Weight, Action Move)[] table =
        [
            (30, ClickButton),
            (4, ClickTwoButtonsAtOnce),
            (6, () => Host.Click(AnyPoint())),
            (14, () => Host.Drag(AnyPoint(), AnyPoint(), Any(Buttons), release: random.Next(4) > 0)),
            (4, () => Host.Send(InputEvent.MouseMove(AnyPoint()), InputEvent.Wheel(new(0, random.Next(-5, 6))))),
            (2, Swipe),
            (8, () => Host.Press(Any(Keys), Any(Keys))),
            (4, () => Host.Press(Key.Escape)),
            (2, () => Host.Press(Key.Enter)),
            (10, () => Host.Send(InputEvent.KeyUp(Any(MoveKeys)), InputEvent.KeyDown(Any(MoveKeys)))),
            (4, () => Host.Type(Host.Clipboard = Any(Texts))),
            (1, () => Host.DropText(Any([Any(Texts), FriendLink.For(Any(Texts))]))),
            (1, LookAway),
            (3, () => Resize(Any(Sizes))),
            (1, () => Host.Capture()),
        ];
        // Repeats each move as often as its weight, so that a uniform pick follows the weights:
        // they add up to 94, which gives ClickButton 30 chances in 94.
        moves = [.. table.SelectMany(row => Enumerable.Repeat(row.Move, row.Weight))];
    }

    /// <summary>A rich player in developer mode, so that nothing in the game is out of reach.</summary>
    public static GameSetup Setup { get; } = new()
    {
        Launch = new LaunchOptions { IsDevMode = true },
        Profile = profile => profile.currencies[CurrencyType.Money] = Currency.Money(5000),
    };

    /// <summary>The kinds of screen and window that were open at some time, and the arenas played.</summary>
    public SortedSet<string> Visited { get; } = [];

    private HeadlessHost Host => game.Host;

    private static bool IsHome => Game.isInMenu && RelayManager.inst.isReadyToFindGame
        && CanBeClicked(MenuUI.inst.playButton) && CanBeClicked(MenuUI.inst.settingsButton);

    public void Play(float seconds)
    {
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end;)
        {
            game.Step($"make a random move at {Time.UnscaledNow:0.0} s", () =>
            {
                Any(moves)();
                // The pause is 0 to 19 frames, since the upper bound is exclusive.
                Host.Step(random.Next(MostFramesBetweenMoves));
            });
            // Looks after the move and its pause, so a screen that opens and closes again within
            // them is not recorded.
            Visited.UnionWith(Scenes.FindAll<Component>().Where(IsOpenScreen).Select(screen => screen.GetType().Name));
            if (SimulationManager.game is not null)
                Visited.Add(SimulationManager.Arena.Name);
        }
    }

    /// <summary>Lets go of every key and button, and gives the window its usual size.</summary>
    public void Calm()
    {
        LookAway();
        Resize(Sizes[0]);
    }

    /// <summary>Backs out of wherever it is until Play can be pressed, and fails if that is a dead end.</summary>
    public void GoHome() => game.Step("find the way home", () =>
    {
        Calm();
        // The test comes before BackOut, so no key is pressed when the game is already home, and
        // the deadline is checked ahead of each attempt.
        for (var deadline = Time.UnscaledNow + SecondsToGetHome; !IsHome; BackOut())
        {
            if (Time.UnscaledNow > deadline)
                throw new TimeoutException($"A dead end. On show: {string.Join(" | ", UIQuery.Texts)}");
        }
    });

    private static bool CanBeClicked(MButton button)
    {
        if (!button.IsRunning || button.Widget.Canvas is null)
            return false;

        // Asks what a click at the centre would hit: a button covered there by a window yields
        // another button or none, and so does not count.
        var hit = UISystem.WidgetAt(UIQuery.ScreenRect(button.Widget).Center);
        return hit?.GetInParents<MButton>() == button;
    }

    /// <summary>
    /// The first two kinds count by their flag, the other two by being found at all.
    /// </summary>
    private static bool IsOpenScreen(Component part) => part is MScreen { isShown: true }
        or SimpleScreen { isOpened: true } or BaseWindow or ShopButtonDrawer;

    private static Vector2 CenterOf(MButton button) => UIQuery.ScreenRect(button.Widget).Center;

    private void BackOut()
    {
        if (W_EnterUsername.inst is { IsRunning: true } prompt)
        {
            Host.Type(prompt.usernameInputField, TutorialPupil.Name);
            Host.Press(Key.Enter);
        }
        else
        {
            // Drawn anew on each call, so a screen that answers to just one of the keys gets it
            // sooner or later.
            Host.Press(Any([Key.Escape, Key.Enter]));
        }

        var until = Time.UnscaledNow + 0.3f;
        if (Game.isInMenu)
            game.WaitInRealTime("the servers have had their turn", () => Time.UnscaledNow > until);
        else
            game.WaitUntil("the key has had its effect", () => Time.UnscaledNow > until);
    }

    private void ClickButton() => Host.Click(AnyButtonPoint());

    private void ClickTwoButtonsAtOnce()
    {
        // The second click repeats the first point at least half the time, so this covers a double
        // click as well as two buttons. The six events go in one Send.
        var (first, second) = (AnyButtonPoint(), AnyButtonPoint());
        Host.Send([.. Click(first), .. Click(Any([first, second]))]);

        static InputEvent[] Click(Vector2 point) =>
        [
            InputEvent.MouseMove(point),
            InputEvent.MouseDown(MouseButton.Left, point),
            InputEvent.MouseUp(MouseButton.Left, point),
        ];
    }

    private void Swipe()
    {
        var (finger, end) = (random.Next(3), AnyPoint());
        Host.Send(InputEvent.TouchDown(finger, AnyPoint()));
        Host.Send(InputEvent.TouchMove(finger, end));
        Host.Send(InputEvent.TouchUp(finger, end));
    }

    private void LookAway()
    {
        Host.SetFocus(false);
        Host.Send(InputEvent.FocusLost);
        Host.SetFocus(true);
    }

    private void Resize((int Width, int Height) size)
    {
        Host.Resize(size.Width, size.Height);
        Host.Step();
    }

    /// <summary>
    /// Any cannot draw from an empty list, so with no clickable button the point falls anywhere on
    /// the display.
    /// </summary>
    private Vector2 AnyButtonPoint() =>
        Scenes.FindAll<MButton>().FindAll(CanBeClicked) is [_, ..] buttons ? CenterOf(Any(buttons)) : AnyPoint();

    private Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
