namespace Hollowgate.Engine.Ui;

public enum SizeFit
{
    None,
    Min,
    Preferred,
}

/// <summary>Sizes its rectangle, about its pivot, to the text, image or layout group on the same object.</summary>
public sealed class SizeFitter : LayoutComponent, ISelfLayout
{
    [Stored]
    public SizeFit Width { get; set => ChangeLayout(ref field, value); }

    [Stored]
    public SizeFit Height { get; set => ChangeLayout(ref field, value); }

    public void Arrange(Axis axis)
    {
        SizeFit fit = axis == Axis.Horizontal ? Width : Height;
        if (fit != SizeFit.None)
        {
            LayoutSize size = Layout.Measure(UiRect, axis);
            UiRect.SetSize(axis, fit == SizeFit.Min ? size.Min : size.Preferred);
        }
    }
}
