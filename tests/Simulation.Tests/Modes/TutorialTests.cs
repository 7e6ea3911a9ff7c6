/*
 * Drives the tutorial from seat 0 and checks its stages, dummies, checkpoints and stage commands.
 * Ask sends a command for a stage, and Pass plays until the current stage is left. Attack and
 * JumpAndDash set the sticks from the present state, so they must be called again before each
 * tick, as Pass does.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class TutorialTests
{
    private static readonly FixedVector2 UpAndRight = new(1, 3);

    private readonly TestMatch match = TestMatch.Full("Tutorial");

    private Frame F => match.Frame;

    private TutorialStage Stage => F.Get<GameMode>(F.Filter<GameMode>().First()).data.tutorial.stage;

    private TutorialManager Manager => F.Get<TutorialManager>(TutorialSystem.GetTutorialManager(F));

    [Fact]
    public void A_player_who_does_as_told_completes_the_course()
    {
        using var log = SimulationLog.Capture();
        Ask(TutorialStage.Start);
        Ask(TutorialStage.Walk);
        Pass(TutorialStage.Walk, () => match.Input(0).moveInput = FixedVector2.Right);

        // Walking alone must not get past the lesson on jumping.
        match.Input(0).moveInput = FixedVector2.Right;
        match.Run(10);

        // Pass first asserts that the stage is still Jump, which is the check on the ten seconds
        // of walking.
        Pass(TutorialStage.Jump, () => match.Input(0).moveInput = UpAndRight);
        Pass(TutorialStage.WeaponBasics, () => Attack(Manager.dummiesToBreak[0]));
        Pass(TutorialStage.WeaponSpecial, JumpAndDash);
        // Counted after the stage that may dash, so the comparison at the end shows that no sword
        // dash came later.
        var dashes = match.Events<EventOnSwordDash>().Count;
        Pass(TutorialStage.Ultimate, () =>
        {
            Attack(Manager.dummiesToBreak[1]);
            // The stick is up for ten ticks and centred for ten, so it is released again and again
            // rather than held.
            match.Input(0).ultimateInput = F.Number % 20 < 10 ? FixedVector2.Up : default;
        });
        Pass(TutorialStage.Final, () => match.Input(0).moveInput = FixedVector2.Right);

        var stages = match.Events<EventOnTutorialStageChanged>().Select(e => e.newStage);
        // Every stage but the lowest enum value must be announced exactly once, in ascending
        // order.
        Assert.Equal(Enum.GetValues<TutorialStage>()[1..], stages);
        Assert.Equal(dashes, match.Events<EventOnSwordDash>().Count);
        Assert.NotEmpty(match.Events<EventOnUltimateUsed>());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_dummy_sways_when_pushed_and_rights_itself()
    {
        var head = F.Get<Dummy>(Manager.dummiesToBreak[0]).parts[1];
        var rest = F.Get<Transform2D>(head).position;

        F.Get<PhysicsBody>(head).AddImpulse(new(10, 0));

        // Each call runs the match on, so the samples fall 0.2 s and 4.2 s after the push and
        // their order matters.
        Assert.InRange(SwayAfter(0.2m), 0.15m, 1.5m);
        Assert.InRange(SwayAfter(4), 0, 0.05m);

        decimal SwayAfter(decimal seconds) =>
            FixedVector2.Distance(rest, match.Run(seconds).Frame.Get<Transform2D>(head).position).AsDecimal;
    }

    [Fact]
    public void Specials_charge_once_the_first_dummy_bursts_but_never_beside_the_last()
    {
        Ask(TutorialStage.WeaponBasics);
        Stickman.Teleport(F, match.Fighter(0), F.Get<Transform2D>(F.Filter<PickableWeapon>().First()).position);
        Assert.Empty(match.Run(10).Events<EventOnWeaponSpecialAttackCharged>());

        var dummy = Manager.dummiesToBreak[0];
        var head = F.Get<Dummy>(dummy).parts[1];
        // The first hit hurts, the second bursts the dummy and the third has no effect, so two
        // damage events remain.
        foreach (var damage in new[] { 1, 100_000, 1 })
            Attributes.TryDamage(F, head, DamageType.Instant, default, damage);

        Assert.Equal([head, head], match.Events<EventOnDummyDamage>().Select(e => e.damagedEntity));
        Assert.Single(match.Events<EventOnDummyBreak>());
        Assert.Single(match.Run(10).Events<EventOnWeaponSpecialAttackCharged>());
        Assert.Equal((TutorialStage.WeaponSpecial, true, false), (Stage, F.Exists(dummy), F.Exists(head)));

        Ask(TutorialStage.Ultimate);
        var last = F.Get<Transform2D>(Manager.dummiesToBreak[1]).position;
        Stickman.Teleport(F, match.Fighter(0), last - new FixedVector2(2, -1));
        // Events pile up, so a count of one means no new charge in ten seconds near the last
        // dummy. From 22 units away a second one comes.
        Assert.Single(match.Run(10).Events<EventOnWeaponSpecialAttackCharged>());
        Stickman.Teleport(F, match.Fighter(0), last - new FixedVector2(22, -1));
        Assert.Equal(2, match.Run(10).Events<EventOnWeaponSpecialAttackCharged>().Count);
    }

    [Fact]
    public void The_first_stages_checkpoint_starts_enabled_and_a_later_one_does_nothing_yet()
    {
        var content = TestMatch.ContentWith("""
            Course:
              extends: Flat
              entities:
                - GameMode: {gameModeAsset: TutorialMode}
                - MapBarrierSetup: {mapBoundsSize: [20, 20]}
                - {TutorialManager: {}, Spawnpoint: {teamIndex: 1}}
                - {extends: Checkpoint, TutorialCheckpoint: {nextStage: Start}}
                - {extends: Checkpoint, TutorialCheckpoint: {nextStage: End, isEnabled: true}}
            """);

        // The content sets isEnabled on the End checkpoint alone, yet only Start is reached, so
        // the flag written there does not decide.
        var stages = TestMatch.Full("Course", content).Step(5).Events<EventOnTutorialStageChanged>();

        Assert.Equal([TutorialStage.ChooseUsername, TutorialStage.Start], stages.Select(e => e.newStage));
    }

    [Theory]
    [InlineData("Rooftops", TutorialStage.Walk)]
    [InlineData("Tutorial", (TutorialStage)10)]
    [InlineData("Tutorial", TutorialStage.None)]
    public void A_stage_command_is_ignored_in_other_modes_or_with_a_made_up_stage(string arena, TutorialStage stage)
    {
        var asked = TestMatch.Full(arena);

        asked.Send(0, new Command_TutorialStage { stage = stage });

        // Both matches have the same seed and two ticks behind them, so equal checksums mean that
        // the command changed no state.
        Assert.Equal(TestMatch.Full(arena).Step().Frame.Checksum(), asked.Frame.Checksum());
    }

    private void Ask(TutorialStage stage) => match.Send(0, new Command_TutorialStage { stage = stage });

    /// <summary>
    /// Fails if the stage is not the current one or lasts over 30 s. Sticks stay as they are set,
    /// so they are cleared lest they steer the next stage.
    /// </summary>
    private void Pass(TutorialStage stage, Action play)
    {
        Assert.Equal(stage, Stage);
        match.RunUntil(() => Stage != stage, seconds: 30, play);
        match.Input(0) = default;
    }

    /// <summary>
    /// Walks to within 1.4 units and swings the arms towards the dummy, 20 ticks high and 20 low.
    /// With the dummy 3 units to the left, the move is (-1, 0) and the arms alternate between (-1,
    /// 3) and (-1, -2).
    /// </summary>
    private void Attack(EntityHandle dummy)
    {
        var distance = F.Get<Transform2D>(dummy).position.x - match.Position(0).x;
        var side = FixedMath.Sign(distance);
        match.Input(0).moveInput = FixedMath.Abs(distance) > 1.4m ? new(side, 0) : default;
        match.Input(0).armInput = new(side, F.Number % 40 < 20 ? 3 : -2);
    }

    private void JumpAndDash()
    {
        // The arm stick is held until the body is above height 2 and still rising faster than 2,
        // then let go in mid-jump.
        var isRising = F.Get<PhysicsBody>(match.Limb(0)).velocity.y > 2;
        match.Input(0).moveInput = UpAndRight;
        match.Input(0).armInput = isRising && match.Position(0).y > 2 ? default : UpAndRight;
    }
}
