using System.Runtime.InteropServices;
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Coloured triangles gathered for one drawing call. It is reused, and allocates nothing once grown.</summary>
internal sealed unsafe partial class Mesh
{
    private const string Skia = "libSkiaSharp";

    private readonly List<Vector2> positions = [];
    private readonly List<Vector2> texels = [];
    private readonly List<SKColor> colors = [];
    private readonly List<ushort> indices = [];

    public void Vertex(Vector2 position, Color color, Vector2 texel = default)
    {
        positions.Add(position);
        texels.Add(texel);
        colors.Add(color.ToSkia());
    }

    /// <summary>Joins the last two rows of vertices, each of the given length, with a band of quads.</summary>
    public void JoinRows(int length)
    {
        for (var a = positions.Count - 2 * length; a >= 0 && a < positions.Count - length - 1; a++)
        {
            var b = a + length;
            indices.AddRange((ushort)a, (ushort)(a + 1), (ushort)b, (ushort)b, (ushort)(a + 1), (ushort)(b + 1));
        }
    }

    /// <summary>Draws the triangles, their colours multiplied into the paint's, and empties the mesh.</summary>
    public void Flush(SKCanvas canvas, SKPaint paint, bool textured)
    {
        if (indices.Count > 0)
        {
            fixed (Vector2* p = CollectionsMarshal.AsSpan(positions), t = CollectionsMarshal.AsSpan(texels))
            fixed (SKColor* c = CollectionsMarshal.AsSpan(colors))
            fixed (ushort* i = CollectionsMarshal.AsSpan(indices))
            {
                var vertices =
                    Copy(SKVertexMode.Triangles, positions.Count, p, textured ? t : null, c, indices.Count, i);
                Draw(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
                Release(vertices);
            }
        }

        positions.Clear();
        texels.Clear();
        colors.Clear();
        indices.Clear();
    }

    // The managed wrapper takes only arrays of the exact length and makes an object for each call.
    [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint Copy(SKVertexMode mode, int count, Vector2* positions, Vector2* texels, SKColor* colors,
        int indexCount, ushort* indices);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void Draw(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static partial void Release(nint vertices);
}
