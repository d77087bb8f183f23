namespace Hollowgate.Engine.Ui;

/// <summary>Places its active children in sibling order, anchored to its top left corner.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement, IChildLayout
{
    [Stored]
    public Padding Padding { get; set => ChangeLayout(ref field, value); }

    [Stored]
    public Alignment ChildAlignment { get; set => ChangeLayout(ref field, value); }

    public abstract LayoutSize Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    protected override void OnChildrenChanged() => SetLayoutDirty();

    /// <summary>The children that take part; give the list back with <c>using</c>.</summary>
    protected Scratch<UiRect> TakeChildren()
    {
        var children = Scratch<UiRect>.Take();
        foreach (Transform child in Transform.Children)
        {
            if (child is UiRect { SceneObject.ActiveSelf: true } rect
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                children.Items.Add(rect);
            }
        }

        return children;
    }

    /// <summary>The room inside the padding.</summary>
    protected float Room(Axis axis) => UiRect.Rect.Size[(int)axis] - Padding.Along(axis);

    /// <summary>Where content of that size starts, from the left or top edge.</summary>
    protected float Start(Axis axis, float size) =>
        Padding.Before(axis) + (Room(axis) - size) * ChildAlignment.FromTopLeft()[(int)axis];

    protected static void Place(UiRect child, Axis axis, float start, float size) =>
        child.SetInsetAndSize(axis == Axis.Horizontal ? Edge.Left : Edge.Top, start, size);
}
