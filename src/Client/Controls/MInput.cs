namespace FloppyFray.Client;

/// <summary>What the player is playing with.</summary>
public enum InputType
{
    KeyboardMouse,
    Touch,
}

/// <summary>Tells which device is in use, and finds touches and what lies under the pointer.</summary>
public static class MInput
{
    private const float VerySmallShareOfScreen = 0.01f;

    /// <summary>Follows whichever the player last pressed, so a laptop with a touch screen can use both.</summary>
    public static InputType inputType => Input.LastUsedTouch ? InputType.Touch : InputType.KeyboardMouse;

    public static bool GetTouchClosestToPosition(Vector2 position, out Touch closest)
    {
        closest = default;
        var nearest = float.PositiveInfinity;
        foreach (var touch in Input.Touches)
        {
            var distance = Vector2.Distance(touch.Position, position);
            if (distance < nearest)
                (closest, nearest) = (touch, distance);
        }

        return !Input.Touches.IsEmpty;
    }

    public static bool GetTouchByFingerId(long fingerId, out Touch found)
    {
        foreach (var touch in Input.Touches)
        {
            found = touch;
            if (touch.FingerId == fingerId)
                return true;
        }

        found = default;
        return false;
    }

    public static bool IsPointerOverUIObject(Vector2? position = null) =>
        UISystem.WidgetAt(position ?? Input.MousePosition) is not null;

    public static bool IsVerySmallScreenDistance(Vector2 a, Vector2 b) =>
        Vector2.Distance(a, b) < VerySmallShareOfScreen * Math.Min(Display.Width, Display.Height);
}
