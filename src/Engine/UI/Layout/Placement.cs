namespace FloppyFray.Engine;

/// <summary>A widget, or a component that brings its own.</summary>
public interface IPlaceable
{
    Widget Widget { get; }
}

/// <summary>Chainable setters, for use inside nested initialisers.</summary>
public static class Placement
{
    extension<T>(T item) where T : IPlaceable
    {
        /// <summary>Anchors it, moved by an offset with y up.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            (item.Widget.Anchor, item.Widget.AnchoredPosition) = (anchor, new Vector2(x, y));
            return item;
        }

        /// <summary>Fixes the sizes that are given.</summary>
        public T Sized(float? width = null, float? height = null)
        {
            (item.Widget.Width, item.Widget.Height) = (width ?? item.Widget.Width, height ?? item.Widget.Height);
            return item;
        }

        public T AtLeast(float width = 0, float height = 0)
        {
            item.Widget.MinSize = new Vector2(width, height);
            return item;
        }

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        {
            item.Widget.MaxSize = new Vector2(width, height);
            return item;
        }

        public T Growing(float share = 1)
        {
            item.Widget.Grow = share;
            return item;
        }

        public T Padded(Insets padding)
        {
            item.Widget.Padding = padding;
            return item;
        }

        /// <summary>Keeps room around it.</summary>
        public T Spaced(Insets margin)
        {
            item.Widget.Margin = margin;
            return item;
        }

        /// <summary>Takes it out of its parent's layout and anchors it to the parent's outer edge.</summary>
        public T Floating(Anchor anchor, float x = 0, float y = 0)
        {
            item.Widget.Floats = true;
            return item.At(anchor, x, y);
        }

        public T Named(string name)
        {
            item.Widget.Name = name;
            return item;
        }

        public T Hidden()
        {
            item.Widget.Active = false;
            return item;
        }
    }
}
