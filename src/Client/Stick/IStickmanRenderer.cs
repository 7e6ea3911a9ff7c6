namespace FloppyFray.Client;

/// <summary>A drawn fighter that can be given a skin and a weapon, in a match or in a menu.</summary>
public interface IStickmanRenderer
{
    /// <summary>Everything that a skin or a weapon adds is somewhere below this node.</summary>
    Node stickRootT { get; }

    IReadOnlyList<IStickmanLimbRenderer> GetLimbs();
}

/// <summary>One limb of a drawn fighter.</summary>
public interface IStickmanLimbRenderer
{
    LimbType stickmanLimbType { get; }

    /// <summary>Its origin is the limb's joint, and its up runs along the limb.</summary>
    Node limbTransform { get; }

    /// <summary>The middle of what is drawn, in the limb's space.</summary>
    Vector2 center { get; }

    /// <summary>Null hides the limb.</summary>
    void SetLimbColor(Color? color);

    /// <summary>Null hides the outline.</summary>
    void SetOutline(Color? color);

    /// <summary>The outline keeps its order.</summary>
    void SetOrder(int order);
}
