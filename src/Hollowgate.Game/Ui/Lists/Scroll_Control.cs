namespace Hollowgate.Game;

/// <summary>
/// A sideways carousel of items one item width apart: the one nearest the centre is drawn largest and on top. Only items
/// near the centre have views, from a pool. A release coasts faster than the finger, then snaps to the current item
/// with a small bounce and reports it.
/// </summary>
public partial class Scroll_Control<T> : ScrollRecttransformtBase where T : Component
{
    // Items further than this from the centre, in content units, give their views back.
    private const float ViewReach = 600;

    // Coasting slower than this change of speed between frames counts as settled, in units per second.
    private const float SettleSpeedChange = 50;

    private const float BounceReach = 10;
    private const float BounceSeconds = 0.2f;
    private const float GotoSeconds = 0.5f;

    public SceneObject copyItem = null!;
    public Transform mScrollChild = null!;

    /// <summary>How much faster than the finger a released carousel coasts.</summary>
    public float Speed = 3;

    public Action<int, T?>? OnUpdateOne;
    public Action<int, T?>? OnUpdateSize;
    public Action<int, T?>? OnScrollEnd;
    public Action? OnBeginDragEvent;
    public float maxScale = 1.5f;
    public float minScale = 1;

    private bool bInit;
    private int showCount = 10;
    private int count = 40;
    private float allWidth;
    private float itemWidth;
    private float offsetx = 360;
    private float lastscrollpos;
    private float lastspeed;
    private int mCurrentIndex;
    private SceneObjectPool? mObjPool;
    private readonly List<ScrollData> mList = [];
    private TweenSequence? seq;

    // The animated move of GotoInt: filling the list anew, or another move, ends it, or it would carry on the old one.
    private Tween? move;
    private int mGotoIntIndex;
    private Action<float>? settle;

    // Where the holder of the views rests, measured once before any bounce. A holder laid out by its parent (one that
    // fills the content, say) rests away from its local zero, so the bounce moves it from here and back to here.
    private float holderRest;

    /// <summary>Takes effect at the next <see cref="Init"/>.</summary>
    public void SetScale(float min, float max) => (minScale, maxScale) = (min, max);

    public void Init(int count)
    {
        if (!bInit)
        {
            InitOnce();
            bInit = true;
        }

        move?.Kill();
        move = null;
        // A bounce cut short by a close would leave the views shifted on the next opening.
        seq?.Kill();
        seq = null;
        HolderX = 0;
        mObjPool!.Collect<T>();
        HorizontalPosition = 0;
        StopMovement();
        (lastscrollpos, lastspeed, mCurrentIndex) = (-1, 0, 0);
        mList.Clear();
        this.count = count;
        allWidth = itemWidth * (count - 1);
        Content.SetSize(Axis.Horizontal, allWidth + (2 * offsetx));
        for (int i = 0; i < count; i++)
        {
            mList.Add(new ScrollData(i, null) { maxScale = maxScale, minScale = minScale });
            if (i < showCount)
            {
                var view = mObjPool.DeQueue<T>();
                OnUpdateOne?.Invoke(i, view);
                UpdateOne(i, view);
            }
            else
            {
                UpdateOne(i, null);
            }
        }

        UpdateSize();
        if (IsValid(mCurrentIndex))
            OnScrollEnd?.Invoke(mCurrentIndex, mList[mCurrentIndex].one);
    }

    public void InitOnce()
    {
        mObjPool = SceneObjectPool.Create(SceneObject);
        mObjPool.CreateCache<T>(copyItem);
        itemWidth = ((UiRect)copyItem.Transform).Rect.Width;
        holderRest = mScrollChild is UiRect laidOut ? laidOut.AnchoredPosition.X : mScrollChild.LocalPosition.X;
    }

    /// <summary>Gives the views back and stops the coasting and the bounce; a move by <see cref="GotoInt"/> goes on.</summary>
    public void DeInit()
    {
        mObjPool?.Collect<T>();
        Updater.RemoveUpdateUI(Settle());
        seq?.Kill();
    }

    public void GotoInt(int index, bool playanimation)
    {
        if (!IsValid(index))
            return;

        if (!playanimation)
        {
            Content.LocalPosition = new Vector3(-mList[index].normalize * allWidth, 0, 0);
            mCurrentIndex = index;
            UpdateSize();
            OnScrollEnd?.Invoke(index, mList[index].one);
            return;
        }

        mGotoIntIndex = index;
        float start = IsValid(mCurrentIndex) ? mList[mCurrentIndex].normalize : 0, end = mList[index].normalize;
        float from = -start * allWidth, to = -end * allWidth;
        Content.LocalPosition = new Vector3(from, 0, 0);
        move?.Kill();
        move = Content.MoveLocalXTo(to, GotoSeconds).Eased(Ease.OutQuad)
            .WhenUpdated(() =>
            {
                lastscrollpos = -1;

                // A move to where it already is has no way to cover: it counts as done.
                float t = to == from ? 1 : MathF.Abs((Content.LocalPosition.X - from) / (to - from));
                HorizontalPosition = start + (t * (end - start));
                UpdateSize();
            })
            .WhenDone(() =>
            {
                mCurrentIndex = mGotoIntIndex;
                OnScrollEnd?.Invoke(mGotoIntIndex, IsValid(mGotoIntIndex) ? mList[mGotoIntIndex].one : null);
            });
    }

    public List<ScrollData> GetSrollDatas() => mList;

    protected override void OnCreate()
    {
        base.OnCreate();
        offsetx = UiRect.Rect.Width / 2;
        BeginDrag = OnBeginDragStep;
        Drag = _ => UpdateSize();
        EndDrag = OnEndDragStep;
    }

    protected override void OnDestroy()
    {
        Updater.RemoveUpdateUI(Settle());
        base.OnDestroy();
    }

    /// <summary>How far the holder of the views stands from where it rests.</summary>
    private float HolderX
    {
        get => (mScrollChild is UiRect laidOut ? laidOut.AnchoredPosition.X : mScrollChild.LocalPosition.X) - holderRest;
        set
        {
            if (mScrollChild is UiRect laidOut)
                laidOut.AnchoredPosition = laidOut.AnchoredPosition with { X = holderRest + value };
            else
                mScrollChild.LocalPosition = mScrollChild.LocalPosition with { X = holderRest + value };
        }
    }

    private Tween MoveHolderTo(float x) => mScrollChild is UiRect laidOut
        ? laidOut.SlideXTo(holderRest + x, BounceSeconds)
        : mScrollChild.MoveLocalXTo(holderRest + x, BounceSeconds);

    private bool IsValid(int index) => index >= 0 && index < mList.Count;

    private Action<float> Settle() => settle ??= _ => SettleStep();

    private void UpdateOne(int i, T? one)
    {
        var record = mList[i];
        record.Refresh(i, one);
        if (one is not null)
        {
            one.Transform.SetParentNormal(mScrollChild);
            ((UiRect)one.Transform).AnchoredPosition = new Vector2((itemWidth * i) + offsetx, 0);
        }

        (record.normalize, record.normalize_range) = count > 1 ? ((float)i / (count - 1), itemWidth / allWidth) : (0, 0);
    }

    private void UpdateSize()
    {
        float position = HorizontalPosition;
        if (position == lastscrollpos)
            return;

        lastscrollpos = Maths.Clamp01(position);
        float best = 0;
        foreach (var record in mList)
        {
            if (MathF.Abs((lastscrollpos - record.normalize) * allWidth) > ViewReach)
            {
                if (record.one is { } gone)
                {
                    mObjPool!.EnQueue<T>(gone.SceneObject);
                    record.Miss();
                }
            }
            else if (record.one is null)
            {
                var view = mObjPool!.DeQueue<T>();
                UpdateOne(record.index, view);
                OnUpdateOne?.Invoke(record.index, view);
            }

            float scale = record.UpdateScale(lastscrollpos);
            if (scale > best)
                (mCurrentIndex, best) = (record.index, scale);
        }

        if (IsValid(mCurrentIndex))
        {
            mList[mCurrentIndex].SetFront();
            OnUpdateSize?.Invoke(mCurrentIndex, mList[mCurrentIndex].one);
        }
    }

    private void OnBeginDragStep(PointerEvent pointer)
    {
        OnBeginDragEvent?.Invoke();
        Updater.RemoveUpdateUI(Settle());
    }

    private void OnEndDragStep(PointerEvent pointer)
    {
        Velocity *= Speed;
        Updater.RemoveUpdateUI(Settle());
        Updater.AddUpdateUI(Settle());
    }

    private void SettleStep()
    {
        UpdateSize();
        SnapWhenSlow();
        lastspeed = Velocity.X;
    }

    private void SnapWhenSlow()
    {
        if (MathF.Abs(Velocity.X - lastspeed) >= SettleSpeedChange || !IsValid(mCurrentIndex))
            return;

        float old = HorizontalPosition;
        HorizontalPosition = mList[mCurrentIndex].normalize;
        float d = (HorizontalPosition - old) * allWidth;

        // The views stay where they are on screen while the content jumps under them, then bounce home.
        HolderX = d;
        Updater.RemoveUpdateUI(Settle());
        seq?.Kill();
        seq = Tweens.Sequence()
            .Append(MoveHolderTo(d > 0 ? -BounceReach : BounceReach).WhenUpdated(UpdateSize))
            .Append(MoveHolderTo(0).WhenUpdated(UpdateSize));
        OnScrollEnd?.Invoke(mCurrentIndex, mList[mCurrentIndex].one);
    }
}
