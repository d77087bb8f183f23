/*
 * Anchors the image to its parent's edges and lets one axis overhang equally on both sides; a
 * changed rect only marks the layout dirty, leaving the sizing to Arrange.
 */
namespace Hollowgate.Game;

/// <summary>Stretches its image over the parent at the sprite's own shape, so that the parent is always covered.</summary>
[Requires(typeof(UiRect))]
public class ImageAspectFix : LayoutComponent, ISelfLayout
{
    private UiRect? m_Rect;
    private Image? m_Image;

    public void Arrange(Axis axis) => UpdateSize();

    public void UpdateSize()
    {
        m_Rect ??= UiRect;
        m_Image ??= GetComponent<Image>();
        // Positive picture sides keep the ratio above zero, as it is a divisor below.
        if (m_Rect.Transform.Parent is not UiRect { Rect.Size: var parent } || m_Image?.ShownSprite is not { Size: { X: > 0, Y: > 0 } picture })
            return;

        float ratio = picture.X / picture.Y;
        m_Rect.AnchorMin = Vector2.Zero;
        m_Rect.AnchorMax = Vector2.One;
        if (parent.X / parent.Y > ratio)
        {
            // With a parent of 200 by 100 and ratio 1, the height must be 200, so 50 overhangs at
            // top and bottom.
            float over = ((parent.X / ratio) - parent.Y) * 0.5f;
            m_Rect.OffsetMin = new Vector2(0, -over);
            m_Rect.OffsetMax = new Vector2(0, over);
        }
        else
        {
            float over = ((ratio * parent.Y) - parent.X) * 0.5f;
            m_Rect.OffsetMin = new Vector2(-over, 0);
            m_Rect.OffsetMax = new Vector2(over, 0);
        }
    }

    protected override void OnRectChanged() => SetLayoutDirty();
}
