using System.Collections;

namespace FloppyFray.Client;

/// <summary>
/// A shake: for its duration the view chases, at a speed per second, a number of random points up to force world
/// units away. The curve, over 0 to 1, scales the offset again on every frame.
/// </summary>
public sealed record CameraShakeArgs(float force, float duration, float speed, int randomPointsCount, Curve forceCurve);

/// <summary>The shake that a preset stands for.</summary>
public sealed record CameraShakePreset(GameCamera.ShakePreset presetType, CameraShakeArgs args);

public sealed partial class GameCamera
{
    private static readonly Curve settling = Curve.Linear((0, 1), (0.5f, 0.95f), (1, 0.5f));

    private static readonly CameraShakePreset[] shakePresets =
    [
        new(ShakePreset.Light, new(force: 0.2f, duration: 0.22f, speed: 40, randomPointsCount: 6, settling)),
        new(ShakePreset.Medium, new(force: 0.4f, duration: 0.4f, speed: 40, randomPointsCount: 10, settling)),
        new(ShakePreset.Large, new(force: 0.75f, duration: 0.7f, speed: 35, randomPointsCount: 16, settling)),
    ];

    private Routine? shakeAction;
    private Vector2 shakePosition;

    /// <summary>How hard the view shakes.</summary>
    public enum ShakePreset
    {
        None,
        Light,
        Medium,
        Large,
    }

    public void Shake(ShakePreset preset)
    {
        if (Array.Find(shakePresets, candidate => candidate.presetType == preset) is { } found)
            Shake(found.args);
    }

    /// <summary>Takes over from a running shake, starting where that one left the view.</summary>
    public void Shake(CameraShakeArgs args)
    {
        shakeAction?.Stop();
        shakeAction = StartRoutine(Shaking(args));
    }

    private IEnumerator Shaking(CameraShakeArgs args)
    {
        var (t, nextPoint, goal) = (0f, 0, Vector2.Zero);
        while (t < 1)
        {
            t += args.duration > 0 ? Time.Delta / args.duration : 1;
            if (t * args.randomPointsCount > nextPoint)
            {
                goal = EngineRandom.InsideUnitCircle * args.force;
                nextPoint = (int)(t * args.randomPointsCount) + 1;
            }

            shakePosition = FloatMath.Lerp(shakePosition, goal, Time.Delta * args.speed) * args.forceCurve.Evaluate(t);
            yield return null;
        }

        shakePosition = Vector2.Zero;
    }
}
