namespace FloppyFray.Client;

/// <summary>Draws a simulated limb, and tints it and its share of the skin when the fighter is hurt or dead.</summary>
public sealed class LimbView : LimbRenderer
{
    private readonly Material material = new();
    private readonly List<SpriteRenderer> otherRenderers = [];

    public LimbView() => spriteRend.Material = material;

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

    public void EnableGrayscale(bool enable) => material.Saturation = enable ? 0 : 1;

    /// <summary>Skins are drawn facing right; this turns them round.</summary>
    public void FaceLeft(bool left)
    {
        foreach (var renderer in otherRenderers)
            renderer.FlipX = left;
    }
}
