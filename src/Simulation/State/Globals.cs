namespace FloppyFray.Simulation;

/// <summary>The state of a match that belongs to no entity.</summary>
[State(757)]
public partial struct _globals_
{
    public InlineArray8<PlayerInput> input;

    /// <summary>The players who have joined, in order of arrival.</summary>
    public FrameList<ActorJoinInfo> joinInfos;

    /// <summary>Never created; it holds its place in the frame's format.</summary>
    public FrameList<QString34> numbers;

    public FrameList<PartyTeam> partyTeams;
    public FrameList<TeamData> teamsData;

    /// <summary>Scratch space for explosions.</summary>
    public FrameSet<EntityHandle> tempEntities;
}
