namespace FloppyFray.Engine;

/// <summary>
/// Works the mouse and keyboard of a headless host, stepping it as it goes. All of it passes through real input, so a
/// covered or disabled widget does not answer.
/// </summary>
public static class SimulatedPlayer
{
    private const int DragFrames = 10;

    extension(HeadlessHost host)
    {
        /// <summary>Posts events and steps one frame.</summary>
        public void Send(params ReadOnlySpan<InputEvent> events)
        {
            foreach (var e in events)
                Input.Post(e);
            host.Step();
        }

        public void Hover(IPlaceable target) => host.Send(InputEvent.MouseMove(CenterOf(target)));

        /// <summary>Clicks the front-most widget with this name or text.</summary>
        public void Click(string nameOrText) => host.Click(UIQuery.Get(nameOrText));

        public void Click(IPlaceable target) => host.Click(CenterOf(target));

        public void Click(Vector2 point)
        {
            host.Send(InputEvent.MouseMove(point), InputEvent.MouseDown(MouseButton.Left, point));
            host.Send(InputEvent.MouseUp(MouseButton.Left, point));
        }

        public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left, bool release = true)
        {
            host.Send(InputEvent.MouseMove(from), InputEvent.MouseDown(button, from));
            for (float frame = 1; frame <= DragFrames; frame++)
                host.Send(InputEvent.MouseMove(Vector2.Lerp(from, to, frame / DragFrames)));
            if (release)
                host.Send(InputEvent.MouseUp(button, to));
        }

        /// <summary>Turns the wheel over a widget; negative notches scroll down.</summary>
        public void Scroll(IPlaceable target, float notches) =>
            host.Send(InputEvent.MouseMove(CenterOf(target)), InputEvent.Wheel(new Vector2(0, notches)));

        /// <summary>Presses keys in order and lets go of them all.</summary>
        public void Press(params Key[] keys) =>
            host.Send([.. keys.Select(key => InputEvent.KeyDown(key)), .. keys.Select(InputEvent.KeyUp)]);

        public void Type(string text) => host.Send(InputEvent.Text(text));

        /// <summary>Clicks a field and types over all that it holds.</summary>
        public void Type(TextField field, string text)
        {
            host.Click(field);
            host.Press(Key.LeftControl, Key.A);
            host.Type(text);
        }
    }

    private static Vector2 CenterOf(IPlaceable target) => UIQuery.ScreenRect(target.Widget).Center;
}
