namespace Hollowgate.Engine.Ui;

/// <summary>A component that has a say in its rectangle's size. Widths are settled before heights are asked for.</summary>
public interface ILayoutElement
{
    /// <summary>Among the components of one object the highest priority decides, and among equals the largest value.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}
