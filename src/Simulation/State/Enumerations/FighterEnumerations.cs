namespace FloppyFray.Simulation;

/// <summary>The heroes, each with a passive ability and an ultimate.</summary>
public enum HeroType
{
    None = 0,
    Default = 1,
    Pirate = 2,
    King = 3,
    Golden = 4,
    PreOrderBonus = 5,
    Astronaut = 6,
    Death = 7,
    Ninja = 8,
    Snowman = 9,
    Plantman = 10,
    Miner = 11,
    BackroomsGuy = 12,
    Robot0 = 13,
}

/// <summary>The eleven parts of a fighter's body; segment 0 is the one nearer the hips.</summary>
public enum LimbType
{
    None = 0,
    Spine0 = 1,
    Spine1 = 2,
    Head = 3,
    RArm0 = 4,
    RArm1 = 5,
    LArm0 = 6,
    LArm1 = 7,
    RLeg0 = 8,
    RLeg1 = 9,
    LLeg0 = 10,
    LLeg1 = 11,
}

/// <summary>The numbers of a fighter that modifiers can change.</summary>
public enum AttributeType
{
    None = 0,
    Health = 1,
    Cooldown = 2,
    Speed = 3,
    JumpHeight = 4,
    Strength = 5,
    Slowness = 6,
}

/// <summary>When and for how long a modifier changes its attribute.</summary>
public enum ModifierAppliance
{
    None = 0,
    OneTime = 1,
    Continuous = 2,
    Temporary = 3,
    TemporaryGreatestOnly = 4,
}

/// <summary>Which way a modifier changes its attribute.</summary>
public enum ModifierOperation
{
    None = 0,
    Add = 1,
    Subtract = 2,
}

/// <summary>The status effects. Their names are text and sprite keys, so each keeps its spelling.</summary>
public enum EffectType
{
    None = 0,
    Burn = 1,
    Frozen = 2,
    Poision = 3,
    Invincible = 4,
    DoubleJump = 5,
    FrostySlow = 6,
    Rage = 7,
}

/// <summary>What caused a hit.</summary>
public enum DamageType
{
    None = 0,
    Collision = 1,
    Projectile = 2,
    Water = 3,
    Instant = 4,
    Explosion = 5,
    WeaponCustom = 6,
    Effect = 7,
    Healing = 8,
    Continuous = 9,
}
