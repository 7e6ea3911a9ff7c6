namespace FloppyFray.Simulation;

/// <summary>Moves the tutorial on when the client says so, a checkpoint is touched or a dummy is broken.</summary>
public sealed class TutorialSystem
    : SimulationSystem<TutorialManager>, ISignalOnTutorialStageCommand, ISignalOnTriggerEnter2D
{
    /// <summary>In world units, from the last dummy's foot to a fighter's hips.</summary>
    private static readonly FixedPoint CalmRadius = 8;

    public static EntityHandle GetTutorialManager(Frame f) => f.Filter<TutorialManager>().First();

    public static void SetTutorialStage(Frame f, ref GameMode mode, TutorialStage stage)
    {
        mode.data.tutorial.stage = stage;
        foreach (var entity in f.Filter<TutorialCheckpoint>())
        {
            ref var checkpoint = ref f.Get<TutorialCheckpoint>(entity);
            if (checkpoint.nextStage == stage + 1)
                checkpoint.Enable(f, entity, true);
        }

        f.Events.OnTutorialStageChanged(stage);
        if (stage is >= TutorialStage.Jump and <= TutorialStage.Final
            && f.TryGet(GetTutorialManager(f), out TutorialManager manager))
        {
            f.Destroy(manager.wallsToBreak[stage - TutorialStage.Jump]);
        }
    }

    public override void OnInit(Frame f)
    {
        // Loading the arena has set the first stage already; its checkpoints stay enabled.
        var stage = CurrentStage(f);
        foreach (var entity in f.Filter<TutorialCheckpoint>())
        {
            ref var checkpoint = ref f.Get<TutorialCheckpoint>(entity);
            if (stage == TutorialStage.None || checkpoint.nextStage != stage + 1)
                checkpoint.Enable(f, entity, false);
        }
    }

    public void OnTutorialStageCommand(Frame f, TutorialStage stage)
    {
        if (stage is > TutorialStage.None and <= TutorialStage.End)
            MoveTo(f, stage);
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (f.TryGet(contact.entity, out TutorialCheckpoint checkpoint) && checkpoint.isEnabled
            && f.Has<Limb>(contact.other) && f.Destroy(contact.entity))
        {
            MoveTo(f, checkpoint.nextStage);
        }
    }

    protected override void Update(Frame f, EntityHandle entity, ref TutorialManager manager)
    {
        var stage = CurrentStage(f);

        // Beside the last dummy a newcomer sweeps the sword and lets go again and again, and every charged release
        // would dash them away from it, up the slope and over the cliff. Further off the dash stays: only it climbs
        // the cliff again.
        var calmDummy = stage == TutorialStage.Ultimate ? manager.dummiesToBreak[1] : EntityHandle.None;
        foreach (var held in f.Filter<Weapon>())
        {
            ref var weapon = ref f.Get<Weapon>(held);
            if (!manager.weaponsCanChargeSpecial || IsBeside(f, weapon.stickOwner, calmDummy))
                weapon.GetAsset(f)?.ResetSpecialCooldown(ref weapon);
        }

        switch (stage)
        {
            case TutorialStage.WeaponBasics when IsBroken(f, manager.dummiesToBreak[0]):
                manager.weaponsCanChargeSpecial = true;
                MoveTo(f, TutorialStage.WeaponSpecial);
                break;
            case TutorialStage.Ultimate when IsBroken(f, manager.dummiesToBreak[1]):
                MoveTo(f, TutorialStage.Final);
                break;
        }
    }

    private static bool IsBeside(Frame f, EntityHandle fighter, EntityHandle dummy) =>
        f.Has<Stickman>(fighter) && f.TryGet(dummy, out Transform2D post)
        && FixedVector2.Distance(Stickman.PositionOf(f, fighter), post.position) < CalmRadius;

    private static bool IsBroken(Frame f, EntityHandle dummy) => f.TryGet(dummy, out Attributes own) && !own.IsAlive(f);

    private static TutorialStage CurrentStage(Frame f) =>
        f.TryGet(f.Filter<GameMode>().First(), out GameMode mode) && mode.data.TryGet(out GameModeData_Tutorial data)
            ? data.stage
            : TutorialStage.None;

    // Any peer can ask for a stage, and setting one would wipe the state of any other mode.
    private static void MoveTo(Frame f, TutorialStage stage)
    {
        if (GameSetupSystem.GetGameMode(f, out var mode) && mode.asset is GameModeAsset_Tutorial)
            SetTutorialStage(f, ref mode.gameMode, stage);
    }
}

public partial struct TutorialCheckpoint
{
    public void Enable(Frame f, EntityHandle entity, bool enable)
    {
        isEnabled = enable;
        f.Events.TutorialCheckpointEnable(entity, enable);
    }
}
