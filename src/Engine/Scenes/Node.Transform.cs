/*
 * Keeps a node's local position, rotation and scale, and derives its place in the world from them
 * and its ancestors. The world setters convert back through the parent and store only local
 * values. The world matrix is built when read and then cached, until a local change or a new
 * parent makes it stale for the node and those below.
 */
namespace FloppyFray.Engine;

public partial class Node
{
    private bool isMatrixValid;

    public Vector2 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    }

    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        // Under a parent whose matrix has no inverse, ToLocal gives zero whatever the value.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Degrees in the world. Under a mirrored parent a local turn goes the other way.</summary>
    public float Rotation
    {
        // Under a mirrored parent at 30 degrees, a local 20 gives 30 - 20 = 10, and setting 10
        // gives back (10 - 30) * -1 = 20.
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation * Parent.Handedness;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector2.One);
        private set
        {
            var inherited = Parent?.Scale ?? Vector2.One;
            // A zero in the inherited scale cannot be divided out, so the local scale then stays
            // as it was.
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value / inherited;
        }
    }

    public Vector2 Right
    {
        get => FloatMath.Direction(Rotation);
        set => Rotation = value.Angle();
    }

    public Vector2 Up
    {
        get => FloatMath.Direction(Rotation + 90);
        set => Rotation = value.Angle() - 90;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var x = LocalRotation == 0 ? Vector2.UnitX : FloatMath.Direction(LocalRotation);
            var (scale, origin) = (LocalScale, LocalPosition);
            // The rows are the scaled x axis, the scaled y axis (x turned by 90 degrees) and the
            // origin.
            return new Matrix3x2(x.X * scale.X, x.Y * scale.X, -x.Y * scale.Y, x.X * scale.Y, origin.X, origin.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            // The local matrix comes first because points are row vectors. Reading the parent's
            // matrix validates it too, which InvalidateMatrix relies on.
            if (!isMatrixValid)
                field = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            isMatrixValid = true;
            return field;
        }
    }

    /// <summary>
    /// Mirroring one axis makes the determinant negative; mirroring both amounts to a half turn and
    /// gives 1.
    /// </summary>
    private float Handedness => WorldMatrix.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has every point at its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private void InvalidateMatrix()
    {
        // A valid matrix needs a valid parent, so below an invalid node there is nothing left to invalidate.
        if (!isMatrixValid)
            return;

        isMatrixValid = false;
        foreach (var child in children)
            child.InvalidateMatrix();
    }
}
