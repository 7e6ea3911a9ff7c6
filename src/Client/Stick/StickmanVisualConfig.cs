namespace FloppyFray.Client;

/// <summary>How fighters are drawn.</summary>
public sealed class StickmanVisualConfig
{
    /// <summary>In world units.</summary>
    public float outlineWidth = 0.1f;

    /// <summary>How many sorting steps below its limb an outline is drawn.</summary>
    public int outlineIsNLayersLower = 10;

    public int weaponSortingOrder = 50;
}
