/*
 * Builds a pooled scoreboard row around three public parts; RoundFinishScreen.Draw fills them in
 * for each place, and whatever it leaves unset keeps the value from the row's previous use.
 */
namespace FloppyFray.Client;

/// <summary>A row of the round's scoreboard.</summary>
public sealed class PlayerInfoDrawer : PoolObject
{
    public readonly HeroBadge icon = new(size: 44);
    public readonly Label usernameText = new("", Theme.Strong.Left());
    public readonly Label scoreText = new("", Theme.Heading);

    protected override Node CreateNode() => new Panel(Theme.Tile)
    {
        new Row(spacing: 12) { icon, usernameText.Growing(), Theme.Icon("skull", 32), scoreText.Sized(36) },
    }.Padded(new Insets(12, 6));

    [Registers]
    private static void Register() => Pool.Register(() => new PlayerInfoDrawer());
}
