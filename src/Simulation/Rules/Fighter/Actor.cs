namespace FloppyFray.Simulation;

public partial struct Actor
{
    private static readonly FixedPoint CentredStick = FixedPoint.FromRaw(654); // ≈ 0.01

    /// <summary>True for the one tick in which the ultimate stick is let go after a real push.</summary>
    public readonly bool ReleasedUltimateJoystick =>
        currentInput.ultimateInput.Magnitude <= CentredStick
        && prevInput.ultimateInput.Magnitude > MyInput.cancelInputPercent;

    /// <summary>Where the ultimate stick points, or pointed if it has just been let go.</summary>
    public readonly FixedVector2 GetUltimateInput() =>
        (ReleasedUltimateJoystick ? prevInput : currentInput).ultimateInput;

    /// <summary>Centres the sticks as if they had never been held, so that nothing fires on their release.</summary>
    public void DropSticks() => currentInput = prevInput = default;

    public readonly ref Stickman GetStickman(Frame f) => ref f.Get<Stickman>(stickmanRef);
}
