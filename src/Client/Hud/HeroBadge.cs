/*
 * Sets its size once, with a corner radius of half that to make the portrait round; Draw can be
 * called again for another hero or team, and returns the badge for chaining.
 */
namespace FloppyFray.Client;

/// <summary>A hero's portrait on a disc in a team's colour.</summary>
public sealed class HeroBadge : Panel
{
    private readonly Image heroIcon;

    public HeroBadge(float size) : base(Theme.Bead with { Lip = 0, Outline = 2, Padding = 2 })
    {
        (Width, Height) = (size, size);
        Add(heroIcon = new Image { CornerRadius = size / 2 });
    }

    public HeroBadge Draw(HeroType hero, int team)
    {
        Color = MFormat.TeamColor(team);
        heroIcon.Sprite = VemoDB.HeroOrDefault(hero).skin.previewIcon;
        return this;
    }
}
