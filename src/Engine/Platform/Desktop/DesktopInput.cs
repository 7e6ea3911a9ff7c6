/*
 * Drains SDL's event queue and hands what it finds to the engine. Pump first brings the cursor and
 * SDL's text input in line with what UISystem and Input want, then offers an event to three takers
 * in turn: ShortcutLetterOf, whose letter is posted as a tap, Translate, whose result is posted to
 * Input, and Notify, which calls the host. Mouse and finger positions leave here as screen points
 * in pixels, counted up from the bottom left.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>Turns the window's events into the engine's input and the host's notifications.</summary>
internal sealed unsafe class DesktopInput(DesktopHost host, DesktopWindow window)
{
    // SDL frees its cursors when it shuts down.
    private readonly Dictionary<CursorShape, nint> cursors = [];
    /// <summary>
    /// Starts at the enum's default value, so SDL's cursor is left alone until another shape is
    /// wanted.
    /// </summary>
    private CursorShape shownCursor;

    public void Pump()
    {
        ShowCursor(UISystem.Cursor);
        // SDL sends text events only while text input is active. It is switched only when its
        // state differs from the wish, not on every call.
        if (Input.WantsText && !SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
        else if (!Input.WantsText && SDL_TextInputActive(window.Handle))
            SDL_StopTextInput(window.Handle);

        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Shortcuts must be tried first, since Translate accepts any key press and would name
            // it by place. With Ctrl held on a French keyboard, the key printed A sits where a US
            // one has Q: here it gives A, there it would give Q.
            if (ShortcutLetterOf(e) is { } letter)
                Tap(letter);
            else if (Translate(e) is { } translated)
                Input.Post(translated);
            else
                Notify(e);
        }
    }

    /// <summary>
    /// Keys go by their place, which keeps WASD together on any keyboard; but Ctrl+A is wherever the A is printed.
    /// </summary>
    private static Key? ShortcutLetterOf(in SDL_Event e) =>
        Input.WantsText
        && e is { Type: SDL_EVENT_KEY_DOWN, key.key: >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z }
        && (e.key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            ? Key.A + (int)(e.key.key - SDL_Keycode.SDLK_A)
            : null;

    // Let go at once, since the real release will name the key's place.
    private static void Tap(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Input.Post(InputEvent.KeyUp(key));
    }

    /// <summary>
    /// Null for other buttons makes the guards in Translate fail, so those presses fall through to
    /// Notify, which ignores them.
    /// </summary>
    private static MouseButton? ButtonOf(in SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// SDL gives finger positions as fractions of the window, counted from the top left. On 1280 by
    /// 720, (0.25, 0.25) becomes (320, 540).
    /// </summary>
    private static Vector2 PointOf(in SDL_TouchFingerEvent finger) =>
        new Vector2(finger.x, 1 - finger.y) * Display.Size;

    private void ShowCursor(CursorShape shape)
    {
        if (shape == shownCursor)
            return;

        // Created on the first use of a shape and kept, as nint because a pointer type cannot be a
        // type argument.
        if (!cursors.TryGetValue(shape, out var cursor))
        {
            cursors[shape] = cursor = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
        shownCursor = shape;
    }

    /// <summary>
    /// The casts from scancode need Key to use SDL's scancode numbers. A cancelled finger is
    /// reported as lifted, so that no touch stays down.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMove(window.ToScreenPoint(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button =>
            InputEvent.MouseDown(button, window.ToScreenPoint(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button =>
            InputEvent.MouseUp(button, window.ToScreenPoint(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_KEY_DOWN => InputEvent.KeyDown((Key)e.key.scancode, e.key.repeat),
        SDL_EVENT_KEY_UP => InputEvent.KeyUp((Key)e.key.scancode),
        SDL_EVENT_TEXT_INPUT => InputEvent.Text(e.text.GetText() ?? ""),
        SDL_EVENT_FINGER_DOWN => InputEvent.TouchDown((long)e.tfinger.fingerID, PointOf(e.tfinger)),
        SDL_EVENT_FINGER_MOTION => InputEvent.TouchMove((long)e.tfinger.fingerID, PointOf(e.tfinger)),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            InputEvent.TouchUp((long)e.tfinger.fingerID, PointOf(e.tfinger)),
        _ => null,
    };

    private void Notify(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                // Only sets a flag, so Pump still drains the events behind this one.
                host.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                host.ChangeFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_DROP_FILE when e.drop.GetData() is { } path:
                host.RaiseFileDropped(path);
                break;
            case SDL_EVENT_DROP_TEXT when e.drop.GetData() is { } text:
                host.RaiseTextDropped(text);
                break;
        }
    }
}
