using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// A recycling grid on a scroll view: one page of cells and a few spare lines live, whatever the length of the data.
/// A line that scrolls out at one end moves to the other and shows the entries coming in there.
/// </summary>
public class InfiniteList : TKUIBehaviour
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The component of a cell, told which entry it shows.</summary>
    public interface IInfiniteListItem
    {
        void UpdateItem(int index, SceneObject go, object? data, ScrollView? ScrollRect);

        void RefreshItemUI();
    }

    [UIObject("Content")]
    public SceneObject? ContentGo { get; set; }

    public UiRect? m_Cell;

    /// <summary>(rows, columns) of one view.</summary>
    public Vector2 m_Page;

    public int m_BufferNo;

    public Vector2 m_ItemSpacing;

    public Type? itemType;

    public float paddingTop;

    public Direction direction;

    private readonly List<UiRect> m_InstantiateItems = [];
    private readonly List<UiRect> moving = [];
    private IList m_Datas = Array.Empty<object>();
    private float m_PrevPos;
    private float m_PrevDirectionPos = -10000;
    private int m_CurrentIndex;
    private Vector2 m_InstantiateSize;
    private ScrollView? m_ScrollRect;
    private UiRect? m_Rect;
    private int dataIndex;
    private bool isDragEnd;
    private Action<SceneObject, UiEvent>? dragEnded;

    public Action<int, object?, SceneObject>? UpdateItemCB;
    public Action? MoveToEndCB;
    public Action? MoveOverFlowCB;
    public Action? UpdateCB;

    public Vector2 CellRect => m_Cell is null ? new Vector2(100, 100) : m_Cell.Rect.Size;

    public float CellScale => IsVertical ? CellRect.Y : CellRect.X;

    public float DirectionPos => m_Rect is null ? 0 : IsVertical ? m_Rect.AnchoredPosition.Y : m_Rect.AnchoredPosition.X;

    public int PageScale => IsVertical ? (int)m_Page.Y : (int)m_Page.X;

    public int PageCount => (int)m_Page.X * (int)m_Page.Y;

    public Vector2 InstantiateSize
    {
        get
        {
            if (m_InstantiateSize == Vector2.Zero)
            {
                m_InstantiateSize = IsVertical
                    ? new Vector2(m_Page.X + m_BufferNo, m_Page.Y)
                    : new Vector2(m_Page.X, m_Page.Y + m_BufferNo);
            }

            return m_InstantiateSize;
        }
    }

    public int InstantiateCount => (int)InstantiateSize.X * (int)InstantiateSize.Y;

    /// <summary>
    /// How far the content may travel before the last line is in view. Lines move by a cell and a gap, so this counts
    /// in those pitches; counted in cells alone, a list with gaps stopped recycling before its last entries.
    /// </summary>
    public float MaxPrevPos
    {
        get
        {
            Vector2 whole = GetRectByNum(m_Datas.Count);
            float lines = IsVertical ? whole.X - m_Page.X : whole.Y - m_Page.Y;
            return lines * Pitch;
        }
    }

    public int scale => IsVertical ? -1 : 1;

    public IList Datas => m_Datas;

    public List<UiRect> InstantiateItems => m_InstantiateItems;

    /// <summary>The data index that the first slot shows.</summary>
    public int DataIndex => dataIndex;

    public int CurrentIndex => m_CurrentIndex;

    private bool IsVertical => direction == Direction.Vertical;

    private float Pitch => (IsVertical ? m_ItemSpacing.Y : m_ItemSpacing.X) + CellScale;

    public List<UiRect> GetListItemGroup() => m_InstantiateItems;

    /// <summary>Takes a new data list and fills the grid from its first entry, at the top.</summary>
    public void Data(IList data)
    {
        m_Datas = data;
        for (int i = 0; i < m_InstantiateItems.Count; i++)
            Scene.DestroyNow(m_InstantiateItems[i].OrNull()?.SceneObject);
        m_InstantiateItems.Clear();

        SetBound(GetRectByNum(data.Count));
        (dataIndex, m_PrevPos, m_CurrentIndex) = (0, 0, 0);
        m_Rect?.AnchoredPosition = Vector2.Zero;

        int count = Math.Min(data.Count, InstantiateCount);
        for (int i = 0; i < count; i++)
            CreateItem(i);
    }

    /// <summary>Takes another list for the same entries; nothing is shown anew.</summary>
    public void UpdateData(IList data) => m_Datas = data;

    /// <summary>Shows the entries again after the owner removed the one that this cell showed.</summary>
    public void DelListItem(UiRect rectTransform)
    {
        int slot = m_InstantiateItems.IndexOf(rectTransform);
        if (slot < 0)
            slot = m_InstantiateItems.Count;

        for (int i = slot; i < m_InstantiateItems.Count; i++)
            UpdateItem(i + dataIndex, m_InstantiateItems[i]);
        SetBound(GetRectByNum(m_Datas.Count));
    }

    /// <summary>Grows the content for entries the owner appended, and shows them in the idle cells from that index.</summary>
    public void ResetContentSize(int index)
    {
        SetBound(GetRectByNum(m_Datas.Count));
        foreach (var cell in m_InstantiateItems)
        {
            if (!cell.SceneObject.ActiveSelf)
                UpdateItem(index++, cell);
        }
    }

    public void RefreshItemUI()
    {
        foreach (var cell in m_InstantiateItems)
        {
            if (cell.SceneObject.ActiveSelf && cell.SceneObject.GetComponent<IInfiniteListItem>() is { } item)
                item.RefreshItemUI();
        }
    }

    public void Clear()
    {
        foreach (var cell in m_InstantiateItems)
            Scene.Destroy(cell.OrNull()?.SceneObject);
        m_InstantiateItems.Clear();
        UIEventListenerMgr.RemoveEventListener<EndDragListener>(SceneObject);
    }

    /// <summary>The (rows, columns) of a grid of that many entries.</summary>
    public Vector2 GetRectByNum(int num) => IsVertical
        ? new Vector2(MathF.Ceiling(num / m_Page.Y), m_Page.Y)
        : new Vector2(m_Page.X, MathF.Ceiling(num / m_Page.X));

    /// <summary>Where a cell showing that entry stands, from the content's top left corner.</summary>
    public Vector2 GetPosByIndex(int index)
    {
        int row, column;
        if (IsVertical)
            (row, column) = (index / (int)m_Page.Y, index % (int)m_Page.Y);
        else
            (row, column) = (index % (int)m_Page.X, index / (int)m_Page.X);

        Vector2 cell = CellRect;
        return new Vector2(
            (column * (cell.X + m_ItemSpacing.X)) + (cell.X / 2),
            -paddingTop - (row * (cell.Y + m_ItemSpacing.Y)) - (cell.Y / 2));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ScrollRect = GetComponent<ScrollView>();
        direction = m_ScrollRect is { Horizontal: true } ? Direction.Horizontal : Direction.Vertical;
        m_Rect = ContentGo?.Transform as UiRect;
        dragEnded = (_, _) => isDragEnd = true;
        UIEventListenerMgr.RegisterEventListener<EndDragListener>(SceneObject, dragEnded);
    }

    protected override void OnFrame()
    {
        float position = DirectionPos;
        if (UpdateCB is not null && MathF.Abs(position - m_PrevDirectionPos) > 1)
            UpdateCB();
        m_PrevDirectionPos = position;

        if (!Recycle(position))
            return;

        if (isDragEnd)
            MoveToEnd();
    }

    // Moves lines until the view is covered; false when a list end stopped it.
    private bool Recycle(float position)
    {
        float pitch = Pitch;
        int perLine = PageScale;
        while ((position * scale) - m_PrevPos < -2 * pitch)
        {
            if (m_PrevPos <= -MaxPrevPos)
                return false;

            m_PrevPos -= pitch;
            int slots = m_InstantiateItems.Count;
            TakeLine(0, perLine);
            for (int k = 0; k < moving.Count; k++)
                MoveItemToIndex(k + slots + (m_CurrentIndex * perLine), moving[k]);
            m_InstantiateItems.AddRange(moving);
            m_CurrentIndex++;
            dataIndex = m_CurrentIndex * perLine;
        }

        while ((position * scale) - m_PrevPos > -pitch)
        {
            if (MathF.Round(m_PrevPos) >= 0)
                return false;

            m_CurrentIndex--;
            m_PrevPos += pitch;
            if (m_CurrentIndex < 0)
                return false;

            TakeLine(m_InstantiateItems.Count - perLine, perLine);
            for (int k = 0; k < moving.Count; k++)
                MoveItemToIndex(k + (m_CurrentIndex * perLine), moving[k]);
            m_InstantiateItems.InsertRange(0, moving);
            dataIndex = m_CurrentIndex * perLine;
        }

        return true;
    }

    private void TakeLine(int from, int count)
    {
        from = Math.Max(from, 0);
        count = Math.Min(count, m_InstantiateItems.Count - from);
        moving.Clear();
        for (int i = 0; i < count; i++)
            moving.Add(m_InstantiateItems[from + i]);
        m_InstantiateItems.RemoveRange(from, count);
    }

    private void MoveToEnd()
    {
        if (m_Rect is null)
            return;

        float h = m_InstantiateItems.Count > 0 ? m_InstantiateItems[0].Rect.Height : 200;
        float viewport = (m_ScrollRect?.Viewport ?? Transform as UiRect)?.Rect.Height ?? 0;
        float span = m_Rect.Rect.Height - viewport;
        float y = m_Rect.AnchoredPosition.Y;
        if (y > (2 * h / 3) + span)
        {
            MoveOverFlowCB?.Invoke();
            isDragEnd = false;
        }

        if (y > span - 100)
        {
            MoveToEndCB?.Invoke();
            isDragEnd = false;
        }
    }

    private void SetBound(Vector2 bound)
    {
        if (m_Rect is null)
            return;

        Vector2 cell = CellRect;
        m_Rect.SizeDelta = new Vector2(
            ((bound.Y - 1) * (cell.X + m_ItemSpacing.X)) + cell.X + 5,
            paddingTop + ((bound.X - 1) * (cell.Y + m_ItemSpacing.Y)) + cell.Y + 5);
    }

    private void CreateItem(int index)
    {
        if (m_Cell is null || ContentGo is null)
            return;

        var made = Scene.Instantiate(m_Cell.SceneObject, ContentGo.Transform);
        var cell = (UiRect)made.Transform;
        (cell.AnchorMin, cell.AnchorMax) = (new Vector2(0, 1), new Vector2(0, 1));
        cell.AnchoredPosition = GetPosByIndex(index);
        m_InstantiateItems.Add(cell);
        if (itemType is not null && made.GetComponent(itemType) is null)
            made.AddComponent(itemType);
        UpdateItem(index, cell);
    }

    private void MoveItemToIndex(int index, UiRect cell)
    {
        cell.AnchoredPosition = GetPosByIndex(index);
        UpdateItem(index, cell);
    }

    private void UpdateItem(int index, UiRect cell)
    {
        var go = cell.SceneObject;
        if (index >= m_Datas.Count)
        {
            go.SetActive(false);
            return;
        }

        if (!go.ActiveSelf)
            go.SetActive(true);

        object? data = m_Datas[index];
        go.GetComponent<IInfiniteListItem>()?.UpdateItem(index, go, data, m_ScrollRect);
        UpdateItemCB?.Invoke(index, data, go);
    }
}
