namespace FloppyFray.Simulation.Tests;

/// <summary>
/// A level floor at height 0 with a few props on it, and two unarmed fighters who stand aside at x = ±25.
/// </summary>
internal sealed class Yard
{
    /// <param name="entities">The props, as the items of a YAML list on one line.</param>
    /// <param name="events">The arena's events, likewise.</param>
    public Yard(string entities = "", string events = "")
    {
        var content = TestMatch.ContentWith($$"""
            Yard: !Map
              userAsset: !CustomMapAsset {mapEventChances: [{{events}}]}
              entities: [
                {GameMode: {gameModeAsset: !GameModeAsset {teams: [{players: 1}, {players: 1}]} } },
                {MapBarrierSetup: {mapBoundsCenter: [0, 18], mapBoundsSize: [60, 44]}, MapEventManager: {} },
                {extends: Terrain, at: [0, -2], PhysicsCollider: {box: [60, 4]} },
                {at: [-25, 1.1], Spawnpoint: {teamIndex: 1} },
                {at: [25, 1.1], Spawnpoint: {teamIndex: 2} },
                {{entities}}]
            """);
        Match = new TestMatch("Yard", 2, content: content).Join(0, hero: HeroType.None).Join(1, hero: HeroType.None);
        Match.Step();
    }

    public TestMatch Match { get; }

    public Frame F => Match.Frame;

    public EntityHandle The<T>() where T : unmanaged, IComponent => Assert.Single(F.Filter<T>().ToList());

    public ref FixedVector2 Position(EntityHandle entity) => ref F.Get<Transform2D>(entity).position;

    public Yard Put(int seat, decimal x, decimal y = 1.1m)
    {
        Stickman.Teleport(F, Match.Fighter(seat), new(x, y));
        return this;
    }

    public EntityHandle Spawn(string prototype, decimal x, decimal y) => Match.Spawn(prototype, new(x, y));

    public EntityHandle Start(string mapEvent) => F.Assets.Get<MapEventAsset>(mapEvent).CreateEvent(F);

    public List<T> Watch<T>(decimal seconds, Func<T> look) => Match.Watch(seconds, look);

    public List<EventOnStickmanDamage> Hits(int seat, DamageType type) =>
    [
        .. Match.Events<EventOnStickmanDamage>()
            .Where(hit => hit.stickman == Match.Fighter(seat) && hit.damage.type == type),
    ];
}
