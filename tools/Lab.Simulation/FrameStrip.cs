/*
 * Gathers sketches of a running match and draws an even selection of them on one PNG. Add is
 * called as the match goes on and reduces a frame at once to coloured collider shapes, since the
 * same frame object is then stepped further. Save comes last: it stages each chosen still as a
 * scene, captures it through a headless host and pastes the picture into its cell. The stills and
 * the stride change together, so that still k is the frame offered as number k * stride.
 */
using System.Numerics;
using FloppyFray.Engine;

namespace FloppyFray.Lab.Simulation;

/// <summary>A contact sheet of a match: its colliders at evenly spaced ticks, in reading order.</summary>
internal sealed class FrameStrip(int columns = 4, int rows = 4, int width = 480, int height = 270, float halfHeight = 5)
{
    private const int Gutter = 2;

    private static readonly Color Sky = Color.Hex("#E4ECF7");
    private static readonly Color Ink = Color.Hex("#1B1B2F");
    private static readonly Color Prop = Color.Hex("#9A9FB8");

    private static readonly Color[] Teams =
        [.. new[] { "#3D8BFF", "#FF4D5A", "#3DDC84", "#FFC233", "#B36BFF", "#FF8A3D" }.Select(Color.Hex)];

    private List<Still> stills = [];
    private int offered;
    private int stride = 1;

    /// <summary>Offers the next frame, to be seen from a point.</summary>
    public void Add(Frame f, FixedVector2 focus)
    {
        // With the default 4 by 4 sheet, frames 0 to 127 fill 128 stills; the even ones stay, the
        // stride becomes 2, and frame 128 follows as still 64.
        if (offered++ % stride != 0)
            return;

        stills.Add(new Still(focus, [.. f.Filter<Transform2D, PhysicsCollider>().ToList().Select(e => Sketch(f, e))]));

        // Nobody knows how long the match will last, so the stills are thinned out as it goes on.
        if (stills.Count == 8 * columns * rows)
            (stills, stride) = ([.. stills.Where((_, index) => index % 2 == 0)], stride * 2);
    }

    public void Save(string path)
    {
        using var host = new HeadlessHost(width: width - Gutter, height: height - Gutter);
        var sheet = new Bitmap(columns * width, rows * height);
        var count = Math.Min(columns * rows, stills.Count);
        for (var i = 0; i < count; i++)
        {
            // Spreads the picks from the first still to the last: of 100 stills, 16 cells take 0,
            // 6, 13 and so on up to 99. The lower bound of 1 avoids a division by zero for a
            // single still.
            var scene = Stage(stills[i * (stills.Count - 1) / Math.Max(count - 1, 1)]);
            scene.Spawn();
            host.Step();
            Paste(host.Capture(), sheet, left: i % columns * width, top: i / columns * height);
            // One host serves all cells, so this scene must go before the next one spawns, or both
            // would be in the picture.
            scene.DestroyNow();
        }

        sheet.SavePng(path);
    }

    private static Figure Sketch(Frame f, EntityHandle entity)
    {
        var collider = f.Get<PhysicsCollider>(entity);
        // Team 1 gets the first colour and team 7 the first again; limbs of the dead are coloured
        // like any other collider.
        var color = f.TryGet(entity, out Limb limb) && Stickman.IsAlive(f, limb.stickmanEntityRef)
            ? Teams[(limb.GetStickman(f).GetTeamIndex(f) - 1) % Teams.Length]
            : collider.isTrigger ? Teams[3].WithAlpha(0.3f) : Prop;
        return new Figure(f.Get<Transform2D>(entity), collider.shape, color);
    }

    private static Vector2 ToVector(FixedVector2 point) => new((float)point.x.AsDecimal, (float)point.y.AsDecimal);

    private static Shape Outline(Figure figure)
    {
        var (transform, shape, _) = figure;
        var corners = Enumerable.Range(0, shape.VertexCount).Select(shape.GetVertex).Select(transform.TransformPoint);
        return shape.Kind == ShapeKind.Circle
            ? Shape.Circle((float)shape.radius.AsDecimal).Placed(ToVector(transform.TransformPoint(shape.center)))
            : Shape.Polygon([.. corners.Select(ToVector)]);
    }

    private static void Paste(Bitmap picture, Bitmap sheet, int left, int top)
    {
        var rowBytes = picture.Width * Bitmap.BytesPerPixel;
        for (var row = 0; row < picture.Height; row++)
        {
            // The sheet is wider than a picture, so each row needs its own start; by default, cell
            // 5 begins at pixel 270 * 1920 + 480.
            var start = ((top + row) * sheet.Width + left) * Bitmap.BytesPerPixel;
            picture.Pixels.AsSpan(row * rowBytes, rowBytes).CopyTo(sheet.Pixels.AsSpan(start));
        }
    }

    private Node Stage(Still still)
    {
        var camera = new Camera { HalfHeight = halfHeight, Background = Sky };
        var scene = new Node("Still") { new Node("Camera", position: ToVector(still.Focus)) { camera } };
        foreach (var figure in still.Figures.Where(figure => !figure.Shape.IsEmpty))
        {
            var outline = Outline(figure);
            scene.Attach(new ShapeRenderer(outline) { Color = figure.Color, OutlineColor = Ink, OutlineWidth = 0.02f });
        }

        return scene;
    }

    private sealed record Still(FixedVector2 Focus, Figure[] Figures);

    private readonly record struct Figure(Transform2D Transform, Shape2D Shape, Color Color);
}
