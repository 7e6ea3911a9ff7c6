/*
 * Shows one emote over a moving target, then returns itself to the pool. Draw must follow each
 * Pool.Get, since it sets the target, offset and start time from which OnLateUpdate derives
 * position, scale and alpha.
 */
namespace FloppyFray.Client;

/// <summary>A speech bubble with an emote in it, which pops up over a fighter and fades.</summary>
public sealed class WorldUIEmote : PoolObject
{
    /// <summary>In seconds of real time.</summary>
    private const float duration = 2;

    private static readonly Gradient color = new((0, Color.White), (0.85f, Color.White), (1, Color.White.WithAlpha(0)));
    /// <summary>
    /// Climbs 0.9 units in the first 0.24 s, then drifts up only 0.2 more.
    /// </summary>
    private static readonly Curve positionYCurve = new((0, 1), (0.12f, 1.9f), (1, 2.1f));
    private static readonly Curve scaleCurve = new((0, 0.2f), (0.08f, 1.15f), (0.15f, 1), (1, 1));

    private readonly SpriteRenderer bubble = new("emotes/bubble", DrawOrder.Labels + 1);
    private readonly SpriteRenderer spriteRend = new(order: DrawOrder.Labels + 2);
    private Node? followTarget;
    private Vector2 followOffset;
    private float spawnTime;

    public WorldUIEmote() => pushBeforeSceneChange = true;

    public void Draw(EmoteType type, Node target, Vector2 offset)
    {
        (followTarget, followOffset, spawnTime) = (target, offset, Time.UnscaledNow);
        if (VemoDB.FindEmote(type) is not { } emote)
        {
            // Pushing here returns the bubble at once, before it can show the face left from its
            // last use.
            Log.Error($"Emote '{type}' not found!");
            Push();
            return;
        }

        spriteRend.Sprite = emote.emoteImage;
        MSound.Play(emote.sound, target.Position);
    }

    public override void OnPush()
    {
        base.OnPush();
        // A pooled bubble must not hold on to a fighter's node.
        followTarget = null;
    }

    protected override Node CreateNode() => new("Emote") { bubble, new Node("Face") { spriteRend } };

    protected override void OnLateUpdate()
    {
        var t = (Time.UnscaledNow - spawnTime) / duration;
        if (t >= 1)
        {
            Push();
            return;
        }

        // If the target is gone, the bubble stays where it last was and finishes its fade.
        if (followTarget.Exists())
            Node.Position = followTarget.Position + followOffset + new Vector2(0, positionYCurve.Evaluate(t));
        Node.LocalScale = new Vector2(scaleCurve.Evaluate(t));
        bubble.Color = spriteRend.Color = color.Evaluate(t);
    }

    [Registers]
    private static void Register() => Pool.Register(() => new WorldUIEmote());
}
