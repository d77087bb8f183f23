/*
 * Derives one side of a rectangle from the other, or both from the parent's size, on each layout
 * pass; the axis is ignored, so the vertical pass repeats the sum with widths already settled.
 */
namespace Hollowgate.Engine.Ui;

public enum AspectFit
{
    None,
    WidthSetsHeight,
    HeightSetsWidth,
    InsideParent,
    CoverParent,
}

/// <summary>Keeps its rectangle at one shape.</summary>
public class AspectFitter : LayoutComponent, ISelfLayout
{
    [Stored]
    public AspectFit Fit { get; set => ChangeLayout(ref field, value); }

    /// <summary>Width over height.</summary>
    [Stored]
    public float Ratio { get; set => ChangeLayout(ref field, Math.Clamp(value, 0.001f, 1000)); } = 1;

    public void Arrange(Axis axis)
    {
        if (Fit == AspectFit.WidthSetsHeight)
        {
            UiRect.SetSize(Axis.Vertical, UiRect.Rect.Width / Ratio);
        }
        else if (Fit == AspectFit.HeightSetsWidth)
        {
            UiRect.SetSize(Axis.Horizontal, UiRect.Rect.Height * Ratio);
        }
        else if (Fit != AspectFit.None && Transform.Parent is UiRect { Rect: var parent })
        {
            // For a 200 x 100 parent and a ratio of 1, the candidates are 200 and 100: inside
            // takes 100 x 100, covering 200 x 200.
            float byHeight = parent.Height * Ratio;
            float width = Fit == AspectFit.InsideParent ? Math.Min(parent.Width, byHeight) : Math.Max(parent.Width, byHeight);

            // Stretched anchors make a resized parent resize this rectangle, which asks for the next fit.
            UiRect.FillParent();
            // Stored as the difference from the parent: (-100, 0) for that inside fit.
            UiRect.SizeDelta = new Vector2(width, width / Ratio) - parent.Size;
        }
    }
}
