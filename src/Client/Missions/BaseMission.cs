namespace FloppyFray.Client;

/// <summary>Whether a mission can be claimed.</summary>
public enum MissionState
{
    None,
    InProgress,
    Complete,
}

/// <summary>How far a mission has come, from 0 to 1.</summary>
public readonly record struct MissionProgress(MissionState state, float progressPercent);

/// <summary>A small goal with a reward: a template from the content, or a live copy of one in a slot.</summary>
public abstract class BaseMission
{
    public bool use = true;

    /// <summary>The money paid on claiming.</summary>
    public int reward;

    public string missionText = "";

    /// <summary>Names the template in the profile. No two slots hold the same.</summary>
    public virtual string missionUID => GetType().Name;

    public string RewardText => $"{MFormat.Icon(IconType.Money)} {reward}";

    /// <summary>What is written across the progress bar.</summary>
    public virtual string ProgressText => "";

    /// <summary>The picture beside the goal.</summary>
    protected virtual string IconName => "missions";

    /// <summary>The goal, as the player reads them.</summary>
    public virtual string GetMissionTextLocalized() => L.Text($"mission.{missionUID}");

    public abstract void Init();

    public virtual void OnMatchStart() { }

    public virtual void OnMatchEnd() { }

    /// <summary>Sets a new mission's target and reward.</summary>
    public virtual void Generate() { }

    /// <summary>The mission leaves its slot.</summary>
    public virtual void OnComplete() { }

    public abstract void Save(MissionSlot slot);

    /// <summary>False, with an error in the log, when the slot's data cannot be used.</summary>
    public abstract bool Load(MissionSlot slot);

    public abstract float GetProgressValue();

    public virtual bool CanBeGenerated() => true;

    public MissionProgress GetProgress()
    {
        var progress = GetProgressValue();
        return new MissionProgress(progress >= 1 ? MissionState.Complete : MissionState.InProgress, progress);
    }

    /// <summary>Where the drawer has a claim button, that takes the bar's place once the goal is reached.</summary>
    public void Draw(MissionDrawer drawer)
    {
        var (state, progress) = GetProgress();
        var button = drawer.claimRewardButton;
        var isClaimable = state == MissionState.Complete && button is not null;
        (drawer.missionText.Text, drawer.rewardText.Text) = (GetMissionTextLocalized(), RewardText);
        drawer.icon.Sprite = Sprite.Load(RichText.SpriteFolder + IconName.ToLowerInvariant());
        drawer.progressBarRootT.Active = !isClaimable;
        drawer.progressBarRootT.text.Text = ProgressText;
        drawer.SetProgressPercent(progress);
        button?.OnClickSet(() => Claim(button.Widget.WorldRect.Center)).Enable(isClaimable);
    }

    internal BaseMission CreateLiveCopy()
    {
        var copy = (BaseMission)MemberwiseClone();
        copy.Init();
        return copy;
    }

    private void Claim(Vector2 screenPoint)
    {
        MissionManagerSO.inst.ClaimMission(this, money => UIParticles.inst.AddMoneyWithParticles(screenPoint, money));
        MenuUI.inst.missionUi.Draw();
        MenuUI.inst.missionUi.DrawInMenu();
        MenuUI.inst.DrawUI();
    }
}
