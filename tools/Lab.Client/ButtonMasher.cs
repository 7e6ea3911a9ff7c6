/*
 * Posts input during play at intervals of at least 0.4 seconds, going round a ring of keys and
 * alternating between starting a mouse drag and letting it go.
 */
namespace FloppyFray.Lab.Client;

/// <summary>A player who, whenever a match runs, walks to and fro, jumps and swings.</summary>
internal sealed class ButtonMasher : Component
{
    private const float MoveSeconds = 0.4f;
    private const float DragPixels = 80;

    private static readonly Key[] Keys = [Key.A, Key.D, Key.W, Key.D, Key.A];

    private readonly Random random = new(1);
    private float nextMove;
    private int moves;

    protected override void OnUpdate()
    {
        if (Game.gameMode is not GM_Play || Time.UnscaledNow < nextMove)
            return;

        nextMove = Time.UnscaledNow + MoveSeconds;
        // Lifts the key pressed last time before pressing the next: at moves 0, A goes up and D
        // down, then D goes up and W down.
        Input.Post(InputEvent.KeyUp(Keys[moves % Keys.Length]));
        Input.Post(InputEvent.KeyDown(Keys[++moves % Keys.Length]));

        var from = Display.Size / 2;
        var to = from + FloatMath.Direction(random.Next(360)) * DragPixels;
        if (moves % 2 == 0)
        {
            Input.Post(InputEvent.MouseUp(MouseButton.Left, to));
            return;
        }

        Input.Post(InputEvent.MouseDown(MouseButton.Left, from));
        Input.Post(InputEvent.MouseMove(to));
    }
}
