namespace FloppyFray.Simulation;

/// <summary>What only one kind of status effect has.</summary>
[Union(787)]
public partial struct EffectDataUnion
{
    public partial ref EffectData_FrostySlow frostySlow { get; }
    public partial ref EffectData_Rage rage { get; }
}

/// <summary>How much the frost slows.</summary>
[State(373)]
public partial struct EffectData_FrostySlow
{
    public FixedPoint slowness;
}

/// <summary>How much strength the rage adds.</summary>
[State(379)]
public partial struct EffectData_Rage
{
    public FixedPoint strengthModifier;
}
