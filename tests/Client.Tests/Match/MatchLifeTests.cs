/*
 * Starts offline matches against bots and checks what they take from the profile, how bad requests
 * are refused and what a match leaves in memory. The tests drive the inherited game driver and
 * read the running session from SimulationManager, so a match has to be started before its frame
 * is looked at. The memory tests share PlayAndLeave, which gives back only a weak reference to the
 * session it played, and the allocation test measures single frames through BytesAllocatedByFrame.
 */
using System.Runtime.CompilerServices;

namespace FloppyFray.Client.Tests;

public sealed class MatchLifeTests() : GameTest(Offline)
{
    [Fact]
    public void The_player_joins_as_the_profile_says_and_may_leave_a_match_of_bots()
    {
        Game.data.username = "Abcdefghij0123456789";
        game.StartMatch("Rooftops", hero: HeroType.Ninja, weapon: WeaponType.Pan_0);

        var f = SimulationManager.frame;
        var info = f.Get<Stickman>(game.LocalFighter.view.entity).GetActor(f).info;
        // The profile's name has 20 characters and the match keeps the first 16.
        Assert.Equal("Abcdefghij012345", info.playerName);
        Assert.Equal((HeroType.Ninja, WeaponType.Pan_0), (info.heroType, info.weaponType));
        Assert.True(PlayUI.inst.exitMatchButton.IsRunning);
        Assert.Null(Scenes.Find(GM_Menu.SceneName));
    }

    [Fact]
    public void A_match_starts_without_a_menu_and_a_second_start_leaves_it_alone()
    {
        Scenes.Unload(GM_Menu.SceneName);
        game.Host.Step();
        game.StartMatch("Rooftops");
        var first = SimulationManager.game;

        var second = new FindMatchArgs { gameMode = GameModeType.Soccer };
        game.ExpectErrors("still running", () => GameLauncher.inst.StartLocalGame(second));

        Assert.Same(first, SimulationManager.game);
        Assert.True(first!.IsRunning);
    }

    /// <summary>
    /// Three ways to fail: an arena that does not exist, an arena asked for in a mode it does not
    /// serve, and a mode that does not exist with no arena named.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Duel, "Atlantis")]
    [InlineData(GameModeType.Soccer, "Rooftops")]
    [InlineData((GameModeType)99, null)]
    public void An_unknown_arena_or_mode_shows_an_error_and_stays_in_the_menu(GameModeType mode, string? arena)
    {
        GameLauncher.inst.StartLocalGame(new FindMatchArgs { gameMode = mode, mapName = arena });
        game.WaitUntil("the error shows", () => game.Shows(L.Text("msg:unknown_match")));

        Assert.True(Game.isInMenu);
        Assert.Null(SimulationManager.game);
    }

    [Fact]
    public void Ten_matches_in_a_row_leave_nothing_behind()
    {
        var sessions = new List<WeakReference>();
        var nodesLeft = new List<int>();
        for (var match = 0; match < 10; match++)
        {
            sessions.Add(PlayAndLeave("Foundry", seconds: 8));
            nodesLeft.Add(Scenes.FindAll<Component>().Count);
        }

        // Every subscription hangs on its session, so a session that can be collected has left none. Statics may
        // remember the last match until the next.
        GC.Collect();
        Assert.DoesNotContain(sessions[..^1], session => session.IsAlive);
        // Compares the count after the second match with that after the tenth, so what the first
        // match creates once and keeps is allowed, while growth per match is not.
        Assert.Equal(nodesLeft[1], nodesLeft[^1]);
    }

    [Fact]
    public void What_a_crowded_match_leaves_in_the_pool_does_not_keep_it_alive()
    {
        var crowded = PlayAndLeave("Mine", seconds: 0.5f, everyoneHas: EffectType.Rage);
        // A second match takes the first one's place in any static that remembers the latest;
        // without it the session could be alive for that reason alone.
        PlayAndLeave("Rooftops", seconds: 0.5f);

        GC.Collect();
        Assert.False(crowded.IsAlive);
    }

    [Theory]
    [InlineData("Rooftops")]
    [InlineData("Foundry")]
    [InlineData("Mine")]
    [InlineData("Stadium")]
    [InlineData("Workshop")]
    public void A_steady_frame_allocates_nothing(string arena)
    {
        game.StartMatch(arena);
        // The drag is not released, so the stick stays held during the measured frames and the
        // fighter is not idle.
        game.Host.Drag(new(600, 400), new(700, 450), release: false);
        game.Advance(2);

        // A frame in which a sound or an effect starts may allocate; what is done in every frame may not.
        var bytes = Enumerable.Range(0, 120).Select(_ => BytesAllocatedByFrame()).Order().ToList();

        // With 120 sorted samples this is index 30, so the check holds when at least 31 frames
        // allocated nothing.
        Assert.Equal(0, bytes[bytes.Count / 4]);
    }

    /// <summary>
    /// Counts the calling thread only; what a step allocates on other threads is not seen.
    /// </summary>
    private long BytesAllocatedByFrame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of the match lives on in the caller's stack
    /// frame, where it could hold the session through GC.Collect and make the IsAlive checks fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndLeave(string arena, float seconds, EffectType? everyoneHas = null)
    {
        game.StartMatch(arena);
        if (everyoneHas is { } effect)
        {
            foreach (var fighter in SimulationManager.frame.Filter<Stickman>())
                Effects.Add(SimulationManager.frame, fighter, effect, 9);
        }

        game.Advance(seconds);
        // Taken before leaving, while SimulationManager.game is still this session.
        var session = new WeakReference(SimulationManager.game);
        game.LeaveMatch();
        game.Advance(5);
        return session;
    }
}
