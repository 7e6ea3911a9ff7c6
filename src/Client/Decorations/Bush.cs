namespace FloppyFray.Client;

/// <summary>Bends the sprite on its node in the wind, from the sprite's bottom edge up.</summary>
public sealed class Bush : Component
{
    /// <summary>How far the top swings, as a fraction of the height.</summary>
    public float sway;

    /// <summary>Radians a second.</summary>
    public float swaySpeed = 2;

    public float noiseForce = 0.5f;

    /// <summary>For fitting new art: logs in every frame where the sprite bends from.</summary>
    public bool doLog;

    private readonly SwayMaterial materialBlock = new();
    private SpriteRenderer spriteRend = null!;
    private bool didInit;

    /// <summary>Takes hold of the node's sprite: once, unless forced to again.</summary>
    public void Init(bool force = false)
    {
        if (didInit && !force)
            return;

        didInit = true;
        spriteRend = Get<SpriteRenderer>()!;
        spriteRend.Material = materialBlock;
    }

    protected override void OnStart() => Init(force: true);

    protected override void OnLateUpdate()
    {
        Init();
        (materialBlock.Sway, materialBlock.SwaySpeed, materialBlock.NoiseForce) = (sway, swaySpeed, noiseForce);
        if (doLog && spriteRend.LocalBounds is var bounds)
            Log.Info($"bounds: {bounds} baseLineY: {bounds.Bottom} heightY: {bounds.Height}");
    }
}
