namespace FloppyFray.Vemo;

/// <summary>Two curves read together, for motion that differs between the axes.</summary>
public sealed record AnimationCurve2D(Curve curveX, Curve curveY)
{
    public Vector2 Evaluate(float t) => new(curveX.Evaluate(t), curveY.Evaluate(t));
}
