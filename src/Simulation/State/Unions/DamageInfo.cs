namespace FloppyFray.Simulation;

/// <summary>How a hit landed.</summary>
[Union(773)]
public partial struct DamageInfo
{
    public partial ref DamageInfo_Collision damage_collision { get; }
    public partial ref DamageInfo_Projectile damage_projectile { get; }
}

/// <summary>Marks a hit as an impact.</summary>
[State(347)]
public partial struct DamageInfo_Collision;

/// <summary>Marks a hit as a projectile's.</summary>
[State(349)]
public partial struct DamageInfo_Projectile;
