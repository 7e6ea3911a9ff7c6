namespace FloppyFray.Simulation;

/// <summary>Moves the tutorial on when the client says so, a checkpoint is touched or a dummy is broken.</summary>
public sealed class TutorialSystem
    : SimulationSystem<TutorialManager>, ISignalOnTutorialStageCommand, ISignalOnTriggerEnter2D
{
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
        var managerEntity = GetTutorialManager(f);
        if (!f.Has<TutorialManager>(managerEntity))
            return;

        ref var manager = ref f.Get<TutorialManager>(managerEntity);
        if (stage is >= TutorialStage.Jump and <= TutorialStage.Final)
            f.Destroy(manager.wallsToBreak[stage - TutorialStage.Jump]);

        // The dash is learnt once the cliff is climbed. Beyond it, a newcomer sweeping at the last dummy would set it
        // off at every release and be flung back over the cliff, which only another dash climbs.
        if (stage >= TutorialStage.Ultimate)
            manager.weaponsCanChargeSpecial = false;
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
        if (!manager.weaponsCanChargeSpecial)
        {
            foreach (var held in f.Filter<Weapon>())
            {
                ref var weapon = ref f.Get<Weapon>(held);
                weapon.GetAsset(f)?.ResetSpecialCooldown(ref weapon);
            }
        }

        switch (CurrentStage(f))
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
