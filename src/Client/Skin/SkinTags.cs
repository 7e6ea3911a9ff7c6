namespace FloppyFray.Client;

/// <summary>Marks a node that a skin has added, so that the next skin can remove it.</summary>
public sealed class SkinElementTag : Component;

/// <summary>Marks the picture of a weapon's part on a menu's fighter, so that the next weapon can remove it.</summary>
public sealed class WeaponVisualTag : Component;
