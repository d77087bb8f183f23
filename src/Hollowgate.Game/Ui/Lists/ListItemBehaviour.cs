/*
 * Turns the raw pointer events of one entry into callbacks for its owner. OnPointerDown starts a
 * clock that OnAfterFrame advances; the time held, and whether a drag has left its limits, decide
 * between click and long press. Drag steps also go to ScrollRect and, last of all, to the hooks of
 * the ListItemBehaviour found on Content.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// The pointer of a list item: tells a click from a long press and from a drag, hands drags to the list's scroll view,
/// greys its button while pressed, and tells a drag surface of the drags too.
/// </summary>
public class ListItemBehaviour : KfBehaviour,
    IDragListener, IBeginDragListener, IEndDragListener, IPointerDownListener, IPointerUpListener, IPointerClickListener, IPointerEnterListener
{
    private const float _color = 0.78f;

    /// <summary>
    /// Read when the instance is built, so a later change in UIEventListenerMgr does not reach
    /// existing items.
    /// </summary>
    private readonly float DEFAULT_CLICK_TIME = UIEventListenerMgr.LimitClickTime;
    private readonly float _screenWidth = UIEventListenerMgr.ScreenWidth;
    private readonly float _screenHeight = UIEventListenerMgr.ScreenHeight;
    /// <summary>
    /// Stays set once a drag leaves the limits, even if the pointer moves back; the next press or
    /// drag start clears it. While set, it rules out a long press and a click at the end of the
    /// drag.
    /// </summary>
    private bool _isOutLimit;
    private Vector2 _beginDragPointer;
    private bool _isDrag;
    private bool _isPointerDown;
    /// <summary>
    /// Keeps its value after release, because OnPointerClick and OnEndDrag still read it.
    /// </summary>
    private float _pointerDownTimePassed;
    private PointerEvent? _pointerEventData;

    public Action<SceneObject, PointerEvent>? OnItemBeginDrag { get; set; }

    public Action<SceneObject, PointerEvent>? OnItemDrag { get; set; }

    public Action<SceneObject, PointerEvent>? OnItemEndDrag { get; set; }

    public Action<PointerEvent>? OnItemPointEnter { get; set; }

    public Action<SceneObject, PointerEvent>? OnItemPointerDown { get; set; }

    public Action<PointerEvent>? OnItemPointerUp { get; set; }

    public Action<PointerEvent>? OnItemPointerClick { get; set; }

    public Action<PointerEvent>? OnItemLongDown { get; set; }

    public ScrollView? ScrollRect { get; set; }

    /// <summary>The drag surface, whose own hooks hear this item's drags as well.</summary>
    public SceneObject? Content { get; private set; }

    public void SetScrollBG(SceneObject? go) => Content = go;

    public void OnPointerDown(PointerEvent pointer)
    {
        OnItemPointerDown?.Invoke(SceneObject, pointer);
        (_isPointerDown, _pointerDownTimePassed, _isOutLimit, _pointerEventData) = (true, 0f, false, pointer);
        ScrollRect?.StopMovement();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (_isOutLimit, _pointerEventData, _isDrag, _beginDragPointer) = (false, pointer, true, pointer.Position);
        OnItemBeginDrag?.Invoke(SceneObject, pointer);
        ScrollRect?.OnBeginDrag(pointer);
        Surface()?.OnItemBeginDrag?.Invoke(SceneObject, pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        _pointerEventData = pointer;
        ScrollRect?.OnDrag(pointer);
        if (!_isOutLimit && UIEventListenerMgr.LeftLimits(_beginDragPointer, pointer.Position, _screenWidth, _screenHeight))
        {
            _isOutLimit = true;
            UIEventListenerMgr.SetBtnPressColor(SceneObject, 1f);
        }

        OnItemDrag?.Invoke(SceneObject, pointer);
        Surface()?.OnItemDrag?.Invoke(SceneObject, pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _pointerEventData = pointer;
        if (ScrollRect is { } scroll)
        {
            scroll.Velocity *= 2;
            scroll.OnEndDrag(pointer);
        }

        // A short press that slid only a little still counts as a click, although it became a
        // drag.
        if (_pointerDownTimePassed < DEFAULT_CLICK_TIME && !_isOutLimit && OnItemPointerClick is { } click)
        {
            click(pointer);
            UIEventListenerMgr.SetBtnPressColor(SceneObject, 1f);
        }

        OnItemEndDrag?.Invoke(SceneObject, pointer);
        Surface()?.OnItemEndDrag?.Invoke(SceneObject, pointer);
        (_isDrag, _isPointerDown) = (false, false);
        UIEventListenerMgr.SetBtnPressColor(SceneObject, _color);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        OnItemPointerUp?.Invoke(pointer);
        _isPointerDown = false;
        UIEventListenerMgr.SetBtnPressColor(SceneObject, _color);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A click that arrives during a drag is dropped here; OnEndDrag judges it, with the
        // distance limit as well.
        if (_pointerDownTimePassed < DEFAULT_CLICK_TIME && !_isDrag)
            OnItemPointerClick?.Invoke(pointer);
        _isPointerDown = false;
    }

    public void OnPointerEnter(PointerEvent pointer) => OnItemPointEnter?.Invoke(pointer);

    protected override void OnAfterFrame()
    {
        if (!_isPointerDown)
            return;

        _pointerDownTimePassed += Clock.Delta;
        // Clearing the press flag stops the clock, so one press reports one long press. The time
        // stays above the limit, which keeps the same press from also counting as a click.
        if (_pointerDownTimePassed > DEFAULT_CLICK_TIME && !_isOutLimit && OnItemLongDown is { } longDown)
        {
            longDown(_pointerEventData!);
            _isPointerDown = false;
        }

        if (_pointerDownTimePassed > DEFAULT_CLICK_TIME)
            UIEventListenerMgr.SetBtnPressColor(SceneObject, 1f);
    }

    /// <summary>
    /// Callers invoke the surface's delegates and not its handlers, so its own ScrollRect is not
    /// driven by this item's drag. The delegates receive this item's SceneObject.
    /// </summary>
    private ListItemBehaviour? Surface() => Content.OrNull()?.GetComponent<ListItemBehaviour>();
}
