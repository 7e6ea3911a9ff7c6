namespace FloppyFray.Client;

/// <summary>Adds the pictures, particles and sounds that views are put together from.</summary>
public static class ViewParts
{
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

        /// <summary>Adds an emitter on a node of its own.</summary>
        public ParticleEmitter AddParticles(ParticleStyle style, int order, Vector2 at) =>
            node.AddParticles(style, order, Rect.Centered(at, Vector2.Zero));

        /// <summary>The same, with particles that are born all over an area.</summary>
        public ParticleEmitter AddParticles(ParticleStyle style, int order, Rect area)
        {
            var emitter = new ParticleEmitter(style, order) { Area = area.Size };
            node.Add(new Node("Particles", area.Center) { emitter });
            return emitter;
        }

        /// <summary>Adds a sound that is heard only nearby, for as long as the node lives.</summary>
        public AudioSource AddLoop(string sound, float volume)
        {
            var source = SoundLibrary.Loop(sound, volume);
            (source.MinDistance, source.MaxDistance) = (LoopFullDistance, LoopSilentDistance);
            return node.Attach(source);
        }
    }
}
