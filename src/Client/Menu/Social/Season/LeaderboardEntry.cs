/*
 * Draws one row of a ranking: place, picture, name, a medal for the first three, and the value
 * with its icon. Draw fills the content and SetColor the colours, separately, so a row whose
 * colours stay the same needs them only once. Rows come from the pool for lists, or are
 * constructed directly.
 */
namespace FloppyFray.Client;

/// <summary>One row of a season table: the place, who holds it, and with how much.</summary>
public sealed class LeaderboardEntry : PoolObject
{
    /// <summary>
    /// In order of place, since Draw looks a medal up by place - 1.
    /// </summary>
    private static readonly string[] medals = ["icons/medal_gold", "icons/medal_silver", "icons/medal_bronze"];

    private readonly Panel bgImage = new(Theme.Tile with { Radius = 16, Lip = 4, Padding = new Insets(12, 0) });
    private readonly Label idText = new("", Theme.Strong);
    private readonly Label nameText = new("", Theme.Strong.Left());
    private readonly Label valueText = new("", Theme.Strong.Right());
    private readonly ProfileDrawer profileDrawer = new(size: 42);
    private readonly Image medal = new(size: 40);

    public LeaderboardEntry() => bgImage.Sized(height: 56).Add(new Row(spacing: 10)
    {
        idText.Sized(64),
        profileDrawer.Node,
        nameText.Growing(),
        medal,
        valueText.AtLeast(width: 104),
    });

    /// <param name="place">Counted from 1.</param>
    /// <param name="name">Rich text.</param>
    public void Draw(int place, int profileIcon, string name, int value, IconType valueIcon)
    {
        idText.Text = $"#{place}";
        nameText.Text = name;
        valueText.Text = MFormat.SplitThousands(value, ',') + MFormat.Icon(valueIcon);
        profileDrawer.Draw(profileIcon);

        // Place 1 with a value of 5 gets the first medal. Place 4, or a place of 0, falls outside
        // the array and gives null, and a value of 0 earns no medal at any place.
        var earned = value > 0 ? medals.ElementAtOrDefault(place - 1) : null;
        (medal.Sprite, medal.Active) = (earned is null ? null : Sprite.Load(earned), earned is not null);
    }

    /// <summary>
    /// The value's label is left out and keeps its own colour.
    /// </summary>
    public void SetColor(Color text, Color background) =>
        (idText.Color, nameText.Color, bgImage.Color) = (text, text, background);

    protected override Node CreateNode() => bgImage;

    [Registers]
    private static void Register() => Pool.Register(() => new LeaderboardEntry());
}
