/*
 * Gives the node's sprite a WaterMaterial of its own and copies the public fields into it in every
 * late update, so a field can be changed at any time and shows from the next copy on.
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

    private readonly WaterMaterial materialBlock = new();

    /// <summary>
    /// The SpriteRenderer has to be on the node before this runs; without one the assignment
    /// throws.
    /// </summary>
    protected override void OnCreate() => Get<SpriteRenderer>()!.Material = materialBlock;

    protected override void OnLateUpdate()
    {
        var block = materialBlock;
        (block.FoamColor, block.ShallowColor, block.DeepColor) = (foamColor, shallowWaterColor, deepWaterColor);
        (block.WaveAmplitude, block.WaveScale, block.WaveSpeed) = (waveAmplitude, waveScale, waveSpeed);
        (block.NoiseAmplitude, block.NoiseScale, block.NoiseSpeed) = (noiseAmplitude, noiseScale, noiseSpeed);
    }
}
