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
                new() { sRoomID = "z", sStandardDefence = "7", sRoomIDs = "a 1|\nb", sRoomIDs1 = "first", iGoldAdd = 5 },
                new() { sRoomID = "a", sStandardDefence = "8", sRoomIDs = "c", sAttributes = "GoldDrop% + 0.5", iGoldAdd = 7 },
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

        Assert.Equal([100, 7, 8, 100], Enumerable.Range(0, 4).Select(layer => layers.GetStageLevel_Defence(1, layer)));
        Assert.Equal(["first"], layers.GetStageLevel_RoomIds(1, 1, count: 0));
        Assert.Equal(["a1", "b"], layers.GetStageLevel_RoomIds(1, 1, count: 1));
        Assert.Equal(["c"], layers.GetStageLevel_RoomIds(1, 2, count: 0));
        Assert.Equal((22, 12), (layers.GetGoldDropAll(1, 3), layers.GetMaxStage()));
    }

    [Fact]
    public void Chapters_end_at_the_first_gap_and_none_beyond_is_offered()
    {
        Assert.Equal((2, 2, 3), (Chapters.GetMaxChapter(), Chapters.GetMaxChapter_Hero(), Chapters.GetAllStageMaxLevel(2)));
    }

    [Fact]
    public void The_current_chapter_gives_styles_gold_and_scrolls()
    {
        Assert.Equal(["0101", "0101", "0201", "0101"], new[] { 0, 10, 11, 21 }.Select(Chapters.GetStyleString));
        Assert.Equal((1f, 1.5f), (Chapters.GetGoldDropPercent(1), Chapters.GetGoldDropPercent(2)));
        Assert.Equal([4, 4, 4], Chapters.GetEquipExpDrop(21));
        Assert.Empty(Chapters.GetEquipExpDrop(2));
    }

    [Fact]
    public void Activities_are_grouped_by_mode_and_counted_up_to_a_gap()
    {
        var activities = Tables.Stage_Level_activity;
        activities.Init();

        Assert.Equal(
            [(0, 10, 5), (1, 20, 3)], activities.GetDifficults().Select(mode => (mode.index, mode.type, mode.GetData(0).ID)));
        Assert.Equal(2101, Assert.Single(activities.GetChallengeList()).ID);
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
        };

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
