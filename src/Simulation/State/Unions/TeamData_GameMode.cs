namespace FloppyFray.Simulation;

/// <summary>A team's score, in the modes that keep one with the team.</summary>
[Union(839)]
public partial struct TeamData_GameMode
{
    public partial ref TeamData_GameMode_GemRush gemRush { get; }
    public partial ref TeamData_Soccer soccer { get; }
}

/// <summary>A team's gems, and for how long they have been enough.</summary>
[State(647)]
public partial struct TeamData_GameMode_GemRush
{
    public int gems;
    public FixedPoint winTimer;
}

/// <summary>A team's goals.</summary>
[State(653)]
public partial struct TeamData_Soccer
{
    public int score;
}
