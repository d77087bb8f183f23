/*
 * Keeps the owner's items in order and sizes the scroll content to fit them. SetList and
 * AddItemBasedIndex first call Init to find the content, then Adopt the items into it, and
 * ResetListSize works out its length from the grid layout and the line count given by Lines. The
 * order of _listItemGroup and the sibling order under the content have to agree, since the first
 * drives the sizes and the second the layout. Separately, OnFrame compares the scroll position
 * with the batches already asked for and calls for the next.
 */
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// A scroll list whose items the owner makes: laid out by the grid layout of its content, which it sizes to them. It
/// can scroll a line into view, and ask for more data as the content is scrolled down. Nothing is recycled.
/// </summary>
public class List : KfBehaviour
{
    private SceneObject? _content;
    private SceneObject? _viewPort;
    private readonly List<SceneObject?> _listItemGroup = [];
    private ScrollView? _scrollRect;
    private bool _isVertical = true;
    private bool _isAutoDestroy;
    /// <summary>
    /// Batches OnFrame has asked for so far; it only grows, and a new list does not reset it.
    /// </summary>
    private int loadedBufferSize;

    public bool IsLoadedHead;
    public Action<int>? LoadHeadCallBack;

    public int InitialItemNum { get; set; }

    public int BufferSize { get; set; }

    public SceneObject? Content => _content ??= GetComponent<SceneObjectList>()?.SceneObjectLst.FirstOrDefault();

    public SceneObject? ViewPort => _viewPort ??= Transform.Child("Viewport")?.SceneObject;

    public ScrollView? scrollRect => _scrollRect ??= GetComponent<ScrollView>();

    /// <summary>
    /// Reads the field, not the property, so it is null until Init or Content has found the content
    /// object.
    /// </summary>
    private GridLayout? ContentGrid => _content.OrNull()?.GetComponent<GridLayout>();

    public void SetList(List<SceneObject?> gameobjectList, bool isVertical, bool isAutoDestroy)
    {
        Init();
        _isVertical = isVertical;
        // Old items leave the content whether or not they are destroyed, so the grid stops laying
        // them out. Their fate follows the flag given with them, which is why _isAutoDestroy is
        // replaced only after this loop.
        foreach (var item in _listItemGroup)
        {
            if (!item.Exists())
                continue;
            item.Transform.SetParent(null, keepWorld: false);
            if (_isAutoDestroy)
                Scene.Destroy(item);
        }

        _listItemGroup.Clear();
        _listItemGroup.AddRange(gameobjectList);
        _isAutoDestroy = isAutoDestroy;
        if (_content is null)
            return;

        foreach (var item in _listItemGroup)
            Adopt(item);
        ResetListSize();
    }

    public void AddItemBasedIndex(SceneObject? listItem, int index)
    {
        Init();
        if (listItem is null)
            return;

        // An index past the end appends; a negative one makes Insert throw.
        index = Math.Min(index, _listItemGroup.Count);
        _listItemGroup.Insert(index, listItem);
        if (_content is null)
            return;

        Adopt(listItem);
        // Set after Adopt, because a sibling index counts within the current parent.
        listItem.Transform.SiblingIndex = index;
        ResetListSize();
    }

    /// <summary>
    /// Only forgets the item and resizes the content; the object is neither destroyed nor taken
    /// from its parent.
    /// </summary>
    public void RemoveListItem(SceneObject? listItem)
    {
        if (listItem is null || !_listItemGroup.Remove(listItem))
            return;
        ResetListSize();
    }

    public void ResetItemIndex(SceneObject? listItem, int index)
    {
        Init();
        if (listItem is null || !_listItemGroup.Remove(listItem))
            return;

        // The index counts in the list without the item: moving A to 2 in A, B, C gives B, C, A.
        index = Math.Min(index, _listItemGroup.Count);
        _listItemGroup.Insert(index, listItem);
        listItem.Transform.SiblingIndex = index;
    }

    /// <summary>
    /// Leaves the content's size as it was; without destroyObject the objects also stay under their
    /// parent.
    /// </summary>
    public void Clear(bool destoryObject)
    {
        if (destoryObject)
        {
            foreach (var item in _listItemGroup)
                Scene.Destroy(item.OrNull());
        }

        _listItemGroup.Clear();
    }

    /// <summary>The content grows to hold every row (or, sideways, every item) and keeps its other side.</summary>
    public void ResetListSize()
    {
        if (ContentGrid is not { } grid || _content?.Transform is not UiRect content)
            return;

        Vector2 cell = grid.CellSize, spacing = grid.Spacing;
        // One pitch for each line but the last, then a bare cell, the leading padding and a fixed
        // 10: 3 rows of 100 with gaps of 10 and a top padding of 5 give 220 + 100 + 5 + 10 = 335.
        if (_isVertical)
            content.SizeDelta = content.SizeDelta with { Y = ((cell.Y + spacing.Y) * (GetRows() - 1)) + cell.Y + grid.Padding.Top + 10 };
        else
            content.SizeDelta = content.SizeDelta with { X = ((cell.X + spacing.X) * (_listItemGroup.Count - 1)) + cell.X + grid.Padding.Left + 10 };
    }

    public int GetRows() => Lines(0);

    public int GetLines() => Lines(1);

    /// <summary>
    /// The index counts lines along the scroll, not items: with 3 items across, 2 means the third
    /// row.
    /// </summary>
    public void ScrollItemToViewPort(int itemIndex)
    {
        Init();
        if (ContentGrid is not { } grid || _content?.Transform is not UiRect content)
            return;

        int axis = _isVertical ? 1 : 0;
        float offset = itemIndex < 1 ? 0 : itemIndex * (grid.CellSize[axis] + grid.Spacing[axis]);
        // Without a viewport of its own, a scroll view shows what lies within its own rectangle.
        float view = ((_viewPort.OrNull()?.Transform ?? Transform) as UiRect)?.Rect.Size[axis] ?? 0;
        float largest = MathF.Max(content.Rect.Size[axis] - view, 0);
        float at = Math.Clamp(offset, 0, largest);
        var position = content.LocalPosition;
        // Later lines come into view as the content moves up, which is positive Y, or left, which
        // is negative X.
        content.LocalPosition = _isVertical ? position with { Y = at } : position with { X = -at };
    }

    public SceneObject? GetListItemByIndex(int index) => _listItemGroup[index].OrNull();

    public int GetListItemCount() => _listItemGroup.Count;

    /// <summary>
    /// Hands out the live list, not a copy; changes made to it are neither parented nor sized until
    /// the owner does so.
    /// </summary>
    public List<SceneObject?> GetListItemGroup() => _listItemGroup;

    public void DisableGridLayout() => ContentGrid?.Enabled = false;

    public void EnableGridLayout()
    {
        if (_content.OrNull()?.GetComponent<GridLayout>() is { } grid)
            grid.Enabled = true;
    }

    public void DisableScroll() => scrollRect?.Enabled = false;

    public void EnableScroll() => scrollRect?.Enabled = true;

    protected override void OnFrame()
    {
        if (!IsLoadedHead || ContentGrid is not { } grid || _content?.Transform is not UiRect content)
            return;

        // At most one batch is asked for per frame. With BufferSize 10, InitialItemNum 20 and a
        // pitch of 110, the first call passes 20 as soon as Y is at least 0, and the next passes
        // 30 at Y 1100.
        if (content.AnchoredPosition.Y >= (grid.CellSize.Y + grid.Spacing.Y) * (BufferSize * loadedBufferSize))
        {
            LoadHeadCallBack?.Invoke(InitialItemNum + (BufferSize * loadedBufferSize));
            loadedBufferSize++;
        }
    }

    // Asks for the first two batches at once: the one at the start of the data and the one after it.
    private void InitLoadHead()
    {
        LoadHeadCallBack?.Invoke(0);
        LoadHeadCallBack?.Invoke(BufferSize);
    }

    private void Init()
    {
        if (!SceneObject.Exists())
            return;

        _content ??= GetComponent<SceneObjectList>()?.SceneObjectLst.FirstOrDefault();
        _scrollRect ??= GetComponent<ScrollView>();
        // Keeps a viewport that the ViewPort property has already found by child name.
        _viewPort ??= _scrollRect?.Viewport?.SceneObject;
    }

    private void Adopt(SceneObject? item)
    {
        if (!item.Exists() || _content is null)
            return;

        item.Transform.SetParent(_content.Transform, keepWorld: false);
        item.GetComponent<ListItemBehaviour>()?.ScrollRect = scrollRect;
    }

    // Items across the content on one axis, at least one, and the lines that the items take on the other.
    private int Lines(int axis)
    {
        if (ContentGrid is not { } grid || _content?.Transform is not UiRect content)
            return 0;

        float padding = axis == 0 ? grid.Padding.Horizontal : grid.Padding.Vertical;
        float pitch = grid.CellSize[axis] + grid.Spacing[axis];
        // Adding one gap allows for the last cell having none after it, and 0.001 keeps an exact
        // fit from rounding down: a width of 330 less 10 padding, with cells of 100 and gaps of
        // 10, holds 3. The minimum of 1 keeps the division below valid on narrow content.
        int across = Math.Max(1, (int)MathF.Floor((content.Rect.Size[axis] - padding + grid.Spacing[axis] + 0.001f) / pitch));
        return (int)MathF.Ceiling(_listItemGroup.Count / (float)across);
    }
}
