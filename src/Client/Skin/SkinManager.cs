/*
 * Changes a fighter's looks by hanging tagged nodes on its limbs and by setting the limbs' own
 * colours, outlines and orders. A skin and a weapon carry different tags, so either can be
 * replaced while the other stays. Both loaders first remove the nodes with their own tag and then
 * add the new ones, so they can be called again on the same fighter. Nothing is remembered here:
 * the node tree holds the whole state.
 */
namespace FloppyFray.Client;

/// <summary>
/// Dresses any drawn fighter in a hero's skin, and puts the picture of a weapon in a posed fighter's hands.
/// </summary>
public static class SkinManager
{
    /// <summary>
    /// The gap leaves free orders between neighbouring layers: an upper arm lies at 4 * 5 = 20 and
    /// a lower arm at 25, so 21 to 24 can go between them.
    /// </summary>
    public const int LIMB_ORDER_DST = 5;

    /// <summary>
    /// Left and right limbs share a layer. A limb type without an entry here makes GetLimbOrder
    /// throw.
    /// </summary>
    private static readonly Dictionary<LimbType, int> limbSpriteOrder = new()
    {
        [LimbType.Spine0] = 0,
        [LimbType.Spine1] = 1,
        [LimbType.RLeg0] = 2,
        [LimbType.LLeg0] = 2,
        [LimbType.RLeg1] = 3,
        [LimbType.LLeg1] = 3,
        [LimbType.RArm0] = 4,
        [LimbType.LArm0] = 4,
        [LimbType.RArm1] = 5,
        [LimbType.LArm1] = 5,
        [LimbType.Head] = 6,
    };

    /// <summary>A limb's place in the usual layering of a body, from the hips at the back to the head.</summary>
    public static int GetLimbOrder(LimbType limb) => limbSpriteOrder[limb] * LIMB_ORDER_DST;

    /// <summary>
    /// Takes away only the added nodes. Colours, outlines and orders that a skin gave the limbs
    /// stay until something sets them again.
    /// </summary>
    public static void Clear(IStickmanRenderer stick) => Remove<SkinElementTag>(stick);

    public static void LoadSkin(IStickmanRenderer stick, HeroType heroType, LoadSkinArgs? args = null) =>
        LoadSkin(stick, VemoDB.HeroOrDefault(heroType), args);

    public static void LoadSkin(IStickmanRenderer stick, HeroSO hero, LoadSkinArgs? args = null)
    {
        args ??= LoadSkinArgs.Default;
        var (skin, baseOrder) = (hero.skin, args.baseSpriteOrderLayer);
        Clear(stick);
        // The whole body is set before any element is applied, because a LimbColor element
        // overrides what this loop gives its limb.
        foreach (var limb in stick.GetLimbs())
        {
            if (skin.useOneBodyColor)
            {
                limb.SetLimbColor(args.bodyColor ?? skin.bodyColor);
                limb.SetOutline(skin.outlineColor);
            }

            // Also undoes the order that an element of the previous skin may have given this limb.
            limb.SetOrder(baseOrder);
        }

        foreach (var element in skin.elements)
        {
            // A body without the targeted limb just goes without this element.
            if (FindLimb(stick, element.targetLimb) is not { } limb)
                continue;

            // Elements of the types None and Particle add nothing here.
            if (element.type == SkinElementType.Sprite)
                Decorate(limb, element, baseOrder + element.spriteOrder);
            else if (element.type == SkinElementType.LimbColor)
                Recolor(limb, element, baseOrder + element.spriteOrder);
        }
    }

    public static void LoadWeapon(IStickmanRenderer stick, WeaponType weaponType) =>
        LoadWeapon(stick, VemoDB.FindWeapon(weaponType));

    /// <summary>Places each part as its hinge would hold it. An unknown weapon leaves the hands empty.</summary>
    public static void LoadWeapon(IStickmanRenderer stick, SO_WeaponInfo? weapon)
    {
        Remove<WeaponVisualTag>(stick);
        var asset = weapon is null ? null : SimulationContent.Assets.Find(weapon.weaponAsset);
        foreach (var element in asset?.elements ?? [])
        {
            // A part is left out if the body lacks its limb or its prototype has no view; the
            // other parts are still placed.
            if (FindLimb(stick, element.attachLimb) is not { } limb
                || SimulationContent.Assets.Find(element.prototype)?.view is not { } view)
                continue;

            var part = ViewTemplates.Build(view).Node;
            part.Attach(new WeaponVisualTag());
            part.LocalRotation = element.rotation.AsFloat;
            // Puts the part's anchor, turned with the part, exactly on the limb's anchor. With a
            // connected anchor of (1, 0), an anchor of (0.5, 0) and a half turn, the turned anchor
            // is (-0.5, 0) and the part goes to (1.5, 0).
            part.LocalPosition =
                element.connectedAnchor.ToVector2() - element.anchor.ToVector2().Rotated(part.LocalRotation);
            limb.limbTransform.Add(part);
        }
    }

    private static IStickmanLimbRenderer? FindLimb(IStickmanRenderer stick, LimbType type) =>
        stick.GetLimbs().FirstOrDefault(limb => limb.stickmanLimbType == type);

    // At once rather than at the end of the frame, or a limb would adopt the old skin's sprites along with the new.
    private static void Remove<TTag>(IStickmanRenderer stick) where TTag : Component
    {
        foreach (var tag in stick.stickRootT.GetAllInChildren<TTag>(includeInactive: true))
            tag.Node.DestroyNow();
    }

    private static void Decorate(IStickmanLimbRenderer limb, SkinElement element, int order)
    {
        var renderer = new SpriteRenderer(element.sprite, order)
        {
            Color = element.spriteColor,
            Mode = element.spriteDrawMode,
            Size = element.spriteSize,
        };
        var node = new Node("skin_element") { renderer, new SkinElementTag() };
        if (element.isFace)
            node.Attach(new Face(renderer));

        element.transformData.Apply(node);
        // Must follow Apply, which overwrites the position instead of adding to it.
        node.LocalPosition += limb.center;
        limb.limbTransform.Add(node);
    }

    private static void Recolor(IStickmanLimbRenderer limb, SkinElement element, int order)
    {
        limb.SetLimbColor(element.limbEnabled ? element.limbColor : null);
        limb.SetOrder(order);
        // An enabled outline is not set here: the limb keeps the one it already has.
        if (!element.outlineEnabled)
            limb.SetOutline(null);
    }
}
