/*
 * The emote part of the match canvas: a button that opens and closes a window of equipped emotes.
 * DrawEmotes fills the window, and a click there goes to SendEmote, which sends a command to the
 * simulation and closes the window.
 */
namespace FloppyFray.Client;

public sealed partial class PlayUI
{
    /// <summary>In seconds of real time.</summary>
    private const float emoteCooldown = 2;

    public readonly MButton chatButton = MButton.Icon("emote", size: ButtonSize);
    public readonly List<EmoteDrawer> emoteButtons = [];

    private readonly Func<EmoteDrawer> emoteDrawerTemplate = () => new EmoteDrawer(size: 64);
    private readonly Row emotesContainerT = new(spacing: 8);
    private readonly Panel chatWindowRootT = new Panel(Theme.Pill).Padded(12).Hidden();
    private readonly Sprite? chatButtonEnabledImage = Sprite.Load("icons/close");
    private readonly Sprite? chatButtonDisabledImage = Sprite.Load("icons/emote");
    private float lastEmoteTime;

    public bool chatWindowEnabled => chatWindowRootT.Active;

    public void EnableChatWindow(bool enable)
    {
        chatWindowRootT.Active = enable;
        // The button shows what a click will do next: close while the window is open, emote while
        // it is closed.
        chatButton.SetIcon(enable ? chatButtonEnabledImage : chatButtonDisabledImage);
    }

    private void DrawEmotes()
    {
        // Clears both the row and the list first, so a new match does not add to the old buttons.
        // An equipped emote that VemoDB does not find is null, and OfType leaves it out.
        emotesContainerT.DestroyAllChildren();
        emoteButtons.Clear();
        foreach (var emote in Game.data.equipedEmotes.Select(VemoDB.FindEmote).OfType<SO_Emote>())
        {
            var button = emoteDrawerTemplate();
            button.Draw(emote);
            emotesContainerT.Add(button.OnClickSet(() => SendEmote(emote.emoteType, button)));
            emoteButtons.Add(button);
        }
    }

    private void SendEmote(EmoteType emote, EmoteDrawer button)
    {
        // A click during the cooldown does nothing and leaves the window open.
        if (Time.UnscaledNow < lastEmoteTime + emoteCooldown)
            return;

        SimulationManager.inst.SendCommand(new Command_SendEmote { emoteID = (int)emote });
        lastEmoteTime = Time.UnscaledNow;
        VemoTween.inst.Punch(button.Widget, duration: 0.2f, strength: 1);
        EnableChatWindow(false);
        MFirebase.inst.LogSendEmote(emote);
    }
}
