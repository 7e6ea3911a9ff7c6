namespace FloppyFray.Simulation;

/// <summary>A countdown in seconds.</summary>
[State(659)]
public partial struct Timer
{
    public FixedPoint cooldown;
    [Runtime] public FixedPoint currentTime;
}
