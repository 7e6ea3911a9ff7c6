namespace FloppyFray.Simulation;

// The kinds of definition that the state refers to. The rules give them their fields and behaviour.

public partial class MapEventAsset : Asset;
