/*
 * Moves a scroll view's content so that a chosen child sits at the centre, and scales the items by
 * their distance from it. Init must be called once the content is filled and again when its
 * children change, since it fixes the count, width and positions used later. SetCenterIndex, the
 * arrows and the end of a drag lead to MoveToCenter, which starts a tween. While isMove is set,
 * OnFrame rescales the items; TweenEndBC clears it when the glide ends.
 */
using Hollowgate.Game.NTween;

namespace Hollowgate.Game;

/// <summary>
/// On a scroll view whose content is a row of equal items between two spacers: after a drag the item nearest the
/// centre marker glides to the centre, the arrows step one item, and items grow as they near the centre.
/// </summary>
public sealed class ScrollMoveCenter : Component, IBeginDragListener, IDragListener, IEndDragListener
{
    private const float GlideSeconds = 0.3f;

    public Button? btn_left;
    public Button? btn_right;
    public float addMaxScale = 0.3f;

    private ScrollView? sRect;
    private Transform? centerTra;
    private Vector2 startTouchPos;
    private bool isready;
    private int curCenterIndex;
    private float childWidth;
    private float childCount;
    private float startLeftPos;
    private float curverPos;
    private TweenPosition? tPos;
    private List<Transform> childItemList = [];
    private List<float> childPosList = [];
    private bool isMove;

    /// <summary>
    /// Counts children of the content, spacers included, so the first item is 1 and the last is the
    /// child count less 2. Callers must keep to that range.
    /// </summary>
    public int SetCenterIndex
    {
        get => curCenterIndex;
        set
        {
            curCenterIndex = value;
            MoveToCenter();
        }
    }

    private bool Horizontal => sRect is { Horizontal: true };

    private UiRect? Content => sRect?.Content;

    public void Init()
    {
        (childItemList, childPosList) = ([], []);
        if (Content is not { } content)
            return;

        childCount = content.ChildCount;
        if (childCount > 0 && content.GetChild(0) is UiRect first)
            childWidth = Horizontal ? first.SizeDelta.X : first.SizeDelta.Y;
        // The content position that centres item 1, for a content placed by its middle. With 7
        // children of width 100 it is (3.5 - 1.5) * 100 = 200.
        startLeftPos = ((childCount * 0.5f) - 1.5f) * childWidth;
        // The first and last children are the spacers and are left out, so list entry k is child k
        // + 1.
        for (int i = 1; i < childCount - 1; i++)
        {
            childItemList.Add(content.GetChild(i));
            childPosList.Add((i + 0.5f) * childWidth);
        }
    }

    public void MoveToCenter()
    {
        isMove = true;
        if (Content is { } content && tPos is not null)
        {
            var position = content.LocalPosition;
            // Each further item shifts the content by one width: with the same 7 children, item 3
            // in the middle gives 200 - 100 * 2 = 0.
            float end = startLeftPos - (childWidth * (curCenterIndex - 1));
            (tPos.from, tPos.to, tPos.duration) = (position, Horizontal ? position with { X = end } : position with { Y = end }, GlideSeconds);
            tPos.ResetToBeginning();
            tPos.PlayForward();
        }

        // An arrow is hidden when no item lies on its side: with 7 children, the left one at 1 and
        // the right one at 5.
        btn_left?.SceneObject.SetActive(curCenterIndex != 1);
        btn_right?.SceneObject.SetActive(Content?.ChildCount != curCenterIndex + 2);
    }

    public void MoveToNearest()
    {
        curCenterIndex = 0;
        if (Content is { } content && centerTra is not null)
        {
            float nearest = float.MaxValue;
            for (int i = 1; i < content.ChildCount - 1; i++)
            {
                var child = content.GetChild(i);
                if (!child.SceneObject.ActiveSelf)
                    continue;

                float distance = Vector3.Distance(child.Position, centerTra.Position);
                if (distance < nearest)
                    (nearest, curCenterIndex) = (distance, i);
            }
        }

        MoveToCenter();
    }

    public void TweenLeftOnClick()
    {
        if (curCenterIndex > 1)
            SetCenterIndex = curCenterIndex - 1;
    }

    public void TweenRightOnClick()
    {
        if (childCount - 2 > curCenterIndex)
            SetCenterIndex = curCenterIndex + 1;
    }

    /// <summary>The glide has ended: the items take the sizes of the rest position, and stay so.</summary>
    public void TweenEndBC(UITweener tweener)
    {
        ScaleItems();
        isMove = false;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Only a press on a direct child of the content starts the scaling and records the start.
        if (!isready || pointer.PressHit.Object?.Transform.Parent is not { } parent || parent != Content)
            return;

        isMove = true;
        startTouchPos = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (startTouchPos != Vector2.Zero)
            MoveToNearest();
    }

    protected override void OnCreate()
    {
        centerTra = Transform.Child("centerPoint");
        startTouchPos = Vector2.Zero;
        sRect = GetComponent<ScrollView>();
        isready = sRect?.Content.OrNull() is not null;
        if (isready)
        {
            tPos = sRect!.Content.SceneObject.AddComponent<TweenPosition>();
            tPos.Enabled = false;
            tPos.onFinishCallback = TweenEndBC;
        }
    }

    protected override void OnFirstFrame()
    {
        btn_left?.Clicked += TweenLeftOnClick;
        btn_right?.Clicked += TweenRightOnClick;
    }

    protected override void OnFrame()
    {
        if (isMove)
            ScaleItems();
    }

    private void ScaleItems()
    {
        // The width is 0 until Init has measured an item, and the division below needs it.
        if (Content is not { } content || childWidth == 0)
            return;

        // The centre's place measured along the content. With 7 children of 100 and the content at
        // 0 it is 350, the middle of item 3, which gets scale 1.3 by default; an item 50 away gets
        // 1.15, and from 100 away the scale is 1.
        curverPos = (childCount * childWidth * 0.5f) - (Horizontal ? content.LocalPosition.X : content.LocalPosition.Y);
        for (int k = 0; k < childItemList.Count; k++)
        {
            float d = MathF.Abs(childPosList[k] - curverPos) / childWidth;
            childItemList[k].LocalScale = Vector3.One * (d <= 1 ? 1 + (addMaxScale * (1 - d)) : 1);
        }
    }
}
