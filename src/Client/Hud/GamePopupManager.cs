/*
 * Adds an entry for each knockout and removes it when its time is up. The popups list runs from
 * oldest to newest, while the widget shows them the other way round. Tick has to be called for
 * entries to age.
 */
namespace FloppyFray.Client;

/// <summary>The kill feed, newest on top.</summary>
public sealed class GamePopupManager : WidgetComponent
{
    private readonly Func<KillInfo, KillInfo, GamePopup> killPopupTemplate =
        (killer, victim) => new GamePopup_Kill(killer, victim);

    private readonly List<GamePopup> popups = [];

    public void Kill(KillInfo killer, KillInfo victim)
    {
        var popup = killPopupTemplate(killer, victim);
        Widget.Add(popup);
        popup.SiblingIndex = 0;
        popups.Add(popup);
    }

    public void Tick()
    {
        // Runs backwards so that RemoveAt does not shift entries that are still to be visited.
        for (var i = popups.Count - 1; i >= 0; i--)
        {
            if (popups[i].Age(Time.UnscaledDelta))
                continue;

            popups[i].Destroy();
            popups.RemoveAt(i);
        }
    }

    public void Clear()
    {
        Widget.DestroyAllChildren();
        popups.Clear();
    }

    protected override Node CreateNode() =>
        new Column(spacing: 8, Align.End) { Name = "Kill feed", TakesInput = false };
}
