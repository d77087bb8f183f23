namespace Hollowgate.Engine.Ui;

/// <summary>
/// Puts children in a row or a column. Each gets its minimum size, then its preferred size as far as there is room, then
/// a share of the rest by its flexible weight.
/// </summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    [Stored]
    public float Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>Sets the children's widths from what they ask for; off, they keep their own.</summary>
    [Stored]
    public bool ControlWidth { get; set => ChangeLayout(ref field, value); }

    [Stored]
    public bool ControlHeight { get; set => ChangeLayout(ref field, value); }

    /// <summary>Shares spare width among all children, flexible or not.</summary>
    [Stored]
    public bool ExpandWidth { get; set => ChangeLayout(ref field, value); }

    [Stored]
    public bool ExpandHeight { get; set => ChangeLayout(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        using var sizes = Scratch<LayoutSize>.Take();
        using Scratch<UiRect> children = TakeChildren();
        LayoutSize total = MeasureChildren(children.Items, axis, sizes.Items);
        return total with { Min = total.Min + Padding.Along(axis), Preferred = total.Preferred + Padding.Along(axis) };
    }

    public override void Arrange(Axis axis)
    {
        using var sizes = Scratch<LayoutSize>.Take();
        using Scratch<UiRect> children = TakeChildren();
        LayoutSize total = MeasureChildren(children.Items, axis, sizes.Items);
        float room = Room(axis);
        if (axis != direction)
        {
            for (int i = 0; i < sizes.Items.Count; i++)
            {
                LayoutSize size = sizes.Items[i];
                float slot = Math.Max(size.Min, size.Flexible > 0 ? room : Math.Min(room, size.Preferred));
                PlaceInSlot(children.Items[i], axis, Start(axis, slot), slot, size);
            }

            return;
        }

        float spare = Math.Max(room - total.Preferred, 0);
        float growth = total.Preferred > total.Min ? Maths.Clamp01((room - total.Min) / (total.Preferred - total.Min)) : 0;
        float share = total.Flexible > 0 ? spare / total.Flexible : 0;
        float position = spare > 0 && total.Flexible <= 0 ? Start(axis, total.Preferred) : Padding.Before(axis);
        for (int i = 0; i < sizes.Items.Count; i++)
        {
            LayoutSize size = sizes.Items[i];
            float slot = float.Lerp(size.Min, size.Preferred, growth) + size.Flexible * share;
            PlaceInSlot(children.Items[i], axis, position, slot, size);
            position += slot + Spacing;
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    private void PlaceInSlot(UiRect child, Axis axis, float start, float slot, LayoutSize asked)
    {
        float size = Controls(axis) ? slot : asked.Preferred;
        Place(child, axis, start + (slot - size) * ChildAlignment.FromTopLeft()[(int)axis], size);
    }

    private LayoutSize MeasureChildren(List<UiRect> children, Axis axis, List<LayoutSize> sizes)
    {
        Vector3 total = default;
        foreach (UiRect child in children)
        {
            LayoutSize size = Controls(axis) ? Layout.Measure(child, axis) : OwnSize(child, axis);
            if (axis == Axis.Horizontal ? ExpandWidth : ExpandHeight)
            {
                size = size with { Flexible = Math.Max(size.Flexible, 1) };
            }

            var asked = new Vector3(size.Min, size.Preferred, size.Flexible);
            float gap = sizes.Count > 0 ? Spacing : 0;
            total = axis == direction ? total + asked + new Vector3(gap, gap, 0) : Vector3.Max(total, asked);
            sizes.Add(size);
        }

        return new LayoutSize(total.X, total.Y, total.Z);
    }

    private static LayoutSize OwnSize(UiRect child, Axis axis)
    {
        // A child that fits itself to its content does so first, so that nested lists settle in one rebuild.
        Layout.Arrange<ISelfLayout>(child, axis);
        float size = child.Rect.Size[(int)axis];
        return new LayoutSize(size, size, 0);
    }
}

/// <summary>A row, left to right.</summary>
public class HorizontalLayout() : LineLayout(Axis.Horizontal);

/// <summary>A column, top to bottom.</summary>
public class VerticalLayout() : LineLayout(Axis.Vertical);
