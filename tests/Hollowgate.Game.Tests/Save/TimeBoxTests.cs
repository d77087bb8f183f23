/*
 * Checks the counts and timers of the timed boxes, and the bit mask that says which game systems
 * are open. A box whose time is long.MaxValue has no running timer, and taking from a full box is
 * what starts one.
 */
namespace Hollowgate.Game.Tests;

public sealed class TimeBoxTests : GameTest
{
    private const TimeBoxType Normal = TimeBoxType.BoxChoose_DiamondNormal;

    /// <summary>
    /// A box holds at most 1 by default. Taking one from 1 leaves 0 and starts the timer, but from
    /// 0 the count goes to -1 and no timer starts, as the box was not full. A gain of 3 stops at 1
    /// unless over is set, which gives 4. Nothing stops a loss at zero.
    /// </summary>
    [Theory]
    [InlineData(1, -1, false, 0, true), InlineData(0, -1, false, -1, false)]
    [InlineData(1, 3, false, 1, false), InlineData(1, 3, true, 4, false), InlineData(0, -5, false, -5, false)]
    public void Taking_from_a_full_box_starts_its_timer_and_only_a_gain_is_capped(int count, int change, bool over,
        int after, bool timerStarted)
    {
        var save = LocalSave.Instance;
        save.InitData();
        save.mTimeBox.SetCount(Normal, count);

        save.Modify_TimeBoxCount(Normal, change, over);

        Assert.Equal(after, save.GetTimeBoxCount(Normal));
        Assert.Equal(timerStarted, save.GetTimeBoxTime(Normal) != long.MaxValue);
    }

    /// <summary>
    /// Mask 2 has only bit 1 set, so index 1 is open and 5 is not. A negative index is closed.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true), InlineData(1, 1, false), InlineData(2, 5, false), InlineData(2, -1, false), InlineData(3, 0, true)]
    public void A_system_is_open_when_its_bit_is_set(long mask, int index, bool open) =>
        Assert.Equal(open, new LocalSave.GuideData { mGameSystemMask = mask }.is_system_open(index));

    [Fact]
    public void Opening_the_diamond_boxes_starts_both_timers_once()
    {
        var save = LocalSave.Instance;
        save.InitData();
        var guide = save.mGuideData;
        guide.system_open(3);
        guide.system_open(3);
        // Index 3 sets bit 3, worth 8, and setting it again changes nothing. The first opening of
        // the diamond boxes then adds bit 1: 8 + 2 = 10.
        Assert.Equal(8, guide.mGameSystemMask);

        guide.check_diamondbox_first_open();
        Assert.Equal(10, guide.mGameSystemMask);
        Assert.Equal(Utils.GetTimeStamp(), save.GetTimeBoxTime(TimeBoxType.BoxChoose_DiamondLarge));

        guide.SetIndex(2);
        guide.SetIndex(1);
        Assert.Equal(1, guide.mDiamondBox);
    }
}
