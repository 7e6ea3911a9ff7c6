namespace FloppyFray.Client;

/// <summary>Shows anything shot or thrown, and tells its template when it sets off and when it hits.</summary>
public class BaseProjectileView : BasicSimulationView
{
    public BaseProjectileView(string sprite) =>
        spriteRend = Node.Attach(new SpriteRenderer(sprite, DrawOrder.Projectiles + 2));

    public event Action? OnThrowEvent;
    public event Action? OnHitTargetEvent;

    public SpriteRenderer spriteRend { get; }

    public TrailRenderer AddTrail(float width, float seconds, Gradient colors) =>
        Node.Attach(new TrailRenderer(DrawOrder.Projectiles) { Width = width, Lifetime = seconds, Gradient = colors });

    public ParticleEmitter AddEmitter(ParticleStyle style, Vector2 at = default) =>
        Node.AddParticles(style, DrawOrder.Projectiles + 1, at);

    /// <summary>Plays an effect where the projectile has just ended, pointing back the way it came.</summary>
    public void ShowImpact(string effect)
    {
        // The node is drawn a little in the past, and for a bullet that is well short of the wall.
        var f = view.game.Previous;
        if (!f.TryGet(view.entity, out Projectile projectile))
        {
            FX.Effect(effect, Node.Position);
            return;
        }

        var step = projectile.data.triggerBased.velocity * f.DeltaTime;
        FX.Effect(effect, (f.Get<Transform2D>(view.entity).position + step).ToVector2(), -step.ToVector2());
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        view.SubscribeOwn<EventProjectile_HitTarget>(e => e.projectileEntity, _ => OnHitTargetEvent?.Invoke());
        OnThrowEvent?.Invoke();
    }
}
