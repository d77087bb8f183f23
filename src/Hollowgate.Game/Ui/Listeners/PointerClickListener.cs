/*
 * Two listeners tell a tap from a long press by adding up Clock.Delta from pointer down and
 * comparing the sum with one shared click time. Both hand their drags to _scrollRect and note when
 * the pointer has moved too far from where the drag began. PointerClickListener notifies on
 * release, from OnPointerClick or OnEndDrag, whereas PointerLongDownListener notifies from OnFrame
 * while the press still lasts.
 */
namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Notifies a click: a press shorter than the click time of scaled time, or a short drag that stayed near its start.
/// Drags go on to the scroll view, if one is set; a held button stops darkening once the press is too long for a click.
/// </summary>
public sealed class PointerClickListener : PointerEventListener,
    IPointerClickListener, IPointerDownListener, IDragListener, IEndDragListener, IBeginDragListener, IPointerUpListener
{
    /// <summary>
    /// The press colour value put back when a touch ends; 1 replaces it once the gesture has become
    /// too long or gone too far for a click.
    /// </summary>
    private const float _color = 0.78f;

    private readonly float DEFAULT_CLICK_TIME = UIEventListenerMgr.LimitClickTime;
    private readonly float _screenWidth = UIEventListenerMgr.ScreenWidth;
    private readonly float _screenHeight = UIEventListenerMgr.ScreenHeight;
    private bool _isPointerDown;
    private float _pointerDownTimePassed;
    private bool _isOutLimit;
    private Vector2 _beginDragPointer;
    private bool _isDrag;

    public void OnPointerClick(PointerEvent pointer)
    {
        // While _isDrag is set the decision belongs to OnEndDrag, which also accepts a short drag
        // that stayed within the limits.
        if (_pointerDownTimePassed < DEFAULT_CLICK_TIME && !_isDrag)
            NotifyEventCBFunc(pointer);
        _isPointerDown = false;
    }

    /// <summary>
    /// The time is cleared here and not on release, because OnPointerClick and OnEndDrag still read
    /// it then.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => (_isPointerDown, _pointerDownTimePassed) = (true, 0f);

    public void OnBeginDrag(PointerEvent pointer)
    {
        (_isDrag, _isOutLimit) = (true, false);
        _scrollRect?.OnBeginDrag(pointer);
        _beginDragPointer = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        _scrollRect?.OnDrag(pointer);
        // Once the pointer is out, the flag holds until the next OnBeginDrag, so coming back does
        // not make the drag a click again.
        if (!_isOutLimit && UIEventListenerMgr.LeftLimits(_beginDragPointer, pointer.Position, _screenWidth, _screenHeight))
        {
            _isOutLimit = true;
            UIEventListenerMgr.SetBtnPressColor(SceneObject, 1f);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _scrollRect?.OnEndDrag(pointer);
        if (_pointerDownTimePassed < DEFAULT_CLICK_TIME && !_isOutLimit)
            NotifyEventCBFunc(pointer);
        (_isDrag, _isPointerDown) = (false, false);
        UIEventListenerMgr.SetBtnPressColor(SceneObject, _color);
    }

    public void OnPointerUp(PointerEvent pointer) => UIEventListenerMgr.SetBtnPressColor(SceneObject, _color);

    protected override void OnFrame()
    {
        if (!_isPointerDown)
            return;

        _pointerDownTimePassed += Clock.Delta;
        if (_pointerDownTimePassed > DEFAULT_CLICK_TIME)
            UIEventListenerMgr.SetBtnPressColor(SceneObject, 1f);
    }
}

/// <summary>Notifies once when a press has lasted longer than the click time of scaled time without moving away.</summary>
public sealed class PointerLongDownListener : PointerEventListener,
    IPointerDownListener, IPointerUpListener, IDragListener, IEndDragListener, IBeginDragListener
{
    private readonly float DEFAULT_CLICK_TIME = UIEventListenerMgr.LimitClickTime;
    private readonly float _screenWidth = UIEventListenerMgr.ScreenWidth;
    private readonly float _screenHeight = UIEventListenerMgr.ScreenHeight;
    private bool _isPointerDown;
    private bool _isOutLimit;
    private Vector2 _beginDragPointer;
    private float _pointerDownTimePassed;
    /// <summary>
    /// The latest event of the press, kept because OnFrame receives none of its own to pass to the
    /// callbacks.
    /// </summary>
    private PointerEvent? _pointerEventData;

    /// <summary>
    /// The limit flag is cleared here as well, since a press that never turns into a drag does not
    /// reach OnBeginDrag.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) =>
        (_isPointerDown, _isOutLimit, _pointerDownTimePassed, _pointerEventData) = (true, false, 0f, pointer);

    public void OnPointerUp(PointerEvent pointer) => _isPointerDown = false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        (_isOutLimit, _pointerEventData) = (false, pointer);
        _scrollRect?.OnBeginDrag(pointer);
        _beginDragPointer = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        _pointerEventData = pointer;
        _scrollRect?.OnDrag(pointer);
        if (!_isOutLimit && UIEventListenerMgr.LeftLimits(_beginDragPointer, pointer.Position, _screenWidth, _screenHeight))
            _isOutLimit = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _pointerEventData = pointer;
        _scrollRect?.OnEndDrag(pointer);
        _isPointerDown = false;
    }

    protected override void OnFrame()
    {
        if (!_isPointerDown)
            return;

        _pointerDownTimePassed += Clock.Delta;
        if (_pointerDownTimePassed > DEFAULT_CLICK_TIME && !_isOutLimit)
        {
            // Ends the press before notifying; otherwise the next frame, with the time still over
            // the limit, would notify again.
            _isPointerDown = false;
            NotifyEventCBFunc(_pointerEventData!);
        }
    }
}
