namespace FloppyFray.Client;

/// <summary>Bends the sprite on its node in the wind, from the sprite's bottom edge up.</summary>
public sealed class Bush : Component
{
    /// <summary>How far the top swings, as a fraction of the height.</summary>
    public float sway;

    /// <summary>Radians a second.</summary>
    public float swaySpeed = 2;

    public float noiseForce = 0.5f;

    private readonly SwayMaterial material = new();

    protected override void OnCreate() => Get<SpriteRenderer>()!.Material = material;

    protected override void OnLateUpdate() =>
        (material.Sway, material.SwaySpeed, material.NoiseForce) = (sway, swaySpeed, noiseForce);
}
