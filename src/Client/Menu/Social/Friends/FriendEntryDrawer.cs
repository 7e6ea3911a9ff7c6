/*
 * Presents one PlayerInfo as a clickable row whose buttons, dots and status depend on the DrawType
 * given to Draw. Draw resets the highlight and the availability, so owners must apply
 * SetHighlighted and SetAvailable after it. A click first informs the owner through OnClickEvent;
 * in the friend list it then also opens the options popup and keeps the row lit until that closes.
 * Rows are pooled, so the player behind one can change between draws.
 */
using System.Collections;

namespace FloppyFray.Client;

/// <summary>A row that shows another player: as a friend, as one who asks to be, or as someone to invite.</summary>
public sealed class FriendEntryDrawer : PoolObject
{
    private static readonly Color bgNormal = Theme.Tile.Color;
    private static readonly Color bgHighlighted = Theme.Purple.Darken(0.2f);

    public readonly MButton acceptButton = MButton.Icon("check", Theme.Green, size: 52).Named("Accept");
    public readonly MButton rejectButton = MButton.Icon("close", Theme.Red, size: 52).Named("Reject");
    public Action? OnClickEvent;

    private readonly Panel bgImage = new(Theme.Tile with { Padding = new Insets(10, 0, 14, 0) });
    private readonly ProfileDrawer profile = new(size: 56);
    private readonly Label friendText = new("", Theme.Strong.Left());
    private readonly Label statusText = new("", Theme.Small.Left() with { Shadow = 0 });
    private readonly Row infoDots = new(spacing: 4) { Dot(), Dot(), Dot() };
    private readonly Image chosenMark = Theme.Icon("ready", 44);
    private readonly MButton button;
    /// <summary>
    /// Kept from the last Draw, because it later decides what a click does and whether the chosen
    /// mark may appear.
    /// </summary>
    private DrawType drawType;

    public FriendEntryDrawer()
    {
        bgImage.Add(new Row(spacing: 12)
        {
            profile.Node,
            new Column(spacing: 0, justify: Align.Center) { friendText, statusText }.Growing(),
            infoDots.Padded(new Insets(8, 0)),
            chosenMark,
            rejectButton,
            acceptButton,
        });
        button = new MButton(bgImage) { hoverGrowth = 0, pressedScale = 0.99f }.OnClickSet(OnClick).Sized(height: 80);
    }

    public enum DrawType
    {
        None,
        FriendList,
        Request,
        FriendInvite,
    }

    /// <summary>
    /// Starts as an empty PlayerInfo, so it can be read before the first Draw.
    /// </summary>
    public PlayerInfo friend { get; private set; } = new();

    public void Draw(PlayerInfo player, DrawType type)
    {
        (friend, drawType) = (player, type);
        profile.Draw(player.profileIcon);
        // The name is the player's own text shown in a rich text label, so its markup has to be
        // escaped.
        friendText.Text = RichText.Escape(player.username);

        var isRequest = type == DrawType.Request;
        (statusText.Text, statusText.Active) = (isRequest ? "" : Status(player), !isRequest);
        // Accept and reject belong to requests alone, the dots to the friend list alone, and an
        // invite row has neither. A request also hides the online status.
        acceptButton.Enable(isRequest);
        rejectButton.Enable(isRequest);
        infoDots.Active = type == DrawType.FriendList;
        SetHighlighted(false);
        SetAvailable(true);
    }

    public void SetHighlighted(bool enable)
    {
        bgImage.Color = enable ? bgHighlighted : bgNormal;
        // The background lights up for any type, but the mark appears only on invite rows. A
        // friend's row lit by its open options thus does not look chosen.
        chosenMark.Active = enable && drawType == DrawType.FriendInvite;
    }

    /// <summary>A row that is not available is paler, and does not answer to the pointer.</summary>
    public void SetAvailable(bool available) =>
        (button.Widget.Alpha, button.Widget.TakesInput) = (available ? 1 : 0.6f, available);

    /// <summary>
    /// Drops the owner's handler when the row is given back, so that its next user does not trigger
    /// the old one.
    /// </summary>
    public override void OnPush()
    {
        base.OnPush();
        OnClickEvent = null;
    }

    protected override Node CreateNode() => button.Widget;

    private static Panel Dot() => new Panel(Theme.Muted, radius: 4) { BlocksPointer = false }.Sized(8, 8);

    private static string Status(PlayerInfo player)
    {
        if (!player.isOnline)
        {
            // The time gets its own colour first and is then set into the grey sentence, so the
            // two colours nest.
            var since = MFormat.TimeUpToMonths(player.spanSinceOnline).Color(VemoDB.Color("offline"));
            return L.Text("text:last_online", since).Color(VemoDB.Color("text_grey"));
        }

        return player.onlineStatus == PlayerOnlineStatus.InGame
            ? L.Text("text:online_ingame").Color(VemoDB.Color("online_ingame"))
            : L.Text("text:online").Color(VemoDB.Color("online"));
    }

    [Registers]
    private static void Register() => Pool.Register(() => new FriendEntryDrawer());

    private void OnClick()
    {
        // The owner's handler runs for every type, before the options are considered.
        OnClickEvent?.Invoke();
        if (drawType != DrawType.FriendList)
            return;

        // A fresh list may give this row to someone else while the options are open.
        var (id, name) = (friend.accountID, friend.username);
        // The popup is anchored to the dots, which Draw shows only for the friend list, the one
        // type that gets this far.
        OptionsPopupManager.inst.DrawBeside(infoDots,
        [
            PopupOption.Closing("button:remove_friend", "button_red_light", "remove",
                () => Backend.inst.SendOrTell(new CM_FriendRemove(id, name))),
            PopupOption.Closing("button:profile", "button_grey_light", "profile",
                () => Backend.inst.SendMessage_RequestUserProfile(id)),
        ]);
        // Started after the popup is drawn, because the routine's wait ends as soon as isShown is
        // false.
        StartRoutine(HighlightDuringOptions());
    }

    // The options may cover the rows beside this one, and it must be plain whom they are about.
    private IEnumerator HighlightDuringOptions()
    {
        SetHighlighted(true);
        yield return Delay.Until(() => !OptionsPopupManager.inst.isShown);
        SetHighlighted(false);
    }
}
