namespace FloppyFray.Client;

/// <summary>What the views of props are put together from.</summary>
public static class PropParts
{
    /// <summary>Behind the ground, for what rises out of it.</summary>
    public const int BuriedOrder = DrawOrder.Terrain - 10;

    private const float LoopFullDistance = 4, LoopSilentDistance = 15;

    extension(Node node)
    {
        /// <summary>Adds a sprite on a node of its own.</summary>
        public SpriteRenderer AddSprite(string sprite, int order = DrawOrder.Props, Vector2 at = default)
        {
            var renderer = new SpriteRenderer(sprite, order);
            node.Add(new Node(sprite, at) { renderer });
            return renderer;
        }

        public ParticleEmitter AddParticles(ParticleStyle style, int order, Rect area = default)
        {
            var emitter = new ParticleEmitter(style, order) { Area = area.Size };
            node.Add(new Node("Particles", area.Center) { emitter });
            return emitter;
        }

        /// <summary>Adds a sound that is heard only nearby, for as long as the node lives.</summary>
        public AudioSource AddLoop(string sound, float volume) => node.Attach(new AudioSource
        {
            Clip = SoundLibrary.Clip(sound),
            Volume = volume,
            Loop = true,
            PlayOnEnable = true,
            SpatialBlend = 1,
            MinDistance = LoopFullDistance,
            MaxDistance = LoopSilentDistance,
        });
    }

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
