namespace FloppyFray.Client;

/// <summary>How hard a controller rumbles.</summary>
public enum VibrationType
{
    Light,
    Medium,
    Heavy,
}

/// <summary>The one way for views to show an effect, shake the camera or rumble the controller.</summary>
public static class FX
{
    /// <summary>Plays the pooled effect of a name, pointing up unless told otherwise; null if there is none.</summary>
    public static Effect? Effect(string name, Vector2 position, Vector2? direction = null)
    {
        var effect = Pool.Get<Effect>(name);
        effect?.SetPositionAndDirection(position, direction ?? Vector2.UnitY);
        effect?.PlayEffect();
        return effect;
    }

    public static void Particle(string name, Vector2 position, Vector2? direction = null) =>
        Effect(name, position, direction);

    public static void CameraShake(GameCamera.ShakePreset preset) => GameCamera.inst?.Shake(preset);

    public static void Vibrate(VibrationType type)
    {
        var (strength, seconds) = type switch
        {
            VibrationType.Light => (0.3f, 0.04f),
            VibrationType.Medium => (0.6f, 0.08f),
            VibrationType.Heavy => (1, 0.16f),
            _ => (0, 0),
        };
        if (Game.data.settings.enableVibration && strength > 0)
            EngineHost.Current.Rumble(strength, seconds);
    }

    public static void CameraShakeAndVibrate(GameCamera.ShakePreset preset, VibrationType vibration)
    {
        CameraShake(preset);
        Vibrate(vibration);
    }
}
