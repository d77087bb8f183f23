/*
 * Checks three separate pieces: weighted draws from an event pool, the translation of an award
 * into a turntable slot, and the placing of an item tip. The draw test edits the live list that
 * the manager's indexer hands out, so each stage clears it before refilling it. The other two call
 * static methods and judge them by what they return.
 */
namespace Hollowgate.Game.Tests;

public sealed class EventPoolTests : GameTest
{
    /// <summary>
    /// Ids follow position from 10, so Pool(5, 0, 3, 2) gives 10 to 13, with 11 weightless.
    /// </summary>
    private static List<WeightData> Pool(params int[] weights) =>
        [.. weights.Select((weight, i) => new WeightData { EventID = 10 + i, Weight = weight })];

    [Fact]
    public void Draws_without_replacement_skip_weightless_entries_and_stop_when_the_pool_runs_dry()
    {
        var form = new GameFormManager();
        var pool = (List<WeightData>)form[GameFormManager.LevelDropIn];

        pool.Clear();
        pool.AddRange(Pool(0, 0));
        Assert.Empty(form.GetGreedySkill(GameFormManager.LevelDropIn, 3));
        // With every weight zero, the single draw still falls back to the first entry, unlike the
        // greedy draw.
        Assert.Equal(10, form.GetRandomID(GameFormManager.LevelDropIn));

        pool.Clear();
        pool.AddRange(Pool(5, 0, 3, 2));
        var drawn = form.GetGreedySkill(GameFormManager.LevelDropIn, 9);
        // Sorted first, so the check does not depend on the order drawn.
        Assert.Equal([10, 12, 13], drawn.Order());
        // Drawing without replacement leaves the pool itself whole; RemoveID is what shortens it.
        Assert.Equal(4, pool.Count);

        form.RemoveID(GameFormManager.LevelDropIn, 12);
        Assert.Equal([10, 11, 13], pool.Select(entry => entry.EventID));
        form.Release();
        Assert.Equal(Cfg_Local_MgrManager.Instance.Skill_dropin.GetAllBeans().Count(), form[GameFormManager.LevelDropIn].Count);
    }

    [Fact]
    public void A_turntable_award_becomes_a_slot_and_an_unknown_item_an_invalid_one()
    {
        static GameDialData Slot(params string[] cell)
        {
            var effect = new EventEffectData();
            effect.Init(cell, null);
            return GameFormManager.TranslateEventEffToTableData(effect);
        }

        Assert.Equal((GameDialType.Goods, 1), (Slot("1", "1", "50").type, Slot("1", "1", "50").id));
        Assert.Equal((GameDialType.Skill, 1000001), (Slot("10", "1000001").type, Slot("10", "1000001").id));
        Assert.Equal(GameDialType.Buff, Slot("11", "5").type);
        Assert.Equal(GameDialType.Attr, Slot("12", "Attack% + 10").type);
        Assert.Equal(GameDialType.eInvalid, Slot("7", "1").type);

        var missing = Slot("2", "987654", "1");
        ExpectError("[GameFormManager] TranslateEventEffToTableData itemCfg == null, itemID = 987654");
        Assert.Equal(GameDialType.eInvalid, missing.type);
        Assert.IsType<EventEffectData>(missing.value);
    }

    /// <summary>
    /// At x = 20 the left edge would be -80, so the bubble moves 80 right to 100 and the arrow
    /// slides to -80.
    /// </summary>
    [Theory]
    [InlineData(20f, 100f, -80f, 100f)]
    [InlineData(700f, 100f, 80f, 620f)]
    [InlineData(360f, 100f, 0f, 360f)]
    public void The_tip_stays_on_screen_and_its_arrow_slides_by_the_push(float x, float half, float arrow, float bubble) =>
        Assert.Equal((arrow, bubble), ItemTips_Panel.Place(x, half, 720f));
}
