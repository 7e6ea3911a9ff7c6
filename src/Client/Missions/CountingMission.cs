namespace FloppyFray.Client;

/// <summary>How a mission's target grows with the number of missions claimed.</summary>
public enum DifficultyCurve
{
    None,
    Linear,
    EasyStart,
    HardStart,
}

/// <summary>A mission that adds up in-match events until they reach a target.</summary>
public abstract class CountingMission<TEvent> : Mission<BasicStatMission.Data> where TEvent : InMatchGameEvent, new()
{
    private const int RewardStep = 5;

    public DifficultyCurve difficultyCurve = DifficultyCurve.EasyStart;
    public IntPair targetValueMinMax;
    public IntPair rewardMinMax;

    public override string ProgressText =>
        L.Text("mission.Progress", (int)Math.Min(data.value, data.targetValue), (int)data.targetValue);

    protected virtual bool CountsWholeNumbers => true;

    public override void Generate()
    {
        var difficulty = MissionManagerSO.inst.GetDifficultyPercent();
        var eased = MissionManagerSO.inst.GetDifficultyCurve(difficultyCurve).Evaluate(difficulty);
        var target = Between(targetValueMinMax, eased);
        data.targetValue = CountsWholeNumbers ? MathF.Truncate(target) : target;
        reward = data.reward = VemoMath.RoundTo((int)Between(rewardMinMax, difficulty), RewardStep, up: true);
    }

    public override bool Load(MissionSlot slot)
    {
        var isLoaded = base.Load(slot);
        reward = data.reward;
        return isLoaded;
    }

    public override void OnMatchStart()
    {
        // A match that was cut short has left its subscription behind.
        OnMatchEnd();
        MEvent.Subscribe<TEvent>(this, gameEvent => data.value += Count(gameEvent));
    }

    public override void OnMatchEnd() => MEvent.Unsubscribe<TEvent>(this);

    public override float GetProgressValue() => data.value > 0 ? FloatMath.Clamp01(data.value / data.targetValue) : 0;

    /// <summary>What an event adds to this mission.</summary>
    protected abstract float Count(TEvent gameEvent);

    protected override bool IsSound(BasicStatMission.Data stored) =>
        stored.targetValue > 0 && float.IsFinite(stored.targetValue + stored.value);

    private static float Between(IntPair range, float t) => range.x + (range.y - range.x) * FloatMath.Clamp01(t);
}
