/*
 * Gives the sprite a water material of its own and copies the public fields into it on each late
 * update, so a field changed while the game runs takes effect without further calls.
 */
namespace FloppyFray.Client;

/// <summary>Turns the sprite on its node into a liquid, with waves and foam along its top edge.</summary>
public sealed class SimpleWater : Component
{
    public Color foamColor;
    public Color shallowWaterColor;
    public Color deepWaterColor;
    public float waveAmplitude = 0.3f;
    public float waveScale = 0.1f;
    public float waveSpeed = 0.1f;
    public float noiseScale = 0.2f;
    public float noiseSpeed = 0.2f;
    public float noiseAmplitude = 0.2f;

    private readonly WaterMaterial material = new();

    /// <summary>
    /// The node must already carry a SpriteRenderer when this component is created, or there is
    /// nothing to take the material.
    /// </summary>
    protected override void OnCreate() => Get<SpriteRenderer>()!.Material = material;

    protected override void OnLateUpdate()
    {
        (material.FoamColor, material.ShallowColor, material.DeepColor) =
            (foamColor, shallowWaterColor, deepWaterColor);
        (material.WaveAmplitude, material.WaveScale, material.WaveSpeed) = (waveAmplitude, waveScale, waveSpeed);
        (material.NoiseAmplitude, material.NoiseScale, material.NoiseSpeed) = (noiseAmplitude, noiseScale, noiseSpeed);
    }
}
