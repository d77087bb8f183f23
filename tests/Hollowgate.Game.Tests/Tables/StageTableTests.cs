/*
 * Checks the stage tables: the layers of a chapter, the chapters themselves, what a battle pays
 * and the activities. The constructor loads one small set of rows for all tests and runs Init on
 * the chapter managers, while the activities are initialised in their own test. Gaps are left in
 * the ids on purpose, since several counts stop at the first missing one. Tests that depend on a
 * battle hand RunningGame a made-up one or create a GameBattleData.
 */
namespace Hollowgate.Game.Tests;

public sealed class StageTableTests : TableTest
{
    public StageTableTests()
    {
        Use(new()
        {
            reptStage_Level_stagechapter = [Chapter(101), Chapter(102), Chapter(104)],
            reptStage_Level_chapter1 =
            [
                new() { sRoomID = "z", sStandardDefence = "7", sRoomIDs = "a 1|\nb", sRoomIDs1 = "first", iGoldAdd = 5, iExpAdd = 2 },
                new() { sRoomID = "a", sStandardDefence = "8", sRoomIDs = "c", sAttributes = "GoldDrop% + 0.5", iGoldAdd = 7,
                    iExpAdd = 3,
                },
            ],
            reptStage_Level_chapter2 = [new() { sStandardDefence = "9" }],
            reptStage_Level_Activity =
            [
                Activity(8, 20, 1), Activity(3, 20, 2), Activity(5, 10, 1), Activity(2101, 10, 1), Activity(2103, 1, 1),
            ],
            reptStage_Level_Activitylevel =
            [
                new() { sRoomID = "A8001" }, new() { sRoomID = "A8002" }, new() { sRoomID = "A8004" },
            ],
        });
        Tables.Stage_Level_chapter1.Init();
        Chapters.Init();
    }

    private static Cfg_Stage_Layer_stageCpter_Mgr Chapters => Tables.Stage_Level_stagechapter;

    [Fact]
    public void Layers_follow_row_order_and_a_missing_one_has_fixed_values()
    {
        var layers = Tables.Stage_Level_chapter1;

        // Layers count from 1 by row position, not by room id: "z" comes before "a". Layers 0 and
        // 3 do not exist and get 100.
        Assert.Equal([100, 7, 8, 100], Enumerable.Range(0, 4).Select(layer => layers.GetStageLevel_Defence(1, layer)));
        // A count of 0 takes the rooms from sRoomIDs1 when that cell is filled. Layer 2 has it
        // empty and falls back to sRoomIDs.
        Assert.Equal(["first"], layers.GetStageLevel_RoomIds(1, 1, count: 0));
        // Spaces and line breaks inside the cell are dropped, so "a 1" becomes "a1".
        Assert.Equal(["a1", "b"], layers.GetStageLevel_RoomIds(1, 1, count: 1));
        Assert.Equal(["c"], layers.GetStageLevel_RoomIds(1, 2, count: 0));
        // The gold adds up as 5 + 7 + 10, where 10 stands for the third layer that has no row.
        Assert.Equal((22, 12), (layers.GetGoldDropAll(1, 3), layers.GetMaxStage()));
    }

    [Fact]
    public void Chapters_end_at_the_first_gap_and_none_beyond_is_offered()
    {
        // The highest level of 3 is the two layers of chapter 1 plus the one of chapter 2.
        Assert.Equal((2, 2, 3), (Chapters.GetMaxChapter(), Chapters.GetMaxChapter_Hero(), Chapters.GetAllStageMaxLevel(2)));
    }

    [Fact]
    public void The_current_chapter_gives_styles_gold_and_scrolls()
    {
        // A style lasts ten layers, so layer 11 begins the second. With two styles, layer 21
        // starts over with the first.
        Assert.Equal(["0101", "0101", "0201", "0101"], new[] { 0, 10, 11, 21 }.Select(Chapters.GetStyleString));
        // The 0.5 from the second layer's attributes is added to the chapter's rate of 1.
        Assert.Equal((1f, 1.5f), (Chapters.GetGoldDropPercent(1), Chapters.GetGoldDropPercent(2)));
        // The entry "1;0;9;9" has a weight of 0 and is never drawn. The other gives three amounts
        // between 4 and 4.
        Assert.Equal([4, 4, 4], Chapters.GetEquipExpDrop(21));
        Assert.Empty(Chapters.GetEquipExpDrop(2));
    }

    // What a chapter's result pays: its base and each layer passed, 10 for a layer the chapter lacks; gold only in the
    // chapter mode outside the guide, experience in the chapter mode.
    [Theory]
    [InlineData(true, false, 0, 100, 50)]
    [InlineData(true, false, 1, 105, 52)]
    [InlineData(true, false, 2, 112, 55)]
    [InlineData(true, false, 3, 122, 65)]
    [InlineData(true, true, 2, 0, 55)]
    [InlineData(false, false, 2, 0, 0)]
    public void A_chapters_result_pays_its_base_and_each_layer_passed(bool chapterMode, bool guide, int layer, int gold, int exp)
    {
        // The battle is held in static state, so it has to be taken away in the finally block or
        // later tests would still see it.
        RunningGame.Answer(new Passed(layer, chapterMode, guide));
        try
        {
            Assert.Equal((gold, exp), (Chapters.GetGoldDrop(), Chapters.GetExpDrop()));
        }
        finally
        {
            RunningGame.Answer(null!);
        }
    }

    [Fact]
    public void A_draw_of_equipment_experience_keeps_the_entry_it_chose()
    {
        var drops = new Cfg_Stage_Layer_stageCpter_Mgr.EquipExpDropData();
        drops.add(1, ["2;10;1;1"], ["3;10;4;4"]);

        // Layer 21 draws from the second list given to add, and layer 2 from the first.
        Assert.Equal([4, 4, 4], drops.random(1, 21));
        Assert.Equal(3, drops.one?.id);
        Assert.Equal([1, 1], drops.random(1, 2));
        Assert.Equal(2, drops.one?.id);
        // A chapter that was never added gives nothing and also clears the entry kept from the
        // draw before.
        Assert.Empty(drops.random(2, 21));
        Assert.Null(drops.one);
    }

    [Theory]
    [InlineData(100, 3, 3, 3, 3)]
    [InlineData(100, 2, 5, 2, 4)]
    [InlineData(0, 3, 3, -1, -1)]
    public void A_chapter_with_a_bonus_chance_names_one_of_its_layers_at_each_battle_start(int chance, int from, int to, int low, int high)
    {
        // The record is changed in place, so the battle reads these values when it is reset.
        var chapter = Chapters.GetBeanByChapter(1)!;
        (chapter.DropAddProb, chapter.DropAddCond) = (chance, [from, to]);
        var battle = new GameBattleData();
        Assert.Equal(1, battle.Level_CurrentStage);

        // Repeated because each reset draws anew. The range from 2 to 5 may give 2, 3 or 4 but not
        // 5, while equal bounds give that layer. Without a chance the answer is -1.
        for (var start = 0; start < 20; start++)
        {
            battle.Reset();
            Assert.InRange(battle.GetRewardLayer(), low, high);
        }
    }

    [Fact]
    public void Activities_are_grouped_by_mode_and_counted_up_to_a_gap()
    {
        var activities = Tables.Stage_Level_activity;
        activities.Init();

        // Modes are sorted by type, whatever the row order. The first entry of mode 20 is 3,
        // though 8 comes earlier and has the lower difficulty. Mode 1 is not listed.
        Assert.Equal(
            [(0, 10, 5), (1, 20, 3)], activities.GetDifficults().Select(mode => (mode.index, mode.type, mode.GetData(0).ID)));
        // Challenges run on from 2101 and stop at the missing 2102, so 2103 is not reached.
        Assert.Equal(2101, Assert.Single(activities.GetChallengeList()).ID);
        // A layer's room id is the activity's sStageLevel with three digits added. A8003 is
        // missing, so activity 8 has two layers, and activity 3 has none.
        Assert.Equal((2, 0), (Tables.Stage_Level_activitylevel.GetMaxLayer(8), Tables.Stage_Level_activitylevel.GetMaxLayer(3)));
    }

    private static TStage_Level_stagechapter Chapter(int id) =>
        new()
        {
            iID = id,
            sGoldRate = "1",
            sIntegralRate = "1",
            sStyleSequence = "0101|0201",
            sScrollRateBoss = "1;0;9;9|3;10;4;4",
            iGoldBase = 100,
            iExpBase = 50,
        };

    /// <summary>
    /// A battle in chapter 1 whose layer, mode and guide state can be set. The other answers are
    /// neutral, so that nothing else adds to the result.
    /// </summary>
    private sealed record Passed(int Layer, bool IsLevelMode, bool NeedsGuide) : IRunningBattle
    {
        public int? Room => Layer;

        public int Chapter => 1;

        public int ActivityId => 0;

        public string[] MapAttributes => [];

        public long MapStandardDefence => 0;

        public int RevivesUsed => 0;

        public int? HeroCharId => null;

        public float SlotBonus(int position) => 0;
    }

    private static TStage_Level_Activity Activity(int id, int mode, int difficulty) => new()
    {
        iID = id,
        iType = mode,
        iDifficult = difficulty,
        sStageLevel = $"A{id}",
        sGoldRate = "1",
        sIntegralRate = "1",
        sIntegral_Ratio = "1",
    };
}
