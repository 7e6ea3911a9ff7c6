namespace FloppyFray.Client;

/// <summary>Goes off at a fixed period of game time, as long as it is ticked every frame.</summary>
public sealed class MTimer(float interval)
{
    public float interval = interval;
    public float time;

    public bool Tick()
    {
        time += Time.Delta;
        if (time <= interval)
            return false;

        Reset();
        return true;
    }

    public void Reset() => time = 0;
}
