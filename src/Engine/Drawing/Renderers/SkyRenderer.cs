namespace FloppyFray.Engine;

/// <summary>
/// Fills the whole view with a gradient that runs from 0 at the top of the screen to 1 at the bottom.
/// </summary>
public sealed class SkyRenderer(Gradient gradient, int order = int.MinValue) : Renderer(order)
{
    public Gradient Gradient { get; set; } = gradient;

    public float Opacity { get; set; } = 1;

    internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateScale(painter.Size);
        AddRow(painter.Mesh, 0);
        for (var i = 0; i < Gradient.Stops.Count; i++)
            AddRow(painter.Mesh, Gradient.Stops[i].Time);
        AddRow(painter.Mesh, 1);
        painter.DrawMesh();
    }

    private void AddRow(Mesh mesh, float y)
    {
        var color = Gradient.Evaluate(y);
        color.A *= Opacity;
        mesh.Vertex(new Vector2(0, y), color);
        mesh.Vertex(new Vector2(1, y), color);
        mesh.JoinRows(2);
    }
}
