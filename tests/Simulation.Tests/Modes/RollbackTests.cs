namespace FloppyFray.Simulation.Tests;

public sealed class RollbackTests
{
    private const int Depth = 8;

    /// <summary>Long enough for the fighters to meet and for an arena's first event to run.</summary>
    private const int Ticks = 15 * Frame.TicksPerSecond;

    [Theory]
    [MemberData(nameof(ArenaTests.Arenas), MemberType = typeof(ArenaTests))]
    public void A_peer_that_keeps_guessing_wrong_and_rolling_back_agrees_with_one_that_never_does(string arena)
    {
        using var log = SimulationLog.Capture();
        var (steady, verified) = (Start(arena), Start(arena));
        var predicted = new Frame(verified.Context);
        while (steady.Number < Ticks)
        {
            // A wrong future runs on the same systems first, and must leave no trace outside its own frame.
            predicted.CopyFrom(verified);
            Play(predicted, mirrored: true);
            Play(verified, mirrored: false);
            Play(steady, mirrored: false);

            Assert.Equal((steady.Number, null), (verified.Number, verified.FindDifference(steady)));
        }

        Assert.Empty(log.Errors);
    }

    private static Frame Start(string arena) =>
        new TestMatch(arena).Join(0, WeaponType.Grenade_0, HeroType.Snowman).Step().Frame;

    /// <summary>Swings all three sticks round and lets go of them once a second.</summary>
    private static void Play(Frame f, bool mirrored)
    {
        for (var i = 0; i < Depth; i++)
        {
            var stick = FixedVector2.FromAngle(f.ElapsedTime) * (mirrored ? -1 : 1);
            var held = f.Number % Frame.TicksPerSecond == 0 ? default : stick;
            f.SetPlayerInput(0, new MyInput { moveInput = stick, armInput = held, ultimateInput = held });
            f.Step();
            f.Context.Events.Clear();
        }
    }
}
