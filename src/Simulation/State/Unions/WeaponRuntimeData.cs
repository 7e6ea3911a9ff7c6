namespace FloppyFray.Simulation;

/// <summary>The running state that only one kind of weapon has.</summary>
[Union(853)]
public partial struct WeaponRuntimeData
{
    public partial ref WeaponRuntimeData_Gun gun { get; }
    public partial ref WeaponRuntimeData_Shield shield { get; }
    public partial ref WeaponRuntimeData_Sword sword { get; }
    public partial ref WeaponRuntimeData_Grenade grenade { get; }
    public partial ref WeaponRuntimeData_Hook hook { get; }
    public partial ref WeaponRuntimeData_Lightsaber lightsaber { get; }
    public partial ref WeaponRuntimeData_SuperBoots superBoots { get; }
    public partial ref WeaponRuntimeData_Scythe scythe { get; }
    public partial ref WeaponRuntimeData_Shuriken shuriken { get; }
    public partial ref WeaponData_PirateGun pirateGun { get; }
}

/// <summary>The gun's reload and its burst.</summary>
[State(691)]
public partial struct WeaponRuntimeData_Gun
{
    public int fastShotsLeft;
    public FixedPoint reloadTimer;
    public FixedVector2 specialShotDirection;
}

/// <summary>How long the shield stays up.</summary>
[State(727)]
public partial struct WeaponRuntimeData_Shield
{
    public FixedPoint shieldTimer;
}

/// <summary>The force gathered in a swing.</summary>
[State(743)]
public partial struct WeaponRuntimeData_Sword
{
    public FixedPoint accumulatedForce;
}

/// <summary>The time until the next grenade.</summary>
[State(683)]
public partial struct WeaponRuntimeData_Grenade
{
    public FixedPoint reloadTimer;
}

/// <summary>The hook's rope and what it caught.</summary>
[State(701)]
public partial struct WeaponRuntimeData_Hook
{
    public int jointUniqueID;
    public EntityHandle jointEntity;
    public FixedPoint hookJointDeleteTimer;
    public Timer hookReloadTimer;
    [Runtime] public Hit hit;
}

/// <summary>The glowing blade remembers nothing.</summary>
[State(709)]
public partial struct WeaponRuntimeData_Lightsaber;

/// <summary>The boots' dash.</summary>
[State(739)]
public partial struct WeaponRuntimeData_SuperBoots
{
    public FixedPoint dashTimer;
    public FixedVector2 dashDir;
}

/// <summary>The scythe remembers nothing.</summary>
[State(719)]
public partial struct WeaponRuntimeData_Scythe;

/// <summary>The shuriken remembers nothing.</summary>
[State(733)]
public partial struct WeaponRuntimeData_Shuriken;

/// <summary>The shots that the pirate's gun has fired.</summary>
[State(677)]
public partial struct WeaponData_PirateGun
{
    public int bulletsCounter;
}
