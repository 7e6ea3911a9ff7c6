namespace FloppyFray.Simulation;

// The kinds of definition that the state refers to. The rules give them their fields and behaviour.

public sealed partial class GameConfig : Asset;

public sealed partial class LimbConfig : Asset;

public partial class WeaponAsset : Asset;

public partial class ProjectileAsset : Asset;

public partial class MapEventAsset : Asset;

public partial class GameModeAsset : Asset;
