namespace Hollowgate.Game;

/// <summary>
/// The on-screen stick. A press moves its base under the finger, a drag pulls the knob inside the ring, and every listener
/// hears one <see cref="JoyData"/> at the start, after each drag and at the end of a touch. Works in design units with the
/// origin at the centre of the screen and y up.
/// </summary>
public sealed partial class ScrollBall : Component, IPointerDownListener, IDragListener, IPointerUpListener
{
    public delegate void JoyTouchStart(JoyData data);

    public delegate void JoyTouching(JoyData data);

    public delegate void JoyTouchEnd(JoyData data);

    private const float StretchZ = 1.23f;
    private const string TapEffect = "Resource/OperationUI/touch_screen_view";

    /// <summary>Set while the hero has a skill that a double tap fires.</summary>
    public static Action? OnDoubleClick;

    /// <summary>Keeps the knob inside the ring.</summary>
    public static bool TouchIn = true;

    private static JoyTouchStart? on_JoyTouchStart;
    private static JoyTouching? on_JoyTouching;
    private static JoyTouchEnd? on_JoyTouchEnd;

    static ScrollBall() => RunState.WhenReset(() =>
    {
        (OnDoubleClick, TouchIn) = (null, true);
        (on_JoyTouchStart, on_JoyTouching, on_JoyTouchEnd) = (null, null, null);
    });

    public JoyNameType JoyType;
    public bool bShowDirection = true;

    private readonly Dictionary<JoyNameType, string> JoyDic = new()
    {
        [JoyNameType.MoveJoy] = "MoveJoy",
        [JoyNameType.AttackJoy] = "AttackJoy",
    };

    private Vector2 Origin;
    private float mRadius;
    private float mRadiusSmall;
    private Transform? child;
    private Transform? bgParent;
    private Transform? bgParengbgbg;
    private Transform? touch;
    private Transform? direction;
    private Vector3 StartPos;
    private Vector3 StartScale = Vector3.One;
    private JoyData m_Data = new();
    private bool disable;
    private bool touchdown;
    private Vector3 touchdownpos;
    private int mTouchID = -1;
    private float fClickTime = -1f;
    private float ClickDelayTime = 0.2f;
    private bool bDrag;
    private readonly Vector3 pos_2 = new(0.5f, 0.5f, 0f);
    private Vector2 DealDrag_touchpos;
    private Vector2 DealDrag_touchpos1;

    public static event JoyTouchStart On_JoyTouchStart { add => on_JoyTouchStart += value; remove => on_JoyTouchStart -= value; }

    public static event JoyTouching On_JoyTouching { add => on_JoyTouching += value; remove => on_JoyTouching -= value; }

    public static event JoyTouchEnd On_JoyTouchEnd { add => on_JoyTouchEnd += value; remove => on_JoyTouchEnd -= value; }

    /// <summary>The record that listeners were last handed.</summary>
    public JoyData Data => m_Data;

    public float Radius => mRadius;

    public float RadiusSmall => mRadiusSmall;

    /// <summary>Where the knob is drawn, from the base's centre.</summary>
    public Vector2 KnobOffset => DealDrag_touchpos1;

    protected override void OnCreate()
    {
        ClickDelayTime = SetupDebug_Control.DoubleClick;
        child = Transform.Child("panel/bg");
        if (child != null)
        {
            bgParent = child.Child("bgParent");
            touch = child.Child("touch");
        }

        if (bgParent != null)
        {
            bgParengbgbg = bgParent.Child("bg/bg");
            direction = bgParent.Child("direction");
        }

        // The template rests the base smaller, low on the hedge under the room's foot, where the hero stands as he
        // comes in; under the finger it has its full size.
        if (child != null)
            (StartPos, StartScale) = (child.LocalPosition, child.LocalScale);

        if (touch != null)
            touch.LocalScale = Vector3.One * SetupDebug_Control.JoyScaleTouch / 100f;

        UpdateRadius();
        m_Data.name = JoyDic[JoyType];
        if (m_Data.name == "MoveJoy")
            m_Data.action = "Run";

        UpdateRingScale();
        direction?.SceneObject.SetActive(bShowDirection);
        SetupDebug_Control.OnValueChange = OnValueChange;
        m_Data.direction = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        disable = false;
        touchdown = false;
        Transform.Parent?.MoveToFirstSibling();
    }

    /// <summary>
    /// Hiding the stick ends its press: a door or a window hides it with the finger still down, and that finger's release
    /// is never heard, so the knob and the base go back to rest here. No end event: whoever hides the stick ends the
    /// hero's move.
    /// </summary>
    protected override void OnDisable()
    {
        OnPointerUp(null);
        disable = true;
        touchdown = false;
        Rest();
    }

    /// <summary>The tuning window changed the radius or the ring; the knob keeps its size until the next battle.</summary>
    public void OnValueChange()
    {
        UpdateRadius();
        UpdateRingScale();
    }

    private void UpdateRadius()
    {
        var joyRadius = (float)SetupDebug_Control.JoyRadius;
        var ring = SetupDebug_Control.JoyScaleBG / 100f;
        var r = Width(child) * 0.5f * joyRadius / 100f;
        mRadius = mRadiusSmall = r;
        if (TouchIn && touch != null)
            mRadiusSmall = r - (Width(touch) * 0.5f * joyRadius / 100f * touch.LocalScale.X);

        mRadius *= ring;
        mRadiusSmall *= ring;
    }

    private void UpdateRingScale()
    {
        if (bgParengbgbg != null)
            bgParengbgbg.LocalScale = Vector3.One * SetupDebug_Control.JoyScaleBG / 100f;
    }

    private static float Width(Transform? t) => t is UiRect rect ? rect.SizeDelta.X : 0f;

    /// <summary>A screen point in the stick's design units.</summary>
    public Vector3 GetPos(Vector2 screen)
    {
        var v = CommonGameObj.m_Camera.ScreenToViewport(new Vector3(screen, 0f)) - pos_2;
        var w = (float)GameLogic.DesignHeight / Screen.Height * Screen.Width;
        return new Vector3(w * v.X, GameLogic.DesignHeight * v.Y, 0f);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        FrameManager.Instance.CollectInput(InputType.PointerDown, pointer, 0);
        mTouchID = pointer.PointerId;
        OnPointerDown(GetPos(pointer.Position));
    }

    /// <summary>The press at a point already in design units.</summary>
    public void OnPointerDown(Vector3 p)
    {
        if (disable)
            return;

        bDrag = false;
        if (OnDoubleClick != null)
        {
            if (GameLogic.EffectGet(TapEffect) is { } tap)
            {
                tap.Transform.SetParent(CommonGameObj.m_Joy);
                tap.Transform.Position = p;
            }

            if (ClickDelayTime > Updater.AliveTime - fClickTime)
            {
                fClickTime = -1f;
                if (GameLogic.Self.Exists())
                    OnDoubleClick?.Invoke();
            }
            else
            {
                fClickTime = Updater.AliveTime;
            }

            return;
        }

        BeginTouch(p);
    }

    public void OnDrag(PointerEvent pointer)
    {
        FrameManager.Instance.CollectInput(InputType.Drag, pointer, 0);
        if (disable || pointer.PointerId != mTouchID)
            return;

        if (!touchdown)
            BeginTouch(GetPos(pointer.Position));

        bDrag = true;
        var p = GetPos(pointer.Position);
        DealDrag(p.X, p.Y, true);
        on_JoyTouching?.Invoke(m_Data);
    }

    public void OnPointerUp(PointerEvent? pointer)
    {
        FrameManager.Instance.CollectInput(InputType.PointerUp, pointer, 0);
        if (pointer == null || disable || pointer.PointerId != mTouchID)
            return;

        touchdown = false;
        if (bDrag)
            fClickTime = -1f;

        on_JoyTouchEnd?.Invoke(m_Data);
        Rest();
    }

    /// <summary>The knob centred, the base at its resting place and size and the arrow upright.</summary>
    private void Rest()
    {
        if (touch != null)
            touch.LocalPosition = Vector3.Zero;

        if (child != null)
        {
            (child.LocalPosition, child.LocalScale) = (StartPos, StartScale);
            if (direction != null)
                direction.LocalRotation = Quaternion.Identity;
        }
    }

    private void BeginTouch(Vector3 p)
    {
        touchdown = true;
        touchdownpos = p;
        if (child != null)
        {
            (child.LocalPosition, child.LocalScale) = (p, Vector3.One);
            child.SceneObject.SetActive(true);
        }

        Origin = new Vector2(p.X, p.Y);
        DealDrag(Origin.X, Origin.Y, true);
        on_JoyTouchStart?.Invoke(m_Data);
    }

    public void DealDrag(float x, float y, bool updateUI)
    {
        var offset = new Vector2(x, y) - Origin;
        if (offset.Length() > mRadius)
            offset = Vector2.Normalize(offset) * mRadius;

        DealDrag_touchpos = offset;
        var knob = offset;
        if (knob.Length() > mRadiusSmall)
            knob = Vector2.Normalize(knob) * mRadiusSmall;

        DealDrag_touchpos1 = knob;
        m_Data.length = offset.Length();
        var n = offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset);
        m_Data.direction.X = n.X;
        m_Data.direction.Z = n.Y * StretchZ;
        m_Data.angle = Utils.getAngle(m_Data.direction.X, m_Data.direction.Z);
        if (!updateUI)
            return;

        if (touch != null)
            touch.LocalPosition = new Vector3(knob.X, knob.Y, 0f);

        if (direction != null)
            direction.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -m_Data.angle * MathF.PI / 180f);
    }
}
