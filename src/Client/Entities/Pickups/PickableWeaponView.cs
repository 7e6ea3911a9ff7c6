/*
 * Shows a weapon lying in the arena, with an icon, glow, glitter and turning rays that all hop
 * together. CreateNode puts the parts under renderRootT, and OnEntityInstantiated looks up which
 * weapon it is and fills in the icon. OnUpdate works out the whole animation from the age of the
 * view, and OnEntityDestroyed plays the sounds and the effect.
 */
namespace FloppyFray.Client;

/// <summary>A weapon that lies in the arena for the taking, hopping in a pool of light.</summary>
public sealed class PickableWeaponView : BasicSimulationView
{
    private const int Order = DrawOrder.Props + 50;
    private const float RaysDegreesPerSecond = 25;

    private static readonly Vector2 lightStartScale = new(2);
    private static readonly Curve lightScaleCurve = new((0, 0.85f), (0.5f, 1.1f), (1, 0.85f));

    /// <summary>In world units.</summary>
    public float bobBaseDst = 0.4f, bobDst = 0.3f;

    /// <summary>Hops a second.</summary>
    public float bobAnimationSpeed = 1;

    /// <summary>In seconds.</summary>
    public float lightAnimationDuration = 2;

    private readonly SpriteRenderer weaponIconSprite = new(order: Order + 2) { Size = new(1.15f) };
    private readonly SpriteRenderer lightSprite =
        new("fx/rays", Order + 1) { Size = Vector2.One, Color = Palette.Gold };

    /// <summary>
    /// Hops inside the view's node, whose own position is left alone.
    /// </summary>
    private readonly Node renderRootT = new("Hopper");
    private readonly float spawnTime = Time.Now;
    /// <summary>
    /// Kept from instantiation for the equip sound at the end. It stays null if the entity has no
    /// PickableWeapon, and then there is neither icon nor equip sound.
    /// </summary>
    private SO_WeaponInfo? weaponInfo;

    protected override Node CreateNode()
    {
        renderRootT.Attach(new SpriteRenderer("fx/glow", Order) { Size = new(1.9f) });
        renderRootT.Attach(weaponIconSprite);
        renderRootT.Attach(new ParticleEmitter(ItemView.Glitter(Palette.Gold), Order + 3));
        renderRootT.Add(new Node("Light") { lightSprite });
        return new Node("WeaponPickup") { renderRootT };
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (view.TryGet(out PickableWeapon pickup))
            weaponInfo = VemoDB.FindWeapon(pickup.weaponType);
        weaponIconSprite.Sprite = weaponInfo?.icon;
    }

    protected override void OnUpdate()
    {
        var age = Time.Now - spawnTime;
        // The absolute value turns each half wave into one hop. At speed 1 the height is 0.4 at
        // age 0, 0.7 at 0.5 and 0.4 again at 1.
        var hop = Math.Abs(MathF.Sin(age * bobAnimationSpeed * MathF.PI));
        renderRootT.LocalPosition = new Vector2(0, bobBaseDst + hop * bobDst);
        // The remainder loops the curve: at age 3 it is read at 0.5, which gives a scale of 2.2.
        // The curve starts and ends at 0.85, so the loop has no jump.
        lightSprite.Node.LocalScale = lightStartScale * lightScaleCurve.Evaluate(age / lightAnimationDuration % 1);
        lightSprite.Node.LocalRotation = age * RaysDegreesPerSecond;
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        if (weaponInfo?.equipSound is { } sound)
            MSound.Play(sound, Node.Position);
        MSound.Play("item_pickup_0", Node.Position);
        // Placed at the height of the hop, where the weapon was last seen.
        FX.Effect("pickup_0", renderRootT.Position);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("items/weapon", () => new PickableWeaponView());
}
