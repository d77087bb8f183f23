namespace Hollowgate.Engine.Ui;

public partial class ScrollView
{
    // Units of rounding error that do not count as being out of place.
    private const float Tolerance = 0.01f;

    /// <summary>The content in the viewport's space. Content smaller than the view is widened to it around its pivot.</summary>
    private Rect ContentBounds()
    {
        UiRect view = View;
        Vector2 a = InView(Content.Rect.Min), b = InView(Content.Rect.Max);
        Vector2 size = Vector2.Abs(b - a);
        Vector2 missing = Vector2.Max(view.Rect.Size - size, Vector2.Zero);
        return new Rect(Vector2.Min(a, b) - missing * Content.Pivot, size + missing);

        // Climbing by local placements stays exact while the window around the view moves, or is scaled to nothing.
        Vector2 InView(Vector2 local)
        {
            var point = new Vector3(local, 0);
            for (Transform? node = Content; node != view; node = node.Parent)
            {
                if (node is null)
                {
                    return view.InverseTransformPoint(point).AsVector2();
                }

                point = node.LocalPosition + node.LocalRotation.Rotate(point * node.LocalScale);
            }

            return point.AsVector2();
        }
    }

    /// <summary>The move that would bring the content back to its edge, had it been shifted so.</summary>
    private Vector2 WayBack(Vector2 shift)
    {
        if (Edges == ScrollEdges.Free)
        {
            return Vector2.Zero;
        }

        Rect content = ContentBounds(), view = View.Rect;
        Vector2 back = Vector2.Min(view.Min - content.Min - shift, Vector2.Zero)
            + Vector2.Max(view.Max - content.Max - shift, Vector2.Zero);
        return Axes * new Vector2(MathF.Abs(back.X) > Tolerance ? back.X : 0, MathF.Abs(back.Y) > Tolerance ? back.Y : 0);
    }

    private float GetPosition(int axis)
    {
        (float passed, float hidden) = Travel(axis);
        return hidden > Tolerance ? passed / hidden : passed > Tolerance ? 1 : 0;
    }

    private void SetPosition(int axis, float value)
    {
        // Callers fill a list and place it in one go, so the content must have its new size first.
        Layout.RebuildAll();
        (float passed, float hidden) = Travel(axis);
        float move = passed - value * hidden;
        if (MathF.Abs(move) > Tolerance)
        {
            Content.AnchoredPosition += Vector2.Zero.WithElement(axis, move);
            Velocity = Velocity.WithElement(axis, 0);
        }
    }

    /// <summary>How much content lies before the view's lower or left edge, and how much lies outside the view in all.</summary>
    private (float Passed, float Hidden) Travel(int axis)
    {
        Rect content = ContentBounds(), view = View.Rect;
        return ((view.Min - content.Min)[axis], (content.Size - view.Size)[axis]);
    }
}
