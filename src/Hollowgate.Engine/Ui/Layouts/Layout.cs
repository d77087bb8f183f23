namespace Hollowgate.Engine.Ui;

/// <summary>Rebuilds layouts: those marked dirty at the end of the frame, or one at once.</summary>
public static class Layout
{
    /// <summary>Layouts that keep unsettling each other go on in the next frame.</summary>
    private const int MaxRounds = 8;

    private static readonly HashSet<UiRect> Waiting = [];
    private static readonly List<UiRect> Order = [];
    private static UiRect? rebuilding;

    /// <summary>Something changed that the rectangle's own layout, or that of the groups around it, depends on.</summary>
    public static void MarkDirty(UiRect rect)
    {
        while (rect.Parent is UiRect parent && Has<IChildLayout>(parent))
        {
            rect = parent;
        }

        if (Has<ILayoutController>(rect) && (rebuilding is null || !rect.IsWithin(rebuilding)) && Waiting.Add(rect))
        {
            Order.Add(rect);
        }
    }

    /// <summary>Lays out the rectangle and everything active under it.</summary>
    public static void RebuildNow(UiRect rect)
    {
        UiRect? outer = rebuilding;
        rebuilding = rect;
        try
        {
            ArrangeTree(rect, Axis.Horizontal);
            ArrangeTree(rect, Axis.Vertical);
        }
        finally
        {
            rebuilding = outer;
        }
    }

    /// <summary>What the rectangle's components ask for together; nothing is negative, nor preferred below the minimum.</summary>
    public static LayoutSize Measure(UiRect rect, Axis axis)
    {
        (int Priority, float Value) min = (int.MinValue, 0), preferred = min, flexible = min;
        foreach (Component component in rect.SceneObject.Components)
        {
            if (component is ILayoutElement element && component.Enabled)
            {
                LayoutSize size = element.Measure(axis);
                Offer(ref min, element.LayoutPriority, size.Min);
                Offer(ref preferred, element.LayoutPriority, size.Preferred);
                Offer(ref flexible, element.LayoutPriority, size.Flexible);
            }
        }

        return new LayoutSize(min.Value, Math.Max(min.Value, preferred.Value), flexible.Value);

        static void Offer(ref (int Priority, float Value) best, int priority, float value)
        {
            if (value >= 0 && (priority > best.Priority || (priority == best.Priority && value > best.Value)))
            {
                best = (priority, value);
            }
        }
    }

    internal static void MarkParentDirty(UiRect child)
    {
        if (child.Parent is UiRect parent && Has<IChildLayout>(parent))
        {
            MarkDirty(parent);
        }
    }

    internal static void RebuildAll()
    {
        // A forced update from inside a layout leaves the work to the rebuild that is running.
        for (int round = 0; round < MaxRounds && Order.Count > 0 && rebuilding is null; round++)
        {
            int count = Order.Count;
            for (int i = 0; i < count; i++)
            {
                Waiting.Remove(Order[i]);
                if (Order[i].SceneObject.ActiveInHierarchy)
                {
                    RebuildNow(Order[i]);
                }
            }

            Order.RemoveRange(0, count);
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Order.Clear();
    }

    internal static void Arrange<T>(Transform node, Axis axis) where T : ILayoutController
    {
        for (int i = 0; i < node.SceneObject.Components.Length; i++)
        {
            Component component = node.SceneObject.Components[i];
            try
            {
                if (component.Enabled && component is T controller)
                {
                    controller.Arrange(axis);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void ArrangeTree(Transform node, Axis axis)
    {
        Arrange<ISelfLayout>(node, axis);
        Arrange<IChildLayout>(node, axis);
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
            {
                ArrangeTree(node.GetChild(i), axis);
            }
        }
    }

    private static bool Has<T>(UiRect rect)
    {
        foreach (Component component in rect.SceneObject.Components)
        {
            if (component is T && component.IsLive)
            {
                return true;
            }
        }

        return false;
    }
}
