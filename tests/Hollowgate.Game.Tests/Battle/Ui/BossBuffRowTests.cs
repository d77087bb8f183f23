/*
 * Drives a boss's buff row through adds and removes and checks the icons it ends up with. Each
 * test builds a fresh row with Row(), makes buffs with Buff(), and passes them in through the
 * Buffs helper, which calls the row's own handlers. The row keeps two lists that can differ in
 * length, Icons for what is drawn and Buffs for what is active, and the tests read both.
 */
namespace Hollowgate.Game.Tests;

public sealed class BossBuffRowTests : WidgetTest
{
    // The boss's buff controller calls these two as its buffs come and go.
    private sealed class Buffs(BuffBossUI row)
    {
        public void Add(BuffAloneBase buff) => row.OnBuffAdd(buff);

        public void Remove(BuffAloneBase buff) => row.OnBuffRemove(buff);
    }

    // The row reads only what a live buff shows; a real one would need its rows and an actor to act on.
    private static BuffAloneBase Buff(int id, int level = 1, int max = 1, float start = 0f, float end = 0f)
    {
        var buff = new BuffAloneBase();
        // The fields are not public, so they are set by name. A name that no longer matches gives
        // null from GetField and fails here with a null reference, before any row is tested.
        foreach (var (field, value) in new (string, object)[] { ("_BuffID", id), ("_Level", level), ("_MaxLev", max), ("startTime", start), ("endTime", end) })
            typeof(BuffAloneBase).GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(buff, value);
        return buff;
    }

    private (BuffBossUI Row, Buffs Buffs) Row()
    {
        var row = Ui("Row", width: 460, height: 52).AddComponent<BuffBossUI>();
        row.TransContent = Ui("Content", row.Transform).Transform;
        row.TransPool = Ui("Pool", row.Transform).Transform;
        // The content and pool transforms are assigned before the boss is shown, so the row has
        // both from its first buff on.
        row.OnBossShow(Add<EntityBase>(), null);
        return (row, new Buffs(row));
    }

    [Fact]
    public void A_thirteenth_buff_pushes_the_oldest_icon_out_but_keeps_its_buff_listed()
    {
        var (row, buffs) = Row();
        // ToList matters: a lazy query would build new buffs on each pass, and all[0] would not be
        // the instance that was added.
        var all = Enumerable.Range(1, 13).Select(id => Buff(900 + id)).ToList();
        foreach (var buff in all)
            buffs.Add(buff);

        Assert.Equal(12, row.Icons.Count);
        Assert.Equal(13, row.Buffs.Count);
        Assert.DoesNotContain(row.Icons, icon => icon.GetAlone() == all[0]);

        // The first buff has no icon by now, so removing it takes the buff list from 13 to 12 and
        // leaves the 12 icons alone.
        buffs.Remove(all[0]);
        Assert.Equal((12, 12), (row.Icons.Count, row.Buffs.Count));
        row.OnBossHide();
        Assert.Empty(row.Icons);
    }

    [Fact]
    public void An_icon_template_without_its_icon_is_reported_and_leaves_no_blank_copies_in_the_row()
    {
        var template = ResourceManager.Load<SceneObject>(BuffBossUI.ItemPath)!;
        // The icon component is taken off the loaded template itself, before any buff is added, so
        // both adds below meet the broken template and each reports its own error.
        Scene.DestroyNow(template.GetComponent<BuffIcon>());
        var (row, buffs) = Row();
        buffs.Add(Buff(901));
        buffs.Add(Buff(902));

        ExpectError(BuffBossUI.ItemPath);
        ExpectError(BuffBossUI.ItemPath);
        Assert.Empty(row.Icons);
        Assert.Equal(0, row.TransContent!.ChildCount);
    }

    /// <summary>
    /// In the last case the buff began 1 second ago and ends in 3, so 3 of its 4 seconds are left
    /// and the fill is 0.75. Equal start and end times give a span of zero, which must show as a
    /// full 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0f, 0f, 1f)]
    [InlineData(2, true, 0f, 0f, 1f)]
    [InlineData(2, true, -1f, 3f, 0.75f)]
    public void An_icon_shows_its_level_from_two_and_the_share_of_its_time_left(int level, bool shown, float start, float end, float fill)
    {
        var (row, buffs) = Row();
        buffs.Add(Buff(77, level, 5, Clock.Time + start, Clock.Time + end));
        var icon = row.Icons.Single();
        Assert.Equal("BuffIcon77", icon.SceneObject.Name);
        Assert.Equal(shown, icon.mTxtLev!.SceneObject.ActiveSelf);
        Assert.Equal(fill, icon.mImgMask!.FillAmount, 3);
    }

    // The harms that the hero's skills and their clouds, trails and rings lay on a boss, and the wood mother's thorns.
    [Theory]
    [InlineData(1101)]
    [InlineData(1102)]
    [InlineData(1103)]
    [InlineData(1104)]
    [InlineData(1010)]
    [InlineData(1012)]
    [InlineData(1014)]
    [InlineData(1040)]
    [InlineData(1020)]
    [InlineData(1022)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(1029)]
    [InlineData(1031)]
    [InlineData(5003)]
    public void A_buff_on_the_boss_shows_its_own_picture(int id)
    {
        var (row, buffs) = Row();
        buffs.Add(Buff(id));
        Assert.NotNull(row.Icons.Single().mIconImg!.Sprite);
    }
}
