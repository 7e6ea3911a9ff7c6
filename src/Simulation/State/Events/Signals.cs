namespace FloppyFray.Simulation;

/// <summary>Calls the handlers of a signal at once, in the order of the schedule.</summary>
public readonly partial struct FrameSignals(Frame f);

/// <summary>The client has asked for a stage of the tutorial.</summary>
[Signal]
public interface ISignalOnTutorialStageCommand
{
    void OnTutorialStageCommand(Frame f, TutorialStage stage);
}

/// <summary>An attribute has been added to.</summary>
[Signal]
public interface ISignalOnAttributeChanged
{
    void OnAttributeChanged(
        Frame f, EntityHandle entity, AttributeType type, AttributeData dataOld, AttributeData dataNew);
}

/// <summary>A hit is about to land; a handler may still change it.</summary>
[Signal]
public interface ISignalOnPreDamage
{
    void OnPreDamage(Frame f, EntityHandle targetEntity, ref DamageArgs damage);
}

/// <summary>A hit has landed.</summary>
[Signal]
public interface ISignalOnDamage
{
    void OnDamage(
        Frame f, EntityHandle entity, ref Attributes attributes, AttributeData oldHealthData, DamageArgs args);
}

/// <summary>Health has been restored.</summary>
[Signal]
public interface ISignalOnHeal
{
    void OnHeal(
        Frame f, EntityHandle entity, ref Attributes attributes, AttributeData oldHealthData, FixedPoint amount);
}

/// <summary>The match has been decided.</summary>
[Signal]
public interface ISignalOnGameFinish
{
    void OnGameFinish(Frame f);
}

/// <summary>A fighter has died.</summary>
[Signal]
public interface ISignalOnStickmanDeath
{
    void OnStickmanDeath(Frame f, EntityHandle entity, ref Stickman stickman);
}

/// <summary>A fighter is back at a spawn point with full health.</summary>
[Signal]
public interface ISignalOnStickmanRevive
{
    void OnStickmanRevive(Frame f, EntityHandle entity);
}

/// <summary>An entity's destroy timer has run out.</summary>
[Signal]
public interface ISignalOnBeforeDestroyTimerExecute
{
    void OnBeforeDestroyTimerExecute(Frame f, EntityHandle entity);
}

/// <summary>Marks the system that keeps the fighters' account of damage; it has no handler.</summary>
public interface ISignalOnStickmanDamage;

/// <summary>Has no handler: a return to play is told by <see cref="ISignalOnStickmanRevive"/>.</summary>
public interface ISignalOnRespawnCharacter;

/// <summary>Has no handler: a weapon's own kind hears of its special being charged.</summary>
public interface ISignalOnWeaponSpecialAttackCharged;
