/*
 * Times a hold from pointer down and opens the tool tip once DelayTime has passed; release clears
 * the timer and closes the tip. ToolTip has to be set from outside, while the content comes from a
 * component on the same object. Both ways go through ShowTips, where _tipsEnable filters out
 * repeated requests.
 */
namespace Hollowgate.Game.KfFrame;

/// <summary>Shows its object's tool tip once the pointer has been held on it a while, in real time, until it lets go.</summary>
public sealed class ToolTipsBehaviour : Component, IPointerDownListener, IPointerUpListener, IPointerExitListener
{
    private float _timePassed;
    private Vector3 _pointerPos;
    private bool _pointerDown;
    private bool _tipsEnable;
    private ITipsContent? _tipsContent;

    public bool AutoClose;
    public float OffsetX = 100;
    public float OffsetY = 100;
    public float DelayTime = 0.5f;

    public ToolTip? ToolTip { get; set; }

    /// <summary>
    /// Kept once found; until then each read searches again.
    /// </summary>
    public ITipsContent? TipsContent => _tipsContent ??= GetComponent<ITipsContent>();

    public void OnPointerDown(PointerEvent pointer) =>
        (_pointerDown, _timePassed, _pointerPos) = (true, 0f, new Vector3(pointer.Position, 0));

    public void OnPointerUp(PointerEvent pointer)
    {
        (_pointerDown, _timePassed) = (false, 0f);
        ShowTips(false);
    }

    /// <summary>
    /// Leaving the object does not end the hold: the timer runs on until OnPointerUp.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer) { }

    protected override void OnAfterFrame()
    {
        if (!_pointerDown)
            return;

        _timePassed += Clock.UnscaledDelta;
        // With a delay of 0.5 and frames of 0.2 seconds the sum goes 0.2, 0.4, 0.6, so the tip
        // opens on the third frame.
        if (_timePassed > DelayTime && !_tipsEnable)
            ShowTips(true);
    }

    private void ShowTips(bool show)
    {
        if (show == _tipsEnable)
            return;

        // Set even when there is no content or tip, so that a held press does not try again every
        // frame.
        _tipsEnable = show;
        if (TipsContent is not { } content || ToolTip.OrNull() is not { } tip)
            return;

        if (show)
            tip.Show(content.TipsText, new Vector2(_pointerPos.X, _pointerPos.Y), AlignmentOf(content.Anchor), false, 0, AutoClose, OffsetX, OffsetY, true, null);
        else
            tip.Hide();
    }

    private static Alignment AlignmentOf(TipsAnchor anchor) => anchor switch
    {
        TipsAnchor.UpperLeft => Alignment.TopLeft,
        TipsAnchor.UpperCenter => Alignment.Top,
        TipsAnchor.UpperRight => Alignment.TopRight,
        TipsAnchor.MiddleLeft => Alignment.Left,
        TipsAnchor.MiddleRight => Alignment.Right,
        TipsAnchor.LowerLeft => Alignment.BottomLeft,
        TipsAnchor.LowerCenter => Alignment.Bottom,
        TipsAnchor.LowerRight => Alignment.BottomRight,
        _ => Alignment.Center,
    };
}
