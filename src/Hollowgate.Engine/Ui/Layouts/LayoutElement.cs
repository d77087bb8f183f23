namespace Hollowgate.Engine.Ui;

/// <summary>Overrules what a rectangle's other components ask of a layout. A negative size overrules nothing.</summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>The group above neither places this rectangle nor leaves room for it.</summary>
    [Stored]
    public bool IgnoreLayout { get; set => ChangeLayout(ref field, value); }

    [Stored]
    public float MinWidth { get; set => ChangeLayout(ref field, value); } = -1;

    [Stored]
    public float MinHeight { get; set => ChangeLayout(ref field, value); } = -1;

    [Stored]
    public float PreferredWidth { get; set => ChangeLayout(ref field, value); } = -1;

    [Stored]
    public float PreferredHeight { get; set => ChangeLayout(ref field, value); } = -1;

    [Stored]
    public float FlexibleWidth { get; set => ChangeLayout(ref field, value); } = -1;

    [Stored]
    public float FlexibleHeight { get; set => ChangeLayout(ref field, value); } = -1;

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);
}
