namespace Hollowgate.Game.Kf.UI;

/// <summary>
/// Lays out any number of items as a grid in a scroll view with a fixed set of views: the row that scrolls out moves to
/// the other end and is filled for the items coming in. To the layout it is as large as the whole grid, so the scroll
/// view scrolls over every item.
/// </summary>
public partial class InfinityScrollGroup : UiComponent, ILayoutElement
{
    public enum Axis
    {
        /// <summary>Rows of <see cref="constraintCount"/> items, scrolling up and down.</summary>
        Horizontal = 0,

        /// <summary>Columns of <see cref="constraintCount"/> items, scrolling sideways.</summary>
        Vertical = 1,
    }

    public SceneObject? copyItemChild;
    public int itemCount;
    public ScrollView? scrollRect;
    public Padding padding;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Axis sortAxis = Axis.Horizontal;
    public int constraintCount = 1;

    /// <summary>The least length of the grid along the scroll; 0 for none.</summary>
    public float MinScrollLength;

    public Action<int, SceneObject>? updateChildCallBack;
    public Dictionary<Type, ComponentAction> updateChildComponentCallBack = [];
    public Action<Vector2>? onSizeChange;
    public List<UiRect> rectChildren = [];
    public Dictionary<SceneObject, Component[]> objToCompnent = [];
    public int lastRowIndex;
    public List<SceneObject> childCache = [];

    private Vector2 m_TotalMinSize;
    private Vector2 m_TotalPreferredSize;
    private Vector2 m_TotalFlexibleSize;

    public int displayItemCount => rectChildren.Count;

    public int displayMaxRow => CeilDiv(displayItemCount, constraintCount);

    public int itemMaxRow => CeilDiv(itemCount, constraintCount);

    public float minWidth => m_TotalMinSize.X;

    public float preferredWidth => m_TotalPreferredSize.X;

    public float flexibleWidth => m_TotalFlexibleSize.X;

    public float minHeight => m_TotalMinSize.Y;

    public float preferredHeight => m_TotalPreferredSize.Y;

    public float flexibleHeight => m_TotalFlexibleSize.Y;

    public int layoutPriority => 0;

    private float W => cellSize.X + spacing.X;

    private float H => cellSize.Y + spacing.Y;

    public void Init(int displayCount, int itemCount, SceneObject? copyItemChild)
    {
        foreach (var view in rectChildren)
        {
            objToCompnent.Remove(view.SceneObject);
            Scene.Destroy(view.SceneObject);
        }

        rectChildren.Clear();
        if (copyItemChild is not null)
            this.copyItemChild = copyItemChild;

        SetDisplayCount(displayCount);
        this.itemCount = itemCount;
        UpdateLayoutChildren(false, false);
        UpdateLayout();
    }

    public void SetDisplayCount(int n)
    {
        while (rectChildren.Count < n)
            CreateNewDisplayChild();

        while (rectChildren.Count > n)
            DestroyChild(rectChildren[0]);
    }

    /// <exception cref="InvalidOperationException">There is no template, or it is not a rectangle.</exception>
    public void CreateNewDisplayChild()
    {
        SceneObject view;
        if (childCache.Count > 0)
        {
            view = childCache[0];
            childCache.RemoveAt(0);
        }
        else
        {
            view = Scene.Instantiate(copyItemChild.OrNull()
                ?? throw new InvalidOperationException($"The grid {Transform.Path} has no item template."));
            objToCompnent[view] = view.Components.ToArray();
            view.SetActive(false);
        }

        if (view.Transform is not UiRect rect)
        {
            // A copy that can never be laid out would stay in the scene, one more at every filling.
            objToCompnent.Remove(view);
            Scene.DestroyNow(view);
            throw new InvalidOperationException($"copyItem({copyItemChild?.Name}) is not a RectTransform type");
        }

        rect.SetParent(Transform, keepWorld: false);
        rectChildren.Add(rect);
    }

    /// <summary>Takes the view out of the list and keeps it for reuse.</summary>
    public void DestroyChild(UiRect view)
    {
        rectChildren.Remove(view);
        view.SceneObject.SetActive(false);
        childCache.Add(view.SceneObject);
    }

    public void SetItemCount(int n, bool callUpdate)
    {
        itemCount = n;
        UpdateLayoutChildren(false, false);
    }

    public void RefreshAll() => UpdateLayoutChildren(false, true);

    /// <summary>Gives every view the cell's size, hung from its top left corner.</summary>
    public void UpdateLayout()
    {
        var corner = new Vector2(0, 1);
        foreach (var view in rectChildren)
        {
            (view.AnchorMin, view.AnchorMax, view.Pivot) = (corner, corner, corner);
            view.SizeDelta = cellSize;
        }
    }

    public void RegUpdateCallback(Action<int, SceneObject> callback) => updateChildCallBack += callback;

    public void UnRegUpdateCallback(Action<int, SceneObject> callback) => updateChildCallBack -= callback;

    public void RegUpdateCallback<T>(Action<int, T> callback) where T : Component
    {
        if (!updateChildComponentCallBack.TryGetValue(typeof(T), out var entry))
            updateChildComponentCallBack[typeof(T)] = entry = new ChildComponentAction<T>();

        ((ChildComponentAction<T>)entry).callBack += callback;
    }

    public void UnRegUpdateCallback<T>(Action<int, T> callback) where T : Component
    {
        if (updateChildComponentCallBack.TryGetValue(typeof(T), out var entry))
            ((ChildComponentAction<T>)entry).callBack -= callback;
    }

    public void UpdateChildListCallback(int index, SceneObject view)
    {
        updateChildCallBack?.Invoke(index, view);
        if (!objToCompnent.TryGetValue(view, out var components))
            return;

        foreach (var component in components)
        {
            if (updateChildComponentCallBack.TryGetValue(component.GetType(), out var entry))
                entry.Invoke(index, component);
        }
    }

    public float GetTotalMinSize(int axis) => m_TotalMinSize[axis];

    public float GetTotalPreferredSize(int axis) => m_TotalPreferredSize[axis];

    public float GetTotalFlexibleSize(int axis) => m_TotalFlexibleSize[axis];

    public LayoutSize Measure(Engine.Ui.Axis axis) => axis == Engine.Ui.Axis.Horizontal
        ? new LayoutSize(minWidth, preferredWidth, flexibleWidth)
        : new LayoutSize(minHeight, preferredHeight, flexibleHeight);

    /// <summary>The totals are worked out when the views are laid out, not when the layout asks.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollRect?.ValueChanged += Scroll;
    }

    protected override void OnDestroy()
    {
        scrollRect?.ValueChanged -= Scroll;
        base.OnDestroy();
    }

    private static int CeilDiv(int count, int per) => per <= 0 ? 0 : (count + per - 1) / per;
}
