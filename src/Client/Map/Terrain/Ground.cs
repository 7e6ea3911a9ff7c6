namespace FloppyFray.Client;

/// <summary>Joins the terrain that never moves into one shape, so that no seam shows where pieces meet.</summary>
public static class Ground
{
    public const string ViewName = "terrain";

    /// <summary>How far whatever reaches the barrier is drawn on, for a view that shakes or is very wide.</summary>
    public const float Overhang = 16;

    private const float Tolerance = 0.02f;

    public static bool IsFixed(Frame f, EntityHandle entity) =>
        !f.Has<Platform_Moving>(entity) && !f.Has<Platform_Rotating>(entity) && !f.Has<FallingPlatform>(entity)
        && !f.Has<ChildTransform>(entity) && (!f.TryGet(entity, out PhysicsBody body) || body.isKinematic);

    /// <summary>
    /// The folder with a piece's <c>terrain</c> and <c>edge</c> art: the theme's, or the one that the piece
    /// names with <c>look: {ground: roof}</c>.
    /// </summary>
    public static string ArtOf(EntityPrototype piece, string theme) =>
        piece.look?["ground"]?.Text is { } ground ? $"grounds/{ground}" : $"arenas/{theme}";

    public static Node Build(Frame f, string theme, Bounds2D barrier)
    {
        var pieces = new List<(string Art, Vector2[] Corners)>();
        foreach (var entity in f.Filter<Appearance>())
        {
            if (f.FindAsset(f.Get<Appearance>(entity).prototype) is { view: ViewName } piece && IsFixed(f, entity))
            {
                var corners = f.Get<PhysicsCollider>(entity).shape.Corners(f.Get<Transform2D>(entity));
                pieces.Add((ArtOf(piece, theme), corners));
            }
        }

        var ground = new Node(nameof(Ground));
        var order = DrawOrder.Terrain;
        foreach (var kind in pieces.GroupBy(piece => piece.Art, piece => piece.Corners))
        {
            ground.Add(TerrainArt.Build(Join(kind, barrier), kind.Key, order));
            order += TerrainArt.Orders;
        }

        return ground;
    }

    public static Shape Join(IEnumerable<Vector2[]> pieces, Bounds2D barrier) => pieces
        .SelectMany(corners => Overhangs(corners, barrier).Append(corners))
        .Select(corners => Shape.Polygon(corners))
        .Aggregate((joined, piece) => joined.Union(piece));

    /// <summary>Draws each edge that lies on the barrier, or past it, outwards.</summary>
    private static IEnumerable<Vector2[]> Overhangs(Vector2[] corners, Bounds2D barrier)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            var (pastA, pastB) = (Past(a), Past(b));
            var isOnSide = pastA.X != 0 && pastA.X == pastB.X && a.Y != b.Y;
            var isOnTopOrBottom = pastA.Y != 0 && pastA.Y == pastB.Y && a.X != b.X;
            if (isOnSide || isOnTopOrBottom)
                yield return [a, b, b + pastB * Overhang, a + pastA * Overhang];
        }

        Vector2 Past(Vector2 point)
        {
            var (offset, inside) = (point - barrier.center, barrier.extends - new Vector2(Tolerance));
            return new Vector2(
                Math.Abs(offset.X) > inside.X ? Math.Sign(offset.X) : 0,
                Math.Abs(offset.Y) > inside.Y ? Math.Sign(offset.Y) : 0);
        }
    }
}
