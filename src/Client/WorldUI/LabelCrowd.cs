namespace FloppyFray.Client;

/// <summary>Who keeps their place when floating labels collide; the later wins.</summary>
public enum LabelRank
{
    Name,
    Status,
    Own,
}

/// <summary>The labels that float over the fighters, and give way so that none covers another.</summary>
public sealed class LabelCrowd
{
    /// <summary>In world units. Labels give way a little early, since they take a moment to fade.</summary>
    private static readonly Vector2 clearance = new(0.3f, 0);

    private readonly List<WorldUI_Text> labels = [];

    public void Add(WorldUI_Text label) => labels.Add(label);

    public void Remove(WorldUI_Text label) => labels.Remove(label);

    /// <summary>Whether a label that matters more is in the way. Of equal rank, the older matters more.</summary>
    public bool IsCovered(WorldUI_Text label)
    {
        var room = Rect.Centered(label.Area.Center, label.Area.Size + 2 * clearance);
        var isOlder = true;
        foreach (var other in labels)
        {
            isOlder &= other != label;
            var mattersMore = other.Rank > label.Rank || (other.Rank == label.Rank && isOlder);
            if (mattersMore && other.IsLegible && other.Owner != label.Owner && other.Area.Overlaps(room))
                return true;
        }

        return false;
    }
}
