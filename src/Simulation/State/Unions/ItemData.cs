namespace FloppyFray.Simulation;

/// <summary>What only one kind of pickup has.</summary>
[Union(811)]
public partial struct ItemData
{
    public partial ref Item_Medkit medkit { get; }
    public partial ref Item_Booster booster { get; }
}

/// <summary>A medkit remembers nothing.</summary>
[State(503)]
public partial struct Item_Medkit;

/// <summary>How long a booster has left.</summary>
[State(487)]
public partial struct Item_Booster
{
    public FixedPoint timer;
}
