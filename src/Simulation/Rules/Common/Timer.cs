namespace FloppyFray.Simulation;

public partial struct Timer
{
    /// <summary>Starts ready.</summary>
    public Timer(FixedPoint cooldown) => this.cooldown = cooldown;

    /// <summary>A timer without a cooldown is never ready.</summary>
    public readonly bool IsReady => currentTime <= 0 && cooldown > 0;

    public void Init(bool startReady) => currentTime = startReady ? 0 : cooldown;

    public void Reset(FixedPoint? newCooldown = null) => currentTime = cooldown = newCooldown ?? cooldown;

    public void SetCurrentTime(FixedPoint value) => currentTime = value;

    public void Tick(Frame f, out bool didResetInThisTick) => Tick(f, 1, out didResetInThisTick);

    /// <summary>Counts down, and tells whether this very tick made the timer ready.</summary>
    public void Tick(Frame f, FixedPoint speed, out bool didResetInThisTick)
    {
        didResetInThisTick = false;
        if (IsReady)
            return;

        currentTime -= speed * f.DeltaTime;
        didResetInThisTick = IsReady;
    }
}
