/*
 * Loads small pieces of YAML content and checks what they turn into: entities with their
 * collections and links, log lines for values that can be mended, or a ContentException. FrameWith
 * builds a frame from the given text alone, so no shipped content plays a part.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class PrototypeTests
{
    [Fact]
    public void Each_entity_gets_collections_of_its_own_and_none_for_an_empty_one()
    {
        var f = FrameWith("""
            Thing:
              view: thing
              Attributes: {attributesDict: {Health: {value: 5, modifiers: [{amount: 2}]}}}
              GameMode: {data: {duel: {teams: [{wins: 1}, {}]}}}
              Effects: {effects: []}
              Teleportable: {children: [self]}
            """);
        var prototype = f.Assets.Get<EntityPrototype>("Thing");
        var (first, second) = (f.Create(prototype), f.Create(prototype));

        var health = f.Resolve(f.Get<Attributes>(first).attributesDict)[AttributeType.Health];
        Assert.Equal(5, health.value);
        Assert.Equal(2, f.Resolve(health.modifiers)[0].amount);
        Assert.Equal(2, f.Resolve(f.Get<GameMode>(first).data.duel.teams).Count);
        Assert.True(f.Get<Effects>(first).effects.IsNull);
        // The word self means the entity being created, so the second one's list names the second,
        // not the first.
        Assert.Equal([second], f.Resolve(f.Get<Teleportable>(second).children).Span);
        Assert.Equal("thing", f.FindAsset(f.Get<Appearance>(first).prototype)!.view);
    }

    [Fact]
    public void A_maps_entities_find_each_other_by_name_and_children_move_with_their_parent()
    {
        var f = FrameWith("""
            Pair:
              template: true
              AttributesProxy: {target: tip}
              children:
                tip: {at: [2, 0], AttributesProxy: {target: parent}}
            Field: !Map
              entities:
                - AttributesProxy: {target: upright.tip}
                - extends: Pair
                - {extends: Pair, name: upright, at: [10, 0], angle: 90}
            """);

        f.Assets.Get<Map>("Field").Load(f);

        // The order is the lone proxy, the first pair's parent and tip, then upright and its tip.
        // Index 0 finds 4 though that entity is listed later, and the same word tip leads to 2 or
        // 4 depending on the pair.
        var all = f.Filter<AttributesProxy>().ToList();
        Assert.Equal([4, 2, 1, 4, 3], all.Select(entity => all.IndexOf(f.Get<AttributesProxy>(entity).target)));
        // The tip's offset (2, 0) turns by 90 degrees with its parent at (10, 0), which puts it at
        // (10, 2).
        Assert.InRange(FixedVector2.Distance(new(10, 2), f.Get<Transform2D>(all[4]).position).AsDecimal, 0, 0.001m);
    }

    [Fact]
    public void What_does_not_fit_is_logged_and_made_sound()
    {
        var f = FrameWith("""
            Thing:
              Actor: {info: {playerName: abcdefghijklmnopq}}
              Dummy: {parts: [self]}
              Attributes: {attributesDict: [[Health, {value: 1}], [Health, {value: 2}]]}
            """);
        using var log = SimulationLog.Capture();

        var thing = f.Create(f.Assets.Get<EntityPrototype>("Thing"));

        // The name of 17 characters is cut to 16, the missing dummy part is filled with None, and
        // the first of two Health entries wins.
        Assert.Equal("abcdefghijklmnop", f.Get<Actor>(thing).info.playerName.ToString());
        Assert.Equal((thing, EntityHandle.None), (f.Get<Dummy>(thing).parts[0], f.Get<Dummy>(thing).parts[1]));
        Assert.Equal(1, f.Resolve(f.Get<Attributes>(thing).attributesDict)[AttributeType.Health].value);
        Assert.Equal(3, log.Lines.Count);
    }

    /// <summary>
    /// Each row pairs a text with a part of the message it must cause. A field that exists at run
    /// time, such as jumpCount, may still be closed to content. Links by name work between the
    /// entities of a map, while a prototype on its own can link only to self.
    /// </summary>
    [Theory]
    [InlineData("A: {Stickman: {jumpCount: 1}}", "no field 'jumpCount'")]
    [InlineData("A: {Hero: {data: {ninja: {}, miner: {}}}}", "one member at a time")]
    [InlineData("A: {SoccerGateDefender: {}}", "must not be zero")]
    [InlineData("A: {AttributesProxy: {target: B}}", "only to 'self'")]
    [InlineData("A: !Map {entities: [{AttributesProxy: {target: b}}]}", "no entity named 'b'")]
    [InlineData("A: !Map {entities: [{name: b}, {name: b}]}", "already an entity named 'b'")]
    [InlineData("A: !WeaponAsset {ultimateReloadDuration: 5}", "no field 'ultimateReloadDuration'")]
    [InlineData("A: !WeaponAsset_Hook {hitPrototype: B}", "no field 'hitPrototype'")]
    [InlineData("A: !WeaponAsset_CandyCane {snowballDamage: 5}", "no field 'snowballDamage'")]
    [InlineData("A: !HeroAsset_Pirate {raycastDst: 5}", "no field 'raycastDst'")]
    public void Unsound_content_does_not_load(string yaml, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => FrameWith(yaml)).Message);

    private static Frame FrameWith(string yaml)
    {
        var assets = new AssetLoader(typeof(GameFrame).Assembly).AddText("test.yaml", yaml).Load();
        return new Frame(new SimulationContext(GameFrame.Schema).Add(assets));
    }
}
