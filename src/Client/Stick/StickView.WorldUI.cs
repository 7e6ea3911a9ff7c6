/*
 * Hangs a health bar, a jump charge bar, a name and a status line over the fighter's head.
 * CreateWorldUI takes them from the pool once the limbs are complete; after that OnLateUpdate
 * refreshes the bars through UpdateBars, and ShowDead hides or shows the whole set. Until then the
 * fields are null, so callers must check IsComplete first.
 */
namespace FloppyFray.Client;

public sealed partial class StickView
{
    /// <summary>Above the middle of the head, in world units, and clear of the tallest hat.</summary>
    private const float JumpBarHeight = 0.72f, HealthbarHeight = 0.92f, NameHeight = 1.26f, StatusHeight = 1.7f;

    private const float LeastJumpChargeShown = 0.05f;

    private Healthbar jumpCharge = null!;
    private WorldUI_Text usernameText = null!;

    public Healthbar healthbar { get; private set; } = null!;

    /// <summary>Empty unless a game mode has something to say about the fighter.</summary>
    public WorldUI_Text statusText { get; private set; } = null!;

    public void EnableWorldUI(bool enable)
    {
        healthbar.EnableFull(enable);
        jumpCharge.EnableFull(enable);
        // Changes only the label's alpha, so its text and its plate are unchanged when it is shown
        // again.
        usernameText.EnableText(enable);
        statusText.EnableText(enable);
    }

    public void SetUsernameInTutorial(string text) => usernameText.Draw(RichText.Escape(text));

    // Also when the arena is unloaded: the canvas that the bars are on outlives it.
    protected override void OnDestroy()
    {
        if (!IsComplete)
            return;

        // Only the bars are returned here: a WorldUI_Text pushes itself once its target no longer
        // exists.
        healthbar.Push();
        jumpCharge.Push();
    }

    /// <summary>
    /// Head, TeamColor and IsLocal must be set before this runs, as the bars and labels read them.
    /// </summary>
    private void CreateWorldUI(in Actor actor, int team)
    {
        healthbar = Bar(null, HealthbarHeight);
        healthbar.SetColor(TeamColor);
        jumpCharge = Bar(Healthbar.JumpSubtype, JumpBarHeight);

        usernameText = Text(NameHeight, LabelRank.Name);
        // Only the player's name is escaped, so that markup typed into it is shown literally.
        var name = RichText.Escape(actor.info.playerName) + (actor.isBot ? L.Text("text:bot_username_tag") : "");
        usernameText.Draw(name, team == 0 ? VemoDB.Color("username") : TeamColor);
        usernameText.Highlight(IsLocal);
        statusText = Text(StatusHeight, LabelRank.Status);
        // A pooled label keeps its last text, which OnPush does not clear, so it is emptied here.
        statusText.Draw("");
    }

    private Healthbar Bar(string? subtype, float height)
    {
        var bar = Pool.Get<Healthbar>(subtype, WorldUI.inst.worldCanvas)!;
        bar.Node.MoveToBack();
        bar.SetTarget(new FollowTarget(Head, new Vector2(0, height)));
        return bar;
    }

    private WorldUI_Text Text(float height, LabelRank rank)
    {
        var label = Pool.Get<WorldUI_Text>(parent: WorldUI.inst.worldCanvas)!;
        // Without a target the label would push itself at its next late update. Both labels of the
        // local fighter get the rank Own, whichever rank was passed.
        label.SetTarget(new FollowTarget(Head, new Vector2(0, height)), IsLocal ? LabelRank.Own : rank);
        return label;
    }

    private void UpdateBars(Frame f, in Stickman fighter)
    {
        var health = AttributeSystem.GetAttribute(f, view.entity, AttributeType.Health);
        // Brings the bar in line with the frame even when no damage event came: 75 health of a
        // starting 100 gives 0.75.
        healthbar.Correct(health.value.AsFloat / health.startValue.AsFloat);

        if (fighter.jumpCharge.AsFloat < LeastJumpChargeShown)
            jumpCharge.Hide();
        else
            jumpCharge.SetValue(fighter.jumpCharge.AsFloat);
    }
}
