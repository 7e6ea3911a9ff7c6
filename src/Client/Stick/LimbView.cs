namespace FloppyFray.Client;

/// <summary>Draws a simulated limb, and tints it and its share of the skin when the fighter is hurt or dead.</summary>
public sealed class LimbView : LimbRenderer
{
    /// <summary>The dead stay on their feet, so they are ghosts: grey, see-through and without outline.</summary>
    public const float DeadOpacity = 0.4f;

    private const float FlashSeconds = 0.25f;

    private static readonly Color flashColor = new(1, 0, 0);

    private readonly Material material = new();
    private readonly Material outlineMaterial = new();
    private readonly List<SpriteRenderer> otherRenderers = [];
    private Color startColor = Color.White;
    private Routine? colorAction;

    public LimbView() => (spriteRend.Material, outlineSpriteRend.Material) = (material, outlineMaterial);

    public override void SetLimbColor(Color? color)
    {
        base.SetLimbColor(color);
        startColor = color ?? startColor;
    }

    /// <summary>Reddens this limb alone by a share, and lets it fade back.</summary>
    public void OnDamageAnimation(float percent)
    {
        var flashed = Color.Lerp(startColor, flashColor, FloatMath.Clamp01(percent));
        colorAction?.Stop();
        spriteRend.Color = flashed;
        colorAction = StartRoutine(CoroutineUtils.Lerp01(
            FlashSeconds, realtime: false, t => spriteRend.Color = Color.Lerp(flashed, startColor, t)));
    }

    /// <summary>Brings the sprites that a skin has put on this limb under the limb's shading.</summary>
    public void OnLoadedSkin()
    {
        otherRenderers.Clear();
        foreach (var element in Node.GetAllInChildren<SkinElementTag>())
            element.Node.Collect(otherRenderers);
        foreach (var renderer in otherRenderers)
            renderer.Material = material;
    }

    public void TintColor(Color color, float amount) => (material.TintColor, material.TintAmount) = (color, amount);

    public void EnableGrayscale(bool enable) =>
        (material.Saturation, material.Opacity, outlineMaterial.Opacity) = enable ? (0, DeadOpacity, 0) : (1, 1f, 1);

    /// <summary>Skins are drawn facing right; this turns them round.</summary>
    public void FaceLeft(bool left)
    {
        foreach (var renderer in otherRenderers)
            renderer.FlipX = left;
    }
}
