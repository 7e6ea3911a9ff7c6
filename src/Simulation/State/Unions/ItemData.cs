namespace FloppyFray.Simulation;

/// <summary>What only one kind of pickup has.</summary>
[Union(811)]
public partial struct ItemData
{
    public partial ref Item_Medkit medkit { get; }
    public partial ref Item_Booster booster { get; }
    public partial ref Item_DoubleJump doubleJump { get; }
    public partial ref Item_DamageBoost damageBoost { get; }
    public partial ref Item_RapidFire rapidFire { get; }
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

/// <summary>A double jump remembers nothing.</summary>
[State(499)]
public partial struct Item_DoubleJump;

/// <summary>A damage boost remembers nothing.</summary>
[State(491)]
public partial struct Item_DamageBoost;

/// <summary>Rapid fire remembers nothing.</summary>
[State(509)]
public partial struct Item_RapidFire;
