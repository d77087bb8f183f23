/*
 * Init takes the template and the length callback, SetItemDataList takes the entries, and from
 * then on OnFrame compares the content's position with the last one and lets StepForward or
 * StepBackward move the shown range. SetScrollPosition rebuilds that range from nothing, for jumps
 * and for an empty view. The shown items lie in _showItemList in index order, running from
 * _min_show_index to _max_show_index, and their objects go to and from the pool.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// A recycling list of items of different lengths, one a line: only those reaching into the view exist, and as the
/// content scrolls one item a frame comes in at the edge that opens while the one that left goes back to a pool.
/// </summary>
public class UnlimitedList : TKUIBehaviour
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Direction _direction = Direction.Vertical;
    public float _spacing;
    public SceneObject? _itemTemp;
    public Func<object?, float>? _getItemSizeFun;

    private UiRect? _content;
    private SceneObject? _cacheRoot;
    private IList? _dataList;
    private readonly ItemObjPool _itemObjPool = new();
    private float _viewSize;
    private float _contentSize;
    private float _prePosition;
    private readonly List<UnlimitedItem> _showItemList = [];
    private int _min_show_index = -1;
    private int _max_show_index = -1;
    /// <summary>
    /// Is -1 for a vertical list, whose items lie at falling y positions, and 1 for a horizontal
    /// one. A position times this factor is a distance from the head of the list, so the same
    /// comparisons serve both directions.
    /// </summary>
    private int _directionFactor = 1;
    private float _original_content_pos;
    private Vector2 _tempOffsetMin, _tempOffsetMax;

    public SceneObject? ContentGo => _content?.SceneObject;

    public int _itemCount => _dataList?.Count ?? 0;

    public float ViewSize => _viewSize;

    public float ContentSize => _contentSize;

    public IReadOnlyList<UnlimitedItem> ShownItems => _showItemList;

    internal int DirectionFactor => _directionFactor;

    internal bool IsVertical => _direction == Direction.Vertical;

    internal SceneObject? ItemTemplate => _itemTemp;

    /// <summary>
    /// Reads and writes the scrolling axis alone; without a content it reads 0 and ignores writes.
    /// </summary>
    public float ContentPositon
    {
        get => _content is null ? 0 : _content.AnchoredPosition[Axis];
        set => _content?.AnchoredPosition = _content.AnchoredPosition.WithElement(Axis, value);
    }

    private int Axis => IsVertical ? 1 : 0;

    // How far the content has scrolled forward.
    private float Travel => -ContentPositon * _directionFactor;

    /// <summary>
    /// Needs a list set by SetItemDataList and an index within it.
    /// </summary>
    public object? GetItemData(int index) => _dataList![index];

    /// <summary>
    /// _direction must be chosen before this call, because the factor is worked out here. A false
    /// result means that the template has no UnlimitedItem; the pool then has no template and the
    /// list cannot show anything.
    /// </summary>
    public bool Init(SceneObject temp, float spacing, Func<object?, float> getItemSizeFun)
    {
        _cacheRoot = new SceneObject("cache_root");
        _cacheRoot.AddComponent<UiRect>();
        _cacheRoot.Transform.SetParent(Transform, keepWorld: false);
        ReadView();
        _directionFactor = IsVertical ? -1 : 1;

        _itemTemp = temp;
        temp.SetActive(false);
        _spacing = spacing;
        if (temp.GetComponent<UnlimitedItem>() is null)
            return false;

        // Kept so that Attach can put a reused item back to the template's layout.
        var rect = (UiRect)temp.Transform;
        (_tempOffsetMin, _tempOffsetMax) = (rect.OffsetMin, rect.OffsetMax);
        _getItemSizeFun = getItemSizeFun;
        _itemObjPool.Init(_cacheRoot, temp);
        return true;
    }

    public void SetItemDataList(IList dataList, bool reset_position, bool fill_content)
    {
        ClearAll();
        // The list is held by reference, but the content's size is summed here, so after adding or
        // removing entries call this again.
        _dataList = dataList;
        _contentSize = 0;
        for (int i = 0; i < dataList.Count; i++)
            _contentSize += SizeOf(i);
        // Gaps lie between items, not after the last: lengths 100, 50 and 80 with a spacing of 10
        // give 230 + 20 = 250.
        if (dataList.Count > 0)
            _contentSize += _spacing * (dataList.Count - 1);

        // Without this no items are shown yet; the next OnFrame finds none and fills the view at
        // the content's current position, whatever reset_position says.
        if (fill_content)
            SetScrollPosition(reset_position ? _original_content_pos : ContentPositon);

        // The enum is named in full because this class's own Axis property hides its short name.
        _content?.SetSize(IsVertical ? Hollowgate.Engine.Ui.Axis.Vertical : Hollowgate.Engine.Ui.Axis.Horizontal, _contentSize);
    }

    public void SetScrollPosition(float pos)
    {
        float range = _contentSize - _viewSize;
        // Content shorter than the view stays at 0. This also keeps a negative range from
        // Math.Clamp, which throws when the lower bound is above the upper. With content 1000 and
        // view 400, a vertical list may lie from 0 to 600 and a horizontal one from -600 to 0.
        if (_viewSize > _contentSize)
            ContentPositon = 0;
        else
            ContentPositon = IsVertical ? Math.Clamp(pos, 0, range) : Math.Clamp(pos, -range, 0);

        ReturnShown();
        if (_dataList is not null)
        {
            // Walks from the head, adding up lengths. With items of 100, a spacing of 10, a view
            // of 200 and a travel of 250, the starts are 0, 110, 220, 330, 440 and 550: item 1
            // ends at 210 and is skipped, items 2 to 4 are shown, and 550 is past 450, which ends
            // the walk.
            float view = Travel, start = 0;
            for (int i = 0; i < _dataList.Count; i++)
            {
                float length = SizeOf(i);
                if (start > view + _viewSize)
                    break;

                if (start + length > view)
                {
                    var item = Attach(i);
                    _showItemList.Add(item);
                    // Must follow Attach, as an item ignores its position until its Init has run.
                    item.Position = start * _directionFactor;
                }

                start += length + _spacing;
            }
        }

        (_min_show_index, _max_show_index) = _showItemList.Count == 0
            ? (0, 0)
            : (_showItemList[0].Index, _showItemList[^1].Index);
        // The jump is recorded as seen, so the next OnFrame does not take it for scrolling.
        _prePosition = ContentPositon;
    }

    public void GoHead() => SetScrollPosition(0);

    /// <summary>
    /// For content 1000 and view 400 this gives 600 in a vertical list and -600 in a horizontal
    /// one; content that fits gives 0.
    /// </summary>
    public void GoTail() => SetScrollPosition(-MathF.Max(_contentSize - _viewSize, 0) * _directionFactor);

    public void ResetSize()
    {
        // Also records the current position as the one to reset to, so the refill below stays
        // where the content is, within the new limits.
        ReadView();
        // Kept aside because ClearAll drops the list.
        var data = _dataList;
        ClearAll();
        if (data is not null)
            SetItemDataList(data, true, true);
    }

    public void ClearAll()
    {
        _dataList = null;
        ReturnShown();
        (_min_show_index, _max_show_index) = (0, 0);
    }

    public void UpdateShow()
    {
        foreach (var item in _showItemList)
            item.UpdateUI();
    }

    public UnlimitedItem? GetLastItem() => _showItemList.Count > 0 ? _showItemList[^1] : null;

    internal float SizeOf(int index) => _getItemSizeFun?.Invoke(_dataList![index]) ?? 0;

    protected override void OnFrame()
    {
        if (_dataList is not { Count: > 0 } || _content is null)
            return;

        float p = ContentPositon;
        // Nothing is left to step from, so the view is rebuilt at this position.
        if (_showItemList.Count == 0)
        {
            SetScrollPosition(p);
            return;
        }

        int f = _directionFactor;
        float view = Travel;
        // Scrolling a vertical list from 100 to 150 compares -150 with -100, which is smaller and
        // so forward.
        if (p * f < _prePosition * f)
            StepForward(view, f);
        else if (p * f > _prePosition * f)
            StepBackward(view, f);

        if (p != _prePosition)
            _prePosition = p;
    }

    private void StepForward(float view, int f)
    {
        var first = _showItemList[0];
        // The item's far edge measured from the start of the view. An item at 220 of length 100
        // with a travel of 330 gives -10, so it has left entirely.
        if ((first.Position * f) - view + first.Length < 0)
        {
            first.Clear();
            Return(first);
            _showItemList.RemoveAt(0);
            _min_show_index++;
            // A new item is placed from its neighbour, and none is left; the next OnFrame rebuilds
            // the view.
            if (_showItemList.Count == 0)
                return;
        }

        var last = _showItemList[^1];
        // Adds an item once the last one ends inside the view: at 440 with length 100 and a travel
        // of 350 it ends at 190 of 200, and with a spacing of 10 the next goes to 550.
        if (_max_show_index < _itemCount - 1 && (last.Position * f) - view + last.Length < _viewSize)
        {
            var item = Attach(++_max_show_index);
            item.Position = last.Position + ((last.Length + _spacing) * f);
            _showItemList.Add(item);
        }
    }

    private void StepBackward(float view, int f)
    {
        var last = _showItemList[^1];
        // Going back, the last item leaves when its near edge passes the far end of the view.
        if ((last.Position * f) - view > _viewSize)
        {
            last.Clear();
            Return(last);
            _showItemList.RemoveAt(_showItemList.Count - 1);
            _max_show_index--;
            if (_showItemList.Count == 0)
                return;
        }

        var first = _showItemList[0];
        if (_min_show_index > 0 && (first.Position * f) - view > 0)
        {
            var item = Attach(--_min_show_index);
            // The new item lies before its neighbour, so its own length counts, which Init has
            // just set: before an item at 220, one of length 100 with a spacing of 10 goes to 110.
            item.Position = first.Position - ((item.Length + _spacing) * f);
            _showItemList.Insert(0, item);
        }
    }

    private void ReadView()
    {
        var scroll = GetComponent<ScrollView>();
        _content = scroll?.Content;
        // Without a scroll viewport, the list's own rectangle serves as the view.
        var viewport = scroll?.Viewport ?? Transform as UiRect;
        _viewSize = viewport is null ? 0 : IsVertical ? viewport.Rect.Height : viewport.Rect.Width;
        _original_content_pos = ContentPositon;
    }

    private UnlimitedItem Attach(int index)
    {
        var go = _itemObjPool.Get();
        go.SetActive(true);
        go.Transform.SetParent(_content!, keepWorld: false);
        go.Transform.LocalScale = _itemTemp!.Transform.LocalScale;
        var rect = (UiRect)go.Transform;
        // Offsets are relative to the parent, so they are set after it. They wipe the place and
        // length of the item's last use, and Init then sets the new length over them.
        rect.OffsetMax = _tempOffsetMax;
        rect.OffsetMin = _tempOffsetMin;
        var item = go.GetComponent<UnlimitedItem>()!;
        item.Init(index, _dataList![index], this);
        return item;
    }

    private void Return(UnlimitedItem item) => _itemObjPool.Recycle(item.SceneObject);

    private void ReturnShown()
    {
        foreach (var item in _showItemList)
            Return(item);
        _showItemList.Clear();
    }

    /// <summary>The idle item objects, reused oldest first.</summary>
    public sealed class ItemObjPool
    {
        private readonly Queue<SceneObject> objList = new();
        private SceneObject? _temp;
        private SceneObject? _root;

        public int IdleCount => objList.Count;

        public void Init(SceneObject recyle_root, SceneObject temp)
        {
            (_root, _temp) = (recyle_root, temp);
            temp.SetActive(false);
        }

        public SceneObject Get()
        {
            if (objList.Count == 0)
                return Scene.Instantiate(_temp!);

            var go = objList.Dequeue();
            // Recycle keeps the object's place in the world, which can change its local scale, so
            // the scale is taken from the template again.
            go.Transform.LocalScale = _temp!.Transform.LocalScale;
            return go;
        }

        public void Recycle(SceneObject obj)
        {
            obj.SetActive(false);
            obj.Transform.SetParent(_root?.Transform, keepWorld: true);
            objList.Enqueue(obj);
        }
    }
}

/// <summary>An item of an <see cref="UnlimitedList"/>; a subclass draws its entry.</summary>
public class UnlimitedItem : TKUIBehaviour
{
    private UiRect? _rectTransform;
    private UnlimitedList? _list;
    private object? _baseItemData;

    public int Index { get; private set; }

    public object? ItemData => _baseItemData;

    public UnlimitedList? List => _list;

    /// <summary>The item's length along its list.</summary>
    public float Length => _rectTransform is null || _list is null ? 0
        : _list.IsVertical ? _rectTransform.Rect.Height : _rectTransform.Rect.Width;

    /// <summary>The item's anchored position along its list; across it, the template's.</summary>
    public float Position
    {
        get => _rectTransform is null || _list is null ? 0 : _rectTransform.AnchoredPosition[_list.IsVertical ? 1 : 0];
        set
        {
            // Does nothing before Init has given the item its list and rectangle.
            if (_rectTransform is null || _list?.ItemTemplate?.Transform is not UiRect template)
                return;

            _rectTransform.AnchoredPosition = template.AnchoredPosition.WithElement(_list.IsVertical ? 1 : 0, value);
            _rectTransform.LocalPosition = _rectTransform.LocalPosition with { Z = template.LocalPosition.Z };
        }
    }

    /// <summary>
    /// An override must call this base method, or Length stays 0 and Position takes no value. The
    /// list is stored before the size is set, because Length and Position need it to choose their
    /// axis.
    /// </summary>
    public virtual void Init(int index, object? itemData, UnlimitedList list)
    {
        (_list, _baseItemData, Index) = (list, itemData, index);
        _rectTransform = (UiRect)Transform;
        _rectTransform.SetSize(list.IsVertical ? Axis.Vertical : Axis.Horizontal, list.SizeOf(index));
    }

    /// <summary>
    /// UpdateShow calls this on shown items. Attach calls Init alone, so a subclass that draws on
    /// coming into view must do so from there.
    /// </summary>
    public virtual void UpdateUI() { }

    /// <summary>
    /// Lets go of the entry, so that an idle item in the pool does not keep it alive.
    /// </summary>
    public virtual void Clear() => _baseItemData = null;
}
