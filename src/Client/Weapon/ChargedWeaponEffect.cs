/*
 * Lights a weapon's sprite up while it is charged, by swapping its material, showing a ring of
 * tinted silhouettes around it and letting out glints. The constructor hangs the rim and the
 * glints under the target's node, hidden and not emitting. Charge, Uncharge and the IsDimmed
 * setter all go through SetCharged, which alone decides whether the effect shines and applies that
 * to all three parts. OnUpdate makes the rim throb through the one material that its silhouettes
 * share.
 */
namespace FloppyFray.Client;

/// <summary>Makes a weapon whose special is ready shine: a tint, a throbbing rim around it, and glints.</summary>
public sealed class ChargedWeaponEffect : Component
{
    /// <summary>The rim is so many silhouettes in a ring behind the weapon.</summary>
    private const int RimCopies = 8;

    private const float RimWidth = 0.055f;
    private const float SecondsPerThrob = 0.6f;

    public readonly SpriteRenderer[] targetRends;
    public readonly Material chargedMaterial;
    public readonly ParticleEmitter chargedParticle;
    public SO_Sound? useSound;

    private readonly Dictionary<SpriteRenderer, Material?> startMaterials = [];
    private readonly Material rimMaterial = new() { TintAmount = 1 };
    private readonly List<Node> rims = [];
    private readonly Color color;
    private bool didInit;

    public ChargedWeaponEffect(SpriteRenderer target, Color color, string glint = "fx/sparkle")
    {
        (targetRends, this.color) = ([target], color);
        chargedMaterial = new Material { TintColor = color, TintAmount = 0.15f };

        var glints = Particles.Twinkles(5, radius: 0, color, Color.White) with
        {
            Sprite = Sprite.Load(glint),
            Rate = 7,
            Size = (0.18f, 0.32f),
            Speed = (0.2f, 0.8f),
        };
        var area = target.LocalBounds.Size * 0.7f;
        chargedParticle = new ParticleEmitter(glints, DrawOrder.Effects) { Emitting = false, Area = area };
        target.Node.Add(new Node("Glints", target.LocalBounds.Center) { chargedParticle });

        for (var i = 0; i < RimCopies; i++)
        {
            var silhouette = new SpriteRenderer(target.Sprite, order: -1) { Material = rimMaterial };
            // Eight copies stand 45 degrees apart, each shifted by 0.055 from the target's origin,
            // so that together they stick out on every side.
            rims.Add(new Node("Rim", FloatMath.Direction(360f * i / RimCopies) * RimWidth) { silhouette });
        }

        target.Node.Add(rims);
        ShowRim(false);
    }

    public bool isCharged { get; private set; }

    /// <summary>Puts the shine out for the time being, charged or not.</summary>
    public bool IsDimmed
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            // The charge is passed back unchanged, so it outlives the dimming and the shine
            // returns if the weapon is still charged.
            SetCharged(isCharged);
        }
    }

    /// <summary>Remembers the materials that the template gave the sprites, the first time it is called.</summary>
    public void Init()
    {
        if (didInit)
            return;

        // Just the first call may record: a later one could find chargedMaterial on a sprite and
        // keep that as the look to go back to.
        didInit = true;
        foreach (var target in targetRends)
            startMaterials[target] = target.Material;
    }

    public void Charge() => SetCharged(true);

    public void Uncharge() => SetCharged(false);

    public void SetCharged(bool charged)
    {
        Init();
        isCharged = charged;
        var shines = chargedParticle.Emitting = charged && !IsDimmed;
        foreach (var target in targetRends)
            target.Material = shines ? chargedMaterial : startMaterials[target];
        ShowRim(shines);
    }

    public void OnAttackUsed()
    {
        if (useSound is not null)
            MSound.Play(useSound, Node.Position);
    }

    /// <summary>
    /// The blend runs from 0 to 0.5 and back in 0.6 seconds: at 0.15 seconds the rim is a quarter
    /// of the way to white, at 0.3 halfway, and at 0.6 it has its own colour again.
    /// </summary>
    protected override void OnUpdate() =>
        rimMaterial.TintColor = Color.Lerp(color, Color.White, FloatMath.PingPong(Time.Now / SecondsPerThrob, 0.5f));

    private void ShowRim(bool show)
    {
        foreach (var rim in rims)
            rim.Active = show;
    }
}
