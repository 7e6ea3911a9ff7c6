/*
 * Draws a player's picture in a rounded tile that can carry a mark for the chosen one and react to
 * clicks. It is used in two ways: screens construct one directly when they need a size of their
 * own, while lists take theirs from the pool at the default size. It lets input through until a
 * click handler is set.
 */
namespace FloppyFray.Client;

/// <summary>A player's picture on its background colour.</summary>
public sealed class ProfileDrawer : PoolObject
{
    public const float DefaultSize = 112;

    private const float HoverScale = 1.06f;

    public readonly Image profileImage = new();
    public readonly Panel backgroundImage;

    private readonly Image chosenMark = Theme.Icon("ready", 44).Floating(Anchor.TopRight.Centered(), -8, -8).Hidden();

    public ProfileDrawer(float size = DefaultSize)
    {
        // Corner and padding grow with the size: 96 gives a radius of 24 and a padding of 8, 168
        // gives 42 and 14.
        backgroundImage = new Panel(Theme.Tile with { Radius = size / 4, Lip = 0 }) { profileImage, chosenMark }
            .Padded(size / 12).Sized(size, size);
        backgroundImage.TakesInput = false;
        backgroundImage.Cursor = CursorShape.Hand;
        backgroundImage.Clicked += _ => OnClickEvent?.Invoke();
        backgroundImage.HoverChanged += hovered => backgroundImage.LocalScale = new Vector2(hovered ? HoverScale : 1);
    }

    /// <summary>Without one, clicks go to whatever the picture lies on.</summary>
    public Action? OnClickEvent
    {
        get;
        // The handler and the input flag are set together, so a picture takes clicks exactly while
        // it has a handler; setting null lets them through again.
        set => (field, backgroundImage.TakesInput) = (value, value is not null);
    }

    /// <summary>
    /// An id without an icon finds null, which leaves the present picture in place.
    /// </summary>
    public void Draw(int iconID) => Draw(VemoDB.profileIcons.Find(icon => icon.id == iconID));

    /// <summary>With no icon the picture stays as it is.</summary>
    public void Draw(ProfileIconSO? icon)
    {
        if (icon is not null)
            (profileImage.Sprite, backgroundImage.Color) = (icon.icon, icon.backgroundColor);
    }

    public void SetChosen(bool isChosen) => chosenMark.Active = isChosen;

    protected override Node CreateNode() => backgroundImage;

    [Registers]
    private static void Register() => Pool.Register(() => new ProfileDrawer());
}
