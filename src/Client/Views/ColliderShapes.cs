namespace FloppyFray.Client;

/// <summary>Reads colliders as the views need them, so that what is drawn is what is hit.</summary>
public static class ColliderShapes
{
    private const int CircleCorners = 40;

    /// <summary>Corners are snapped to so many decimals, so that pieces which nearly touch do.</summary>
    private const int Decimals = 2;

    /// <summary>The outline as a transform places it.</summary>
    public static Vector2[] Corners(this Shape2D shape, Transform2D transform = default)
    {
        var local = shape.Kind == ShapeKind.Circle
            ? Enumerable.Range(0, CircleCorners).Select(i =>
                shape.center.ToVector2() + FloatMath.Direction(360f * i / CircleCorners) * shape.radius.AsFloat)
            : Enumerable.Range(0, shape.VertexCount).Select(i => shape.GetVertex(i).ToVector2());
        var degrees = transform.rotation.AsFloat * FloatMath.RadToDeg;
        return
        [
            .. local.Select(point => transform.position.ToVector2() + point.Rotated(degrees))
                .Select(point => new Vector2(MathF.Round(point.X, Decimals), MathF.Round(point.Y, Decimals))),
        ];
    }

    /// <summary>The box round the entity's collider, in the view's own space; empty if there is no collider.</summary>
    public static Rect ColliderBox(this EntityView view)
    {
        if (!view.TryGet(out PhysicsCollider collider) || collider.shape.IsEmpty)
            return default;

        var corners = collider.shape.Corners();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
