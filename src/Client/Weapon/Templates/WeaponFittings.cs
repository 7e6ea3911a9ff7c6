namespace FloppyFray.Client;

/// <summary>The fittings from which a weapon's template is put together. Places are in the picture's space.</summary>
internal static class WeaponFittings
{
    private static readonly AnimationClip recoil = new("recoil", 0.22f)
    {
        { "Art", Animated.X, new Curve((0, -0.12f), (0.22f, 0)) },
        { "Art", Animated.Rotation, new Curve((0, 0), (0.06f, 14), (0.22f, 0)) },
    };

    private static readonly AnimationClip restock = new("restock", 0.5f)
    {
        { "Art", Animated.Scale, Curve.Linear((0, 0), (0.25f, 0), (0.42f, 1.15f), (0.5f, 1)) },
    };

    extension(WeaponView weapon)
    {
        /// <summary>Moves a lopsided picture so that its business end lies on the symmetric collider.</summary>
        public WeaponView Placed(float y = 0, float degrees = 0)
        {
            (weapon.Art.LocalPosition, weapon.Art.LocalRotation) = (new Vector2(0, y), degrees);
            return weapon;
        }

        public WeaponView With(Component component)
        {
            weapon.Node.Attach(component);
            return weapon;
        }

        /// <summary>Gives off particles all the time.</summary>
        public WeaponView WithEmitter(Vector2 at, ParticleStyle style)
        {
            weapon.Art.AddParticles(style, DrawOrder.Effects, at);
            return weapon;
        }

        /// <summary>An arc as wide as the stretch of the weapon between two distances from the hand.</summary>
        public WeaponView WithSwing(float from, float to, Color color, string sound = "weapon_swing_0")
        {
            var trail = new SwingTrail(to - from, color, SoundLibrary.Get(sound));
            weapon.Node.Add(new Node("Swing", new Vector2((from + to) / 2, 0)) { trail });
            return weapon;
        }

        /// <summary>The effect that shows where the weapon hurts a fighter.</summary>
        public WeaponView WithBlow(string effect)
        {
            weapon.OnBlow += position => FX.Effect(effect, position);
            return weapon;
        }

        /// <summary>Shines while the special is ready, and makes a sound when it is used.</summary>
        public WeaponView WithCharge(Color color, string? useSound = null, string glint = "fx/sparkle")
        {
            var glow = weapon.Node.Attach(new ChargedWeaponEffect(weapon.spriteRend, color, glint));
            glow.useSound = useSound is null ? null : SoundLibrary.Get(useSound);
            return weapon.WithCharge(glow);
        }

        public WeaponView WithCharge(ChargedWeaponEffect glow)
        {
            var chime = SoundLibrary.Get("weapon_charged_0");
            weapon.OnRefresh += state => glow.SetCharged(WeaponAsset.SpecialIsReady(state));
            weapon.OnSpecialAttackUsed += glow.Uncharge;
            weapon.OnSpecialAttackUsed += glow.OnAttackUsed;
            weapon.OnSpecialAttackCharged += () =>
            {
                glow.Charge();
                glow.chargedParticle.Play();

                // The chime is a cue to act on; from every fighter it would be only noise.
                if (weapon.IsLocal)
                    weapon.PlaySound(chime);
            };
            return weapon;
        }

        public WeaponView WithAttack(string sound, Vector2 at, params ParticleStyle[] particles)
        {
            var (report, burst) = (SoundLibrary.Get(sound), weapon.AddBurst(at, particles));
            weapon.OnAttackExecute += () => weapon.PlaySound(report);
            weapon.OnAttackExecute += burst;
            return weapon;
        }

        public WeaponView WithSpecial(Vector2 at, params ParticleStyle[] particles)
        {
            weapon.OnSpecialAttackUsed += weapon.AddBurst(at, particles);
            return weapon;
        }

        /// <summary>Tells the player, and nobody else, that the next shot is ready.</summary>
        public WeaponView WithReloadSound(string sound)
        {
            var click = SoundLibrary.Get(sound);
            weapon.OnAttackReload += () =>
            {
                if (weapon.IsLocal)
                    weapon.PlaySound(click);
            };
            return weapon;
        }

        /// <summary>Kicks back with each shot.</summary>
        public WeaponView WithRecoil() => weapon.AnimateAttack(recoil);

        /// <summary>Leaves the hand with each throw, and the next one pops up there.</summary>
        public WeaponView WithRestock() => weapon.AnimateAttack(restock);

        private WeaponView AnimateAttack(AnimationClip clip)
        {
            var animator = weapon.Drawing.Attach(new Animator(clip));
            weapon.OnAttackExecute += () => animator.Play(clip.Name);
            return weapon;
        }

        // Beside the picture and not on it, which may be shrunk to nothing at that very moment.
        private Action AddBurst(Vector2 at, ParticleStyle[] particles)
        {
            var node = new Node("Burst", Vector2.Transform(at, weapon.Art.LocalMatrix));
            weapon.Drawing.Add(node);
            var layers = particles.Select((style, i) => new ParticleEmitter(style, DrawOrder.Effects + i)).ToList();
            layers.ForEach(node.Add);
            return layers[0].Play;
        }
    }

    /// <summary>Registers the template of the weapon part whose view has the name of its picture.</summary>
    public static void Register(string name, Func<WeaponView, WeaponView> fit) =>
        ViewTemplates.Register(name, () => fit(new WeaponView(name)));
}
