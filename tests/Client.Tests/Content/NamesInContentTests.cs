/*
 * Builds or draws what the content data refers to: the views of prototypes and arena entities, the
 * coach's lines and the missions. Many of the checks lie in the act of building itself, since an
 * error logged on the way is enough to fail the test.
 */
namespace FloppyFray.Client.Tests;

/// <summary>Walks the shipped content. A missing sprite, sound, colour or text logs an error, which fails.</summary>
public sealed class NamesInContentTests() : GameTest(Offline)
{
    [Fact]
    public void Every_prototype_and_every_entity_of_an_arena_has_a_view_that_can_be_built()
    {
        var content = GameContent.Shipped;
        // Entities without a view are dropped by OfType, and views shared by several are built
        // once.
        var views = content.Assets.All<EntityPrototype>().Concat(content.Arenas.SelectMany(arena => arena.Entities))
            .Select(prototype => prototype.view).OfType<string>().Distinct().ToList();

        Assert.NotEmpty(views);
        Assert.All(views, view => Assert.NotNull(ViewTemplates.Has(view) ? ViewTemplates.Build(view) : null));
    }

    [Fact]
    public void Every_line_of_the_coach_has_its_text_and_its_sound() =>
        Assert.All(StageDialog.LoadAll().SelectMany(dialog => dialog.replicas), line =>
        {
            // No colour tag such as <c1> or </c> may be left, as GetText has to replace them. A
            // line may be silent, but a sound that it names must exist.
            Assert.DoesNotMatch(@"</?c\d?>", line.GetText());
            Assert.True(line.sound == "" || SoundLibrary.Find(line.sound) is not null);
        });

    [Fact]
    public void Every_mission_has_its_text_and_its_icon() =>
        Assert.All(MissionManagerSO.inst.Templates, mission =>
        {
            var drawer = new MissionDrawer();
            // The mission is generated first, so that there is something concrete to draw.
            mission.Generate();
            mission.Draw(drawer);
            Assert.NotNull(drawer.icon.Sprite);
        });
}
