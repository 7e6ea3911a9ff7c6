namespace FloppyFray.Client;

/// <summary>Dresses a solid shape in a theme: texture, a lit crust on top, shade beneath and an outline.</summary>
public static class TerrainArt
{
    /// <summary>How many sorting orders one shape takes.</summary>
    public const int Orders = 4;

    private const float CornerRadius = 0.16f;
    private const float OutlineWidth = 0.08f;
    private const float ShadeDepth = 0.16f;

    /// <summary>How far the crust's sprite reaches above and below the surface.</summary>
    private const float CrustRise = 0.2f, CrustDepth = 0.76f;

    /// <summary>How far the crust wraps round a corner where the ground falls away.</summary>
    private const float CrustWrap = 0.45f;

    /// <summary>A face that rises by more than this for each unit is a wall.</summary>
    private const float MaxSlope = 1.25f;

    /// <summary>How far from an edge a point is tried, to tell the air from the ground.</summary>
    private const float Probe = 0.02f;

    public static Node Build(Shape solid, string art, int order)
    {
        var shape = solid.Rounded(CornerRadius);
        var node = new Node("Terrain")
        {
            new ShapeRenderer(shape, order) { Texture = Sprite.Load($"{art}/terrain"), HasSmoothFill = false },
            new ShapeRenderer(shape, order + 3)
                { Color = Color.Clear, OutlineColor = Theme.Ink, OutlineWidth = OutlineWidth },
        };
        var faces = Faces(solid);
        foreach (var face in faces.Where(face => !face.IsTop))
        {
            var shade = shape.Intersect(face.Band(above: ShadeDepth, below: CrustRise));
            node.Add(new ShapeRenderer(shade, order + 1) { Color = Theme.Ink.WithAlpha(0.28f) });
        }

        foreach (var face in faces.Where(face => face.IsTop))
        {
            var wrapped = face with
            {
                Left = face.Left - face.Run * Wrap(face.Left, -1),
                Right = face.Right + face.Run * Wrap(face.Right, 1),
            };
            node.Add(new ShapeRenderer(shape.Intersect(wrapped.Band(CrustRise / 2, CrustDepth)), order + 2)
            {
                Texture = Sprite.Load($"{art}/edge"),
                TextureOrigin = face.Left - face.Run * face.Left.X + new Vector2(0, CrustRise),
                TextureSlope = face.Run.Y,
                HasSmoothFill = false,
            });
        }

        return node;

        float Wrap(Vector2 end, int side) =>
            faces.Exists(next => next.IsTop && (side > 0 ? next.Left : next.Right) == end)
            || solid.Contains(end + new Vector2(side * Probe, Probe)) ? 0 : CrustWrap;
    }

    /// <summary>The floors and ceilings of a shape: every edge that is not a wall.</summary>
    public static List<Face> Faces(Shape solid) =>
    [
        .. from contour in solid.Contours()
           from edge in contour.Zip([.. contour.Skip(1), contour[0]])
           let ends = edge.First.X < edge.Second.X ? edge : (edge.Second, edge.First)
           let span = ends.Item2 - ends.Item1
           where span.X > Probe && Math.Abs(span.Y) <= span.X * MaxSlope
           select new Face(ends.Item1, ends.Item2, !solid.Contains(ends.Item1 + span / 2 + new Vector2(0, Probe))),
    ];

    /// <summary>An edge of a shape, with the air above it or below it.</summary>
    public readonly record struct Face(Vector2 Left, Vector2 Right, bool IsTop)
    {
        /// <summary>The step along the face that goes one unit to the right.</summary>
        public Vector2 Run => (Right - Left) / (Right.X - Left.X);

        // Cut off upright, so that the bands of neighbouring faces meet exactly whatever their slopes.
        public Shape Band(float above, float below)
        {
            var (up, down) = (new Vector2(0, above), new Vector2(0, -below));
            return Shape.Polygon([Left + down, Right + down, Right + up, Left + up]);
        }
    }
}
