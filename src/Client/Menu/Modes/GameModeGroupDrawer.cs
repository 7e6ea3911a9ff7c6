/*
 * Fills a heading and a one-column grid from a single group, with one GameModeButton per mode in
 * the order of the group's own list. Draw sets the heading and passes the current mode count on
 * every call, so one pooled drawer can be drawn again for a changed group.
 */
namespace FloppyFray.Client;

/// <summary>A group's heading with the cards of its modes below.</summary>
public sealed class GameModeGroupDrawer : PoolObject
{
    private const float CardWidth = 584;
    private const float CardHeight = 240;

    private readonly Label groupNameText = new("", Theme.Heading, Theme.Muted);
    private readonly Grid buttonsGrid = new(CardWidth, CardHeight, columns: 1);
    private readonly DrawerList<GameModeButton> buttons;

    public GameModeGroupDrawer() => buttons = new DrawerList<GameModeButton>(buttonsGrid);

    public void Draw(SO_GameModeGroup group)
    {
        groupNameText.Text = group.localizedName;
        buttons.Draw(group.gameModes.Count, (index, button) => button.Draw(group.gameModes[index]));
    }

    protected override Node CreateNode() =>
        new Column(spacing: 12) { Theme.Section(groupNameText), buttonsGrid }.Sized(CardWidth, 552);

    [Registers]
    private static void Register() => Pool.Register(() => new GameModeGroupDrawer());
}
