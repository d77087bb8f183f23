namespace Hollowgate.Game;

/// <summary>
/// An inner scroll area of a page that shares drags with the main strip: the first movement of a drag decides whether
/// it scrolls this area or turns the page.
/// </summary>
public sealed class MainSRectInside_Panel : Component, IBeginDragListener, IDragListener, IEndDragListener, IPointerClickListener
{
    public ScrollRecttransformtBase? anotherScrollRect;
    public bool thisIsUpAndDown = true;
    public Action? Event_OnClick;
    public ScrollRecttransformtBase? thisScrollRect;
    public bool bFirstDrag = true;

    /// <summary>
    /// The strip waits for the first movement. An area whose own scroll view shares nothing, as the gear page's list, leaves
    /// the strip alone: nothing of its drag would give it back.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (anotherScrollRect is null || thisScrollRect is null)
            return;

        anotherScrollRect.Enabled = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (anotherScrollRect is null || thisScrollRect is null)
            return;

        if (bFirstDrag)
        {
            float angle = Vector2Angle(pointer.Delta, Vector2.UnitY);
            bool sideways = angle is > 45 and < 135;
            bool inner = sideways != thisIsUpAndDown;
            thisScrollRect.Enabled = inner;
            anotherScrollRect.Enabled = !inner;
        }

        if (thisScrollRect.Enabled)
        {
            if (bFirstDrag)
                thisScrollRect.OnBeginDragInternal(pointer);
            thisScrollRect.OnDragInternal(pointer);
        }
        else
        {
            if (bFirstDrag)
                anotherScrollRect.OnBeginDragInternal(pointer);
            anotherScrollRect.OnDragInternal(pointer);
        }

        bFirstDrag = false;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (anotherScrollRect is null || thisScrollRect is null)
            return;

        if (thisScrollRect.Enabled)
            thisScrollRect.OnEndDragInternal(pointer);
        else
            anotherScrollRect.OnEndDragInternal(pointer);
        thisScrollRect.Enabled = true;
        anotherScrollRect.Enabled = true;
        bFirstDrag = true;
    }

    public void OnPointerClick(PointerEvent pointer) => Event_OnClick?.Invoke();

    /// <summary>The angle between two directions, 0 to 180 degrees.</summary>
    public static float Vector2Angle(Vector2 from, Vector2 to)
    {
        float lengths = from.Length() * to.Length();
        if (lengths < 1e-12f)
            return 0;

        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    protected override void OnCreate() => thisScrollRect = GetComponent<ScrollRecttransformtBase>();
}
