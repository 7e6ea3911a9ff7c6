/*
 * Wraps a player's icon in a rounded, clickable panel that serves as the pool node and can also be
 * embedded in another row.
 */
namespace FloppyFray.Client;

/// <summary>A player's picture on its background colour.</summary>
public sealed class ProfileDrawer : PoolObject
{
    public readonly Image profileImage = new();
    public readonly Panel backgroundImage;
    public Action? OnClickEvent;

    public ProfileDrawer(float size = 96)
    {
        // Radius and padding follow the size: the default 96 gives a radius of 24 and a padding of
        // 8.
        backgroundImage = new Panel(Theme.Tile with { Radius = size / 4, Lip = 0 }) { profileImage }
            .Padded(size / 12).Sized(size, size);
        backgroundImage.Clicked += _ => OnClickEvent?.Invoke();
    }

    /// <summary>
    /// An id that matches no icon ends as null, which leaves the last picture standing.
    /// </summary>
    public void Draw(int iconID) => Draw(VemoDB.profileIcons.Find(icon => icon.id == iconID));

    /// <summary>With no icon the picture stays as it is.</summary>
    public void Draw(ProfileIconSO? icon)
    {
        if (icon is not null)
            (profileImage.Sprite, backgroundImage.Color) = (icon.icon, icon.backgroundColor);
    }

    protected override Node CreateNode() => backgroundImage;
}
