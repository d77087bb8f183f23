/*
 * Adds pinch zoom to a scroll view by splitting the work between drag events and the frame update.
 * OnFirstFrame adapts the zoom range to the screen and starts at its upper end. From then on
 * OnFrame reads two touches, changes the scale and pulls the content back inside the view. The
 * drag handlers hold back scrolling while more than one finger is down and begin it anew when one
 * remains.
 */
namespace Hollowgate.Game;

/// <summary>A scroll view whose content two fingers zoom between two factors; one finger scrolls it as usual.</summary>
public sealed class ControllerForZoom : ScrollView
{
    /// <summary>The float nearest 750 / 1334, the height over the width of the screen that the factors were set for.</summary>
    private const float DesignAspect = 0.5622189f;

    /// <summary>Divides the change of the squared finger distance.</summary>
    public float magnificationParam = 500f;

    public float minShrinkFactor = 0.667f;
    public float maxMagnifyFactor = 1f;

    /// <summary>
    /// Holds a squared distance, like the value it is compared with in OnFrame.
    /// </summary>
    private float touchDis_old = 0.1f;
    private float record_z;
    private float _scale;
    private float ScaleFactor = 1f;
    private int mTouchNum;
    private float mPreX;
    private float mPreY;

    /// <summary>
    /// Zero until the first frame has set it.
    /// </summary>
    public float Zoom => _scale;

    public (float Min, float Max) Range => (minShrinkFactor, maxMagnifyFactor);

    /// <summary>
    /// Multiplies the limits in place, so it must run just once, as OnFirstFrame does; a second
    /// call would scale them again. A screen of 2000 by 1000 gives a factor of about 0.562, which
    /// turns 0.667 and 1 into about 0.375 and 0.562.
    /// </summary>
    public void AdjustScale()
    {
        ScaleFactor = (float)Screen.Height * DesignAspect / Screen.Width;
        minShrinkFactor *= ScaleFactor;
        maxMagnifyFactor *= ScaleFactor;
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (Input.TouchCount <= 1)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (Input.TouchCount > 1)
        {
            mTouchNum = Input.TouchCount;
        }
        else if (Input.TouchCount == 1 && mTouchNum >= 2)
        {
            // A pinch has just ended: scrolling starts again from here.
            mTouchNum = 1;
            // Without a new start, the scroll view would go on from the point where the drag began
            // before the pinch.
            base.OnBeginDrag(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    protected override void OnFirstFrame()
    {
        AdjustScale();
        record_z = Content.Position.Z;
        _scale = maxMagnifyFactor;
        Content.LocalScale = new Vector3(_scale);
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount < 2)
            return;

        var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
        float distance = Vector2.DistanceSquared(first.Position, second.Position);
        if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
        {
            // A squared distance that is 25 above the reference adds 0.05 at the default divisor
            // of 500. The clamp limits one frame to a step of 0.1, which a change of 50 already
            // reaches.
            float delta = Math.Clamp((distance - touchDis_old) / magnificationParam, -0.1f, 0.1f);
            _scale = Math.Clamp(_scale + delta, minShrinkFactor, maxMagnifyFactor);
            Content.LocalScale = new Vector3(_scale, _scale, 0f);
            KeepInside();
        }
        else
        {
            // The reference is taken in frames where at least one finger is not moving, such as
            // when the second one lands.
            touchDis_old = distance;
        }

        mPreX = Math.Abs(first.Position.X - second.Position.X);
        mPreY = Math.Abs(first.Position.Y - second.Position.Y);
    }

    /// <summary>
    /// Needs the new _scale. Content 2000 wide at scale 0.5 in a view 800 wide may move 100 to
    /// either side, which is 500 less 400. The parent's position is added for the test and taken
    /// off again afterwards.
    /// </summary>
    private void KeepInside()
    {
        var view = Viewport ?? (UiRect)Transform;
        float w = Content.Rect.Width * _scale * 0.5f - view.Rect.Width * 0.5f;
        float h = Content.Rect.Height * _scale * 0.5f - view.Rect.Height * 0.5f;
        var parent = Content.Parent?.LocalPosition ?? Vector3.Zero;
        var pos = Content.LocalPosition + parent;
        float x = pos.X > w ? w : pos.X < -w ? -w : pos.X;
        float y = pos.Y > h ? h : pos.Y < -h ? -h : pos.Y;
        Content.LocalPosition = new Vector3(x, y, pos.Z) - parent;
    }
}
