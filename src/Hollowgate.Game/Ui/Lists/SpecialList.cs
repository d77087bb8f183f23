/*
 * Lines up a row of items with a set of slot markers. OnCreate finds the content and the markers;
 * SetItem places the items, derives the depth and scale slopes and hooks the content's
 * ListItemBehaviour, and until it has run drags do nothing. OnDrag moves the items, OnEndDrag
 * picks the one to rest in the middle and fills _endPos and _endScale, and Snap starts the moves.
 * MoveEnded counts them and tells the owner.
 */
using Hollowgate.Game.FramePlugins;
using Hollowgate.Game.KfAction;

namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// A row dragged sideways whose items sink and shrink away from the middle slot marker, and which settles with the
/// nearest item on that marker and its neighbours on theirs, telling its owner once which item rests in the middle.
/// </summary>
public class SpecialList : KfBehaviour
{
    private const float SnapSeconds = 0.1f;

    private float _screenScalerFactor = 1;
    private SceneObject? _content;
    private SceneObject? _posContent;
    private readonly List<SceneObject> _posList = [];
    private SceneObject? _middlePos;
    private float _ZPosDeta;
    private float _scaleDeta;
    private readonly List<SceneObject> items = [];
    private readonly List<Vector3> _endPos = [];
    private readonly List<Vector3> _endScale = [];
    private int movendNum;
    private bool isCanSroll = true;

    public Action<int, SceneObject>? StopMiddleCallBack;

    public int StopMiddleIndex { get; private set; }

    public SceneObject? StopMiddleObject { get; private set; }

    public float ScreenScalerFactor { get => _screenScalerFactor; set => _screenScalerFactor = value; }

    public SceneObject? content => _content;

    /// <summary>
    /// Five markers give slot 2; an even count takes the lower of the two middle slots, so four
    /// give slot 1.
    /// </summary>
    private int Middle => (_posList.Count - 1) / 2;

    public void SetItem(List<SceneObject> listitems, int offset)
    {
        if (_posList.Count < 3 || _content is null)
            return;

        float gap = Marker(2).X - Marker(1).X;
        var last = Marker(_posList.Count - 1);
        for (int k = 0; k < listitems.Count; k++)
        {
            var item = listitems[k];
            item.Transform.SetParent(_content.Transform, keepWorld: false);
            int slot = offset + k;
            if (slot < _posList.Count)
                (item.Transform.LocalPosition, item.Transform.LocalScale) = (Marker(slot), _posList[slot].Transform.LocalScale);
            else
                item.Transform.LocalPosition = last with { X = last.X + (gap * (slot - _posList.Count + 1)) };

            if (slot == Middle)
                StopMiddleCallBack?.Invoke(k, item);
        }

        _endPos.Clear();
        _endScale.Clear();
        items.Clear();
        // The row is read back from the content's children, so children already there take part
        // too, and the index reported after a snap follows child order.
        foreach (var child in _content.Transform.Children)
        {
            _endPos.Add(Vector3.Zero);
            _endScale.Add(Vector3.One);
            items.Add(child.SceneObject);
        }

        _middlePos = _posList[Middle];
        // With five markers, slot 1 at x -100 and z 0, and slot 2 at x 0 and z -50, the slope is
        // 50 / 100 = 0.5, so DepthAt(-40) gives -50 + 20 = -30.
        _ZPosDeta = (Marker(1).Z - Marker(2).Z) / (Marker(2).X - Marker(1).X);
        _scaleDeta = (_posList[2].Transform.LocalScale.X - _posList[1].Transform.LocalScale.X) / (Marker(2).X - Marker(1).X);

        var surface = _content.GetComponent<ListItemBehaviour>()!;
        surface.OnItemDrag ??= (_, pointer) => OnDrag(pointer);
        surface.OnItemEndDrag ??= (_, _) => OnEndDrag();
    }

    public void DisableScroll() => isCanSroll = false;

    public void EnableScroll() => isCanSroll = true;

    /// <summary>The depth at a local x: lowest on the middle marker, never above 0.</summary>
    public float DepthAt(float x) => MathF.Min(MiddleMarker.Z + (MathF.Abs(x - MiddleMarker.X) * _ZPosDeta), 0);

    /// <summary>
    /// Needs _middlePos, which SetItem sets. With a middle scale of 1 and a slope of 0.002, an item
    /// 50 away gets 0.9.
    /// </summary>
    public float ScaleAt(float x) => _middlePos!.Transform.LocalScale.X - (MathF.Abs(x - MiddleMarker.X) * _scaleDeta);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first listed object holds the items, the second the markers, whose child order
        // numbers the slots.
        var listed = GetComponent<SceneObjectList>()?.SceneObjectLst;
        (_content, _posContent) = (listed?.ElementAtOrDefault(0), listed?.ElementAtOrDefault(1));
        if (_content is not null && _content.GetComponent<ListItemBehaviour>() is null)
            _content.AddComponent<ListItemBehaviour>();
        if (_posContent is null)
            return;
        foreach (var marker in _posContent.Transform.Children)
            _posList.Add(marker.SceneObject);
    }

    private Vector3 MiddleMarker => _middlePos!.Transform.LocalPosition;

    private Vector3 Marker(int k) => _posList[k].Transform.LocalPosition;

    private void OnDrag(PointerEvent pointer)
    {
        if (!isCanSroll || _middlePos is null)
            return;

        float dx = pointer.Delta.X * _screenScalerFactor;
        var (first, last) = (Marker(0), Marker(_posList.Count - 1));
        foreach (var item in items)
        {
            var at = item.Transform.LocalPosition;
            float x = at.X + dx;
            // Past either end marker an item takes the first marker's height and depth and keeps
            // its scale.
            if (x < first.X || x > last.X)
            {
                item.Transform.LocalPosition = new Vector3(x, first.Y, first.Z);
                continue;
            }

            item.Transform.LocalPosition = new Vector3(x, at.Y, DepthAt(x));
            item.Transform.LocalScale = new Vector3(ScaleAt(x));
        }
    }

    private void OnEndDrag()
    {
        if (!isCanSroll || _middlePos is null || items.Count == 0)
            return;

        float gap = Marker(2).X - Marker(1).X, middleX = MiddleMarker.X;
        int m = Middle, count = _posList.Count;
        // With a gap of 100, an item less than 50 from the middle is chosen. If that is item 3 of
        // a row on five markers, item 1 goes to marker 0, while item 0 has no marker and only
        // moves by the shift.
        int near = items.FindIndex(item => MathF.Abs(item.Transform.LocalPosition.X - middleX) < gap / 2);
        if (near >= 0)
        {
            float shift = middleX - X(near);
            for (int i = 0; i < items.Count; i++)
            {
                int marker = m + (i - near);
                if (marker >= 0 && marker < count)
                    Target(i, marker);
                else
                    Target(i, new Vector3(X(i) + shift, items[i].Transform.LocalPosition.Y, 0), items[i].Transform.LocalScale);
            }

            Rest(near);
        }
        else if (X(0) > middleX)
        {
            // The first item comes back to the middle. With five markers, items 0 to 2 take
            // markers 2 to 4, and later ones move left by the shift at the last marker's scale.
            float shift = X(0) - middleX;
            for (int k = 0; k < items.Count; k++)
            {
                if (m + k < count)
                    Target(k, m + k);
                else
                    Target(k, new Vector3(X(k) - shift, items[k].Transform.LocalPosition.Y, 0), _posList[^1].Transform.LocalScale);
            }

            Rest(0);
        }
        else
        {
            // Here the last item goes to the middle and the earlier ones fill the markers to its
            // left; those left over move by the shift at the first marker's scale.
            int lastItem = items.Count - 1;
            float shift = middleX - X(lastItem);
            for (int k = lastItem; k >= 0; k--)
            {
                int marker = m - (lastItem - k);
                if (marker >= 0)
                    Target(k, marker);
                else
                    Target(k, new Vector3(X(k) + shift, items[k].Transform.LocalPosition.Y, 0), _posList[0].Transform.LocalScale);
            }

            Rest(lastItem);
        }

        Snap();
    }

    private float X(int item) => items[item].Transform.LocalPosition.X;

    private void Target(int item, int marker) => Target(item, Marker(marker), _posList[marker].Transform.LocalScale);

    private void Target(int item, Vector3 position, Vector3 scale) => (_endPos[item], _endScale[item]) = (position, scale);

    private void Rest(int index) => (StopMiddleIndex, StopMiddleObject) = (index, items[index]);

    private void Snap()
    {
        for (int k = 0; k < items.Count; k++)
        {
            var node = new NdNode();
            node.CombineSceneObject(items[k]);
            // The move is relative but the scale absolute, so the distance is taken from where the
            // item stands now.
            var by = _endPos[k] - items[k].Transform.LocalPosition;
            float scale = _endScale[k].X;
            node.RunAction(new NdSequence(
                new NdSpawn(new NdMoveBy3D(SnapSeconds, by.X, by.Y, by.Z), new NdScaleTo3D(SnapSeconds, scale, scale, scale)),
                new NdCallFuncN(_ => MoveEnded())));
            (_endPos[k], _endScale[k]) = (Vector3.Zero, Vector3.One);
        }
    }

    private void MoveEnded()
    {
        // Each item's action calls this once: with seven items, six calls return and the seventh
        // reports.
        if (++movendNum < items.Count)
            return;

        movendNum = 0;
        if (StopMiddleObject is { } middle)
            StopMiddleCallBack?.Invoke(StopMiddleIndex, middle);
    }
}
