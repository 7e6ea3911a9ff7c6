namespace FloppyFray.Client;

/// <summary>An entry of the feed, which lives for a moment and fades.</summary>
public abstract class GamePopup : Panel
{
    private const float FadeSeconds = 0.2f;

    /// <summary>The seconds left.</summary>
    private float duration = 2;

    protected GamePopup(Color color) : base(Theme.Pill with { OutlineColor = Theme.Ink, Padding = 6 }, color) =>
        Attach(new PopIn());

    /// <summary>Lets time pass, and tells whether the entry still lives.</summary>
    public bool Age(float seconds)
    {
        duration -= seconds;
        Alpha = FloatMath.Clamp01(duration / FadeSeconds);
        return duration > 0;
    }
}

/// <summary>Who knocked out whom, and with which weapon in hand.</summary>
public sealed class GamePopup_Kill : GamePopup
{
    public GamePopup_Kill(KillInfo killer, KillInfo victim) : base(killer.backgroundColor) => Add(new Row(spacing: 8)
    {
        new PlayerAvatarDrawer(killer),
        new Image(VemoDB.FindWeapon(killer.actorInfo.weaponType)?.icon ?? Sprite.Load("icons/kill"), 40),
        new PlayerAvatarDrawer(victim),
    });
}
