namespace FloppyFray.Vemo;

/// <summary>A value that follows a moving target with weight: a damped second-order system.</summary>
public sealed class AnimationSpring
{
    /// <summary>In hertz.</summary>
    public float frequency = 1;

    /// <summary>Below 1 it swings past the target; from 1 on it creeps up to it.</summary>
    public float damping = 0.5f;

    /// <summary>How eagerly it takes up the target's own speed; negative values wind up first.</summary>
    public float response = 2;

    public float velocity;
    public float position;

    private const float StabilityMargin = 0.8f;

    private float pos_previous;

    public void ResetState(float start) => (position, pos_previous, velocity) = (start, start, 0);

    /// <summary>A spring of the same tuning, at rest.</summary>
    public AnimationSpring Copy() => new() { frequency = frequency, damping = damping, response = response };

    public void Tick(float timestep, float target)
    {
        Advance(frequency, damping, response, timestep, pos_previous, target, ref position, ref velocity);
        pos_previous = target;
    }

    // Solves y + k1·y' + k2·y'' = x + k3·x' by semi-implicit Euler steps, each short enough to be stable.
    internal static void Advance(
        float frequency, float damping, float response, float timestep,
        float previousTarget, float target, ref float position, ref float velocity)
    {
        var w = MathF.Tau * frequency;
        var (k1, k2, k3) = (damping / (MathF.PI * frequency), 1 / (w * w), response * damping / w);
        var steps = MathF.Ceiling(timestep / (StabilityMargin * (MathF.Sqrt(k1 * k1 + 4 * k2) - k1)));
        if (steps is not (>= 1 and < int.MaxValue))
            return;

        var h = timestep / steps;
        var aim = target + k3 * ((target - previousTarget) / timestep);
        for (var i = 0; i < steps; i++)
        {
            position += h * velocity;
            velocity += h * (aim - position - k1 * velocity) / k2;
        }
    }
}
