namespace FloppyFray.Simulation;

/// <summary>Keeps an entity at a fixed place on another.</summary>
[Component(10)]
public partial struct ChildTransform
{
    public EntityHandle targetEntity;
    public FixedPoint localRotation;
    public FixedVector2 localPosition;
}

/// <summary>Destroys its entity after some seconds or ticks.</summary>
[Component(14)]
public partial struct DestroyTimer
{
    public DestroyTimerType timerType;
    public FixedPoint seconds;
    public FixedPoint ticks;
}

/// <summary>Breaks the joint to another entity when its time runs out.</summary>
[Component(41)]
public partial struct JointDestroyTimer
{
    public EntityHandle connectedEntity;
    public FixedPoint timeLeft;
}
