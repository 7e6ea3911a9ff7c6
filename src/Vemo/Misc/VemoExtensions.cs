namespace FloppyFray.Vemo;

/// <summary>Small conveniences on texts, colours, nodes, vectors and rectangles.</summary>
public static class VemoExtensions
{
    public const int NoLengthLimit = -1;

    /// <summary>The text inside a rich-text colour span.</summary>
    public static string Color(this string s, Color c) => $"{c.ToColorTag()}{s}</color>";

    /// <summary>The tag that opens a rich-text colour span; it carries no alpha.</summary>
    public static string ToColorTag(this Color c) => $"<color=#{c.ToHex()}>";

    public static Color SetA(this Color c, float a) => c.WithAlpha(a);

    public static string LimitTextLengthWithDots(this string s, int maxSymbols) =>
        maxSymbols == NoLengthLimit || maxSymbols >= s.Length ? s : s[..maxSymbols] + "..";

    public static void DestroyAllChildren(this Node t)
    {
        for (var i = t.Children.Count - 1; i >= 0; i--)
            t.Children[i].Destroy();
    }

    public static void ForEachChild(this Node t, Action<int, Node>? visit)
    {
        for (var i = 0; i < t.Children.Count; i++)
            visit?.Invoke(i, t.Children[i]);
    }

    public static List<T> GetFirstOrderChildList<T>(this Node t) where T : Component =>
        [.. t.Children.Select(child => child.Get<T>()).OfType<T>()];

    /// <summary>The node's path from the top of its hierarchy, such as <c>/Root/Panel/Button</c>.</summary>
    public static string RecursiveHierarchyToRoot(this Node? t) =>
        t is null ? "" : $"{t.Parent.RecursiveHierarchyToRoot()}/{t.Name}";

    public static Vector2 TransformPointWithoutScale(this Node t, Vector2 local) =>
        VemoUtils.TransformPoint(local, t.Position, t.Rotation);

    public static Vector2 Perpendicular(this Vector2 v, bool clockwise) => clockwise ? new(v.Y, -v.X) : new(-v.Y, v.X);

    /// <summary>Counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float angleDeg) => v.Rotated(angleDeg);

    public static bool HasNaN(this Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    public static float MinAxis(this Rect r, int axis) => axis == 0 ? r.Min.X : r.Min.Y;

    public static float MaxAxis(this Rect r, int axis) => axis == 0 ? r.Max.X : r.Max.Y;

    public static Vector2 WithPivot(this Rect r, Vector2 local) => r.Min + r.Size * local;

    /// <summary>An object's public properties and fields, one a line, for the log.</summary>
    public static string DumpPropsFields<T>(this T obj) => MemberDump.Of(typeof(T), obj);
}
