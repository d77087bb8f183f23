/*
 * Tests the scrolling date and time drums: which labels they offer, which one stands in the
 * middle, and how they snap and rebuild. Drum assembles a column with a hidden label template and
 * steps once so the drum creates its items; the kind passed as the object's name decides what the
 * labels count. The clock is set before a date drum is built, because its labels start from the
 * current date. Each item carries a position v, and the item resting at 45 is the current one.
 */
namespace Hollowgate.Game.Tests;

public sealed class PickerTests : WidgetTest
{
    private UI_Control_ScrollFlow Drum(string kind, int count, float x = 0)
    {
        var column = Ui(kind, width: 200, height: 500);
        ((UiRect)column.Transform).AnchoredPosition = new Vector2(x, 0);
        column.AddComponent<Image>();
        var template = Ui("Label", column.Transform, 200, 60);
        Ui("Text", template.Transform).AddComponent<Text>();
        // The template only serves to be copied, so it stays hidden and never counts as a label
        // itself.
        template.SetActive(false);
        var drum = column.AddComponent<UI_Control_ScrollFlow>();
        (drum.ItemPre, drum.ItemCount, drum._anim_speed) = (template, count, 10);
        drum.Rect = Ui("Labels", column.Transform).Transform;
        Host.Step();
        return drum;
    }

    private static List<string> Labels(UI_Control_ScrollFlow drum) => [.. drum.Items.Select(item => item.txt!.Value)];

    [Fact]
    public void Months_and_days_never_offer_a_zero_however_they_wrap()
    {
        Host.Time.Set(new DateTimeOffset(2026, 1, 2, 12, 0, 0, TimeSpan.Zero));
        var months = Drum(UI_Control_ScrollFlow.Month, 12, x: -150);
        // A day drum ignores the count of 0 given here and takes the length of the current month,
        // 31 for January.
        var days = Drum(UI_Control_ScrollFlow.Day, 0, x: 150);
        Assert.Equal(31, days.ItemCount);
        // The filter also lets "00" through, so a zero, a missing end or a doubled label would
        // each break the list.
        Assert.Equal(["01", "02", "10", "11", "12"], Labels(months).Where(label => label is "00" or "01" or "02" or "10" or "11" or "12").Order());
        Assert.Equal(["01", "02", "30", "31"], Labels(days).Where(label => label is "00" or "01" or "02" or "30" or "31").Order());

        for (int round = 0; round < 4; round++)
        {
            // The two drums are dragged in opposite directions, so wrapping past the end is tried
            // both upwards and downwards.
            Host.DragOn(months.SceneObject, new Vector2(0, 90), frames: 6);
            Host.DragOn(days.SceneObject, new Vector2(0, -90), frames: 6);
            Host.Run(0.5f);
            Assert.DoesNotContain("00", Labels(months));
            Assert.DoesNotContain("00", Labels(days));
        }
    }

    [Fact]
    public void A_drum_starts_with_the_label_at_41_in_the_middle_and_a_release_snaps_it_there()
    {
        var minutes = Drum(UI_Control_ScrollFlow.Minute, 8);
        // Items start at 1 and stand 20 apart, which puts the third at 41, nearest the middle. The
        // sixth, at 101, is already out of view and inactive.
        Assert.Equal([1, 21, 41, 61, 81, 101, 121, 141], minutes.Items.Select(item => item.v));
        Assert.Same(minutes.Items[2], minutes.Current);
        Assert.False(minutes.Items[5].SceneObject.ActiveSelf);

        // Ending a drag that never moved still starts a snap, which carries the label from 41 to
        // the resting place at 45.
        minutes.OnEndDrag(new PointerEvent());
        Assert.True(minutes.IsSnapping);
        Host.Run(0.5f);
        Assert.Equal(45, minutes.Current!.v);

        Host.DragOn(minutes.SceneObject, new Vector2(0, 60), frames: 6);
        Host.Run(1f);
        Assert.False(minutes.IsSnapping);
        Assert.Equal(45, minutes.Current!.v);
        Assert.Contains(ClockTime.second.ToString("00"), Labels(minutes));
    }

    [Fact]
    public void Destroying_a_drum_takes_its_labels_and_keeps_what_builds_them_again()
    {
        var hours = Drum(UI_Control_ScrollFlow.Hour, 5);
        // Destroy clears the items but spares ItemPre and Rect, the two things Init needs to fill
        // the drum again.
        hours.Destroy();
        Host.Step();
        Assert.Empty(hours.Items);
        Assert.Equal(0, hours.Rect!.Children.Length);
        Assert.True(hours.ItemPre.Exists());

        hours.Init();
        Assert.Equal(5, hours.Items.Count);
        Assert.All(hours.Items, item => Assert.Same(hours.Rect, item.Transform.Parent));
    }

    [Fact]
    public void The_twelfth_can_stand_in_the_middle_of_a_day_drum()
    {
        // The middle label starts one before today: the 12th on the 13th.
        Host.Time.Set(new DateTimeOffset(2026, 1, 13, 12, 0, 0, TimeSpan.Zero));
        var days = Drum(UI_Control_ScrollFlow.Day, 0);
        Host.Run(0.2f);
        Assert.Equal("12", days.Current!.txt!.Value);
        // Both neighbours must be present: on a day drum 12 lies inside the run, while on a month
        // drum it is the last label before the wrap.
        Assert.Contains("11", Labels(days));
        Assert.Contains("13", Labels(days));
    }
}
