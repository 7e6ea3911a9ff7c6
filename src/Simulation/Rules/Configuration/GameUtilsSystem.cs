namespace FloppyFray.Simulation;

/// <summary>Answers what many rules ask about layers and enemies.</summary>
public static class GameUtilsSystem
{
    /// <summary>The team of what belongs to the arena: every team is its enemy.</summary>
    public const int NoTeam = 0;

    private static readonly string[] TeamLayers = NumberedLayers("Team");
    private static readonly string[] WeaponLayers = NumberedLayers("Weapon");

    public static int GetDefaultLayer(Frame f) => Layer(f, "Default");

    public static int GetDefaultLayerMask(Frame f) => f.Physics.Layers.MaskOf("Default");

    public static int GetWorldLayerMask(Frame f) => f.Physics.Layers.MaskOf("World");

    public static int GetMapOnlyLayer(Frame f) => Layer(f, "MapOnly");

    public static int GetTeamLayer(Frame f, int team) => Layer(f, TeamLayers[team]);

    public static int GetWeaponLayer(Frame f, int team) => Layer(f, WeaponLayers[team]);

    public static int GetTeamLayerMask(Frame f, int team) => 1 << GetTeamLayer(f, team);

    public static int GetTeamAndWeaponLayerMask(Frame f, int team) =>
        GetTeamLayerMask(f, team) | 1 << GetWeaponLayer(f, team);

    public static int GetEnemiesLayerMask_Team(Frame f, int team) =>
        EnemiesMask(f, team, static (f, enemy) => GetTeamLayerMask(f, enemy));

    public static int GetEnemiesLayerMask_TeamAndWeapon(Frame f, int team) =>
        EnemiesMask(f, team, static (f, enemy) => GetTeamAndWeaponLayerMask(f, enemy));

    /// <summary>What stops a team's shots and beams: enemy fighters and the arena.</summary>
    public static int GetShotMask(Frame f, int team) => GetEnemiesLayerMask_Team(f, team) | GetWorldLayerMask(f);

    /// <summary>What a team's bombs throw about: enemy fighters and their weapons, loose props and the arena.</summary>
    public static int GetBlastMask(Frame f, int team) =>
        GetEnemiesLayerMask_TeamAndWeapon(f, team) | GetDefaultLayerMask(f) | GetWorldLayerMask(f);

    public static int GetAllMask() => -1;

    public static int InvertMask(int mask) => ~mask;

    /// <summary>Finds the nearest living fighter of another team; of equally near ones, the first.</summary>
    public static bool FindNearestStickmanExceptTeam(
        Frame f, FixedVector2 position, int exceptTeam, out EntityHandle nearest, out FixedVector2 center)
    {
        (nearest, center) = (EntityHandle.None, FixedVector2.Zero);
        var bestDistance = FixedPoint.MaxValue;
        foreach (var entity in f.Filter<Stickman, Attributes>())
        {
            ref var fighter = ref f.Get<Stickman>(entity);
            if (!f.Get<Attributes>(entity).IsAlive(f) || fighter.GetTeamIndex(f) == exceptTeam)
                continue;

            var hips = fighter.GetHipsPosition(f);
            var distance = FixedVector2.Distance(position, hips);
            if (distance < bestDistance)
                (nearest, center, bestDistance) = (entity, hips, distance);
        }

        return !nearest.IsNone;
    }

    private static int Layer(Frame f, string name) => f.Physics.Layers.IndexOf(name);

    private static string[] NumberedLayers(string prefix) =>
        [.. Enumerable.Range(0, PlayerSlot.Count + 1).Select(team => $"{prefix}{team}")];

    private static int EnemiesMask(Frame f, int team, Func<Frame, int, int> maskOf)
    {
        var mask = 0;
        foreach (ref var other in f.Resolve(f.Globals.teamsData))
        {
            if (other.index != team)
                mask |= maskOf(f, other.index);
        }

        return mask;
    }
}
