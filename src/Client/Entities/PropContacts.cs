namespace FloppyFray.Client;

/// <summary>How the views of props and hazards notice what touches them.</summary>
public static class PropContacts
{
    extension(EntityView view)
    {
        /// <summary>Finds a loose body in a box of the view's space that moves up or down at least so fast.</summary>
        public bool FindBodyIn(Rect box, float minSpeed, out Vector2 position)
        {
            var f = view.game.Predicted;
            foreach (var entity in f.Filter<PhysicsBody, Transform2D>())
            {
                ref readonly var body = ref f.Get<PhysicsBody>(entity);
                position = f.Get<Transform2D>(entity).position.ToVector2();
                if (!body.isKinematic && Math.Abs(body.velocity.y.AsFloat) >= minSpeed
                    && box.Contains(view.Node.ToLocal(position)))
                {
                    return true;
                }
            }

            position = default;
            return false;
        }

        /// <summary>Plays an effect on each fighter that this entity hurts.</summary>
        public void ShowHits(string effect) => view.SubscribeOwn<EventOnStickmanDamage>(hit => hit.damage.source, hit =>
        {
            if (GM_Play.inst.entityViewUpdater.GetView(hit.stickman) is { } victim)
                FX.Effect(effect, victim.Node.Position);
        });
    }
}
