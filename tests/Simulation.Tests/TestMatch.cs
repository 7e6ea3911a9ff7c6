namespace FloppyFray.Simulation.Tests;

/// <summary>A match on the shipped content that a test steps by hand. It keeps every event that is raised.</summary>
public sealed class TestMatch
{
    /// <summary>
    /// A level floor at height 0 and 60 wide, with team 1 at x = -5 and team 2 at x = 5; nobody revives.
    /// </summary>
    public const string Flat = "Flat";

    private static readonly Lazy<GameContent> Content = new(() => ContentWith(""));

    /// <summary>The flat arena's definition under another name, with other teams, such as "[{players: 2}]".</summary>
    public static string FlatArenaWith(string name, string teams) => $$$"""
        {{{name}}}: !Map
          entities:
            - GameMode: {gameModeAsset: !GameModeAsset {teams: {{{teams}}}}}
            - MapBarrierSetup: {mapBoundsCenter: [0, 18], mapBoundsSize: [60, 44]}
            - {extends: Terrain, at: [0, -2], PhysicsCollider: {box: [60, 4]}}
            - {at: [-5, 1.1], Spawnpoint: {teamIndex: 1}}
            - {at: [5, 1.1], Spawnpoint: {teamIndex: 2}}
        """;

    /// <summary>A match that nobody has joined yet. With no players, bots take every seat in the first tick.</summary>
    public TestMatch(string arena, int players = 1, int seed = 1, GameContent? content = null)
    {
        content ??= Content.Value;
        Frame = new MatchSimulation(content, content.CreateConfig(arena, seed, players)).CreateFirstFrame();
    }

    public Frame Frame { get; }

    /// <summary>A private copy of the content with more definitions, which a test may also change.</summary>
    public static GameContent ContentWith(string yaml) =>
        new(GameContent.Loader()
            .AddText("flat.yaml", FlatArenaWith(Flat, "[{players: 1}, {players: 1}]"))
            .AddText("test.yaml", yaml)
            .Load());

    /// <summary>A match in which unarmed players have taken every seat, so that nobody moves unless told to.</summary>
    public static TestMatch Full(string arena = Flat, GameContent? content = null)
    {
        var seats = (content ?? Content.Value).ModeOf(arena).maxPlayers;
        var match = new TestMatch(arena, seats, content: content);
        for (var seat = 0; seat < seats; seat++)
            match.Join(seat);
        return match.Step();
    }

    /// <summary>Sends a seat's join data, which the next tick takes in.</summary>
    public TestMatch Join(
        int seat, WeaponType weapon = WeaponType.None, HeroType hero = HeroType.Default, string party = "")
    {
        var info = new ActorInfo { heroType = hero, weaponType = weapon, playerName = $"Player {seat}" };
        var player = new RuntimePlayer { playerInfo = info, partyGUID = party };
        Frame.SetPlayerConnected(seat, true);
        Frame.SetPlayerData(seat, RuntimePlayer.ToByteArray(player));
        return this;
    }

    public TestMatch Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
            Frame.Step();
        return this;
    }

    public TestMatch Run(decimal seconds) => Step((int)(seconds * Frame.TicksPerSecond));

    /// <summary>
    /// Steps until a condition holds, doing something before each tick; fails if that takes too long.
    /// </summary>
    public void RunUntil(Func<bool> condition, decimal seconds, Action? eachTick = null)
    {
        for (var limit = Frame.Number + seconds * Frame.TicksPerSecond; !condition(); Frame.Step())
        {
            Assert.True(Frame.Number < limit, $"Still waiting after {seconds} s.");
            eachTick?.Invoke();
        }
    }

    /// <summary>Runs for a while, and gives what was seen after each tick.</summary>
    public List<T> Watch<T>(decimal seconds, Func<T> look) =>
    [
        .. Enumerable.Range(0, (int)(seconds * Frame.TicksPerSecond)).Select(_ =>
        {
            Step();
            return look();
        }),
    ];

    public EntityHandle Spawn(string prototype, FixedVector2 position)
    {
        var entity = Frame.Create(Frame.Assets.Get<EntityPrototype>(prototype));
        Frame.Get<Transform2D>(entity).position = position;
        return entity;
    }

    /// <summary>Plays a script, then again from a snapshot: it must end alike and allocate nothing.</summary>
    public void AssertReplaysAlike(int ticks, Action<int> beforeTick)
    {
        var snapshot = Frame.ToSnapshot();
        Play();
        var checksum = Frame.Checksum();

        // The runtime itself adds to a thread's count now and then; the rules would do so in every replay.
        Assert.Contains(0, Enumerable.Range(0, 4).Select(_ => Replay()));

        long Replay()
        {
            Frame.ReadSnapshot(snapshot);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(checksum, Frame.Checksum());
            return allocated;
        }

        void Play()
        {
            for (var tick = 0; tick < ticks; tick++)
            {
                beforeTick(tick);
                Frame.Context.Events.Clear();
                Frame.Step();
            }
        }
    }

    public void Send(int seat, PlayerCommand command)
    {
        Frame.SetPlayerCommand(seat, command);
        Step();
    }

    /// <summary>A seat's sticks, which stay as they are set.</summary>
    public ref MyInput Input(int seat) => ref Frame.GetPlayerInput(seat);

    public EntityHandle Actor(int seat) =>
        Frame.Filter<PlayerLink>().ToList().Single(actor => Frame.Get<PlayerLink>(actor).playerRef.Index == seat);

    public EntityHandle Fighter(int seat) => Frame.Get<Actor>(Actor(seat)).stickmanRef;

    public EntityHandle Limb(int seat, LimbType type = LimbType.Spine0) =>
        Frame.Get<Stickman>(Fighter(seat)).FindLimb(type);

    public FixedVector2 Position(int seat) => Frame.Get<Transform2D>(Limb(seat)).position;

    public FixedPoint Health(int seat) => AttributeSystem.GetValue(Frame, Fighter(seat), AttributeType.Health);

    public bool IsAlive(int seat) => Stickman.IsAlive(Frame, Fighter(seat));

    public void Kill(int seat) => Attributes.TryDamage(Frame, Fighter(seat), DamageType.Instant, default, 100_000);

    public List<T> Events<T>() where T : SimulationEvent => [.. Frame.Context.Events.Raised.OfType<T>()];
}
