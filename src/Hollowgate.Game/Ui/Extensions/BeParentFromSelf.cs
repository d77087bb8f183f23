/*
 * Gives a rectangle its parent's size through its anchors; Expand chooses by identity between this
 * object's own rectangle and those of its direct children.
 */
namespace Hollowgate.Game;

/// <summary>Stretches its own rectangle, or those of its children, over the parent.</summary>
public class BeParentFromSelf : Component
{
    public enum Identity
    {
        eChild = 0,
        eParent = 1,
    }

    public Identity identity;

    public static void ExpandSelf(UiRect rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners, a zero delta leaves exactly the parent's size.
        rt.SizeDelta = Vector2.Zero;
        if (rt.Parent is UiRect parent)
            rt.AnchoredPosition = parent.AnchoredPosition;
    }

    public void Expand()
    {
        if (identity == Identity.eChild)
        {
            if (Transform is UiRect own)
                ExpandSelf(own);

            return;
        }

        foreach (var child in Transform.Children)
        {
            if (child is UiRect rect)
                ExpandSelf(rect);
        }
    }
}
