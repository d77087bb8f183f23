namespace Hollowgate.Game;

/// <summary>Turns a sideways scroll view by one item for each drag, easing its scrollbar there.</summary>
public class SimpleScrollRectSlide : Component, IBeginDragListener, IDragListener, IEndDragListener
{
    public enum SlideDir
    {
        none = 0,
        left = 1,
        right = 2,
    }

    public Scrollbar? scrollBar;

    /// <summary>One item: its width is the width of them all.</summary>
    public SceneObject? _instance;

    public int count = 3;

    /// <summary>The share of the way that the scrollbar covers in each frame.</summary>
    public float moveSpeed = 0.1f;

    // Nearer than this to its item, in scrollbar values, a slide is there: easing would only creep by ever less.
    private const float Arrived = 1e-4f;

    public SlideDir dir = SlideDir.none;
    public float param;
    public float item_width;

    private Routine? slide;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Hit.Object is not { } over || scrollBar.OrNull() is not { } bar || param == 0)
            return;

        float movement = Input.PointerDelta.X;
        if (movement < 0)
        {
            dir = SlideDir.left;
            if (bar.Value >= 1)
                return;
        }
        else if (movement > 0)
        {
            dir = SlideDir.right;
            if (bar.Value <= 0)
                return;
        }
        else
        {
            return;
        }

        slide?.Stop();
        slide = StartRoutine(Slide(dir, over.Transform));
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnFirstFrame()
    {
        dir = SlideDir.none;
        item_width = (_instance.OrNull()?.Transform as UiRect)?.Rect.Width ?? 0;
        // A list of one item, or of items without width, has nowhere to slide to.
        param = count > 1 && item_width > 0 ? 1 / (item_width * (count - 1)) : 0;
    }

    private IEnumerator Slide(SlideDir way, Transform over)
    {
        while (scrollBar.Exists() && over.Exists())
        {
            float x = over.LocalPosition.X;
            float target = (way == SlideDir.left ? x + item_width : x - item_width) * param;
            scrollBar!.Value = Maths.Lerp(scrollBar.Value, target, moveSpeed);
            // The bar stops at its ends, where a target beyond them leaves it.
            if (MathF.Abs(Maths.Clamp01(target) - scrollBar.Value) < Arrived)
            {
                scrollBar.Value = target;
                yield break;
            }

            yield return null;
        }
    }
}
