/*
 * Checks the player's progress: where an overall layer number falls, what is counted per chapter,
 * when equipment drops open, and how offers are read. Layer counts, box ids and achievements live
 * in sections of LocalSave.Instance, while the highest chapter and layer come from the login
 * answer in Login_Module.Account. Some calls that look like plain reads change the section, so the
 * order of the calls in these tests matters.
 */
namespace Hollowgate.Game.Tests;

public sealed class ProgressTests : TableTest
{
    /// <summary>
    /// The chapters have 10, 15 and 20 layers. Layer 11 is the first of chapter 2, 25 is its last
    /// (25 - 10 = 15), and 45 is the last of chapter 3 (45 - 25 = 20). Layer 60 lies past the end
    /// and stays at the last layer, 3-20.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1), InlineData(10, 1, 10), InlineData(11, 2, 1), InlineData(25, 2, 15), InlineData(45, 3, 20)]
    [InlineData(60, 3, 20)]
    public void An_overall_layer_falls_in_the_chapter_that_holds_it(int overall, int chapter, int layer)
    {
        Use(new()
        {
            reptStage_Level_stagechapter = [Chapter(101), Chapter(102), Chapter(103)],
            reptStage_Level_chapter1 = [.. Enumerable.Range(0, 10).Select(_ => new TStage_Level_chapter1 { sStandardDefence = "1" })],
            reptStage_Level_chapter2 = [.. Enumerable.Range(0, 15).Select(_ => new TStage_Level_chapter2 { sStandardDefence = "1" })],
            reptStage_Level_chapter3 = [.. Enumerable.Range(0, 20).Select(_ => new TStage_Level_chapter3 { sStandardDefence = "1" })],
            reptCommonText = [new() { iID = 1700074, sCN_Notes = "%s1-%s2", sEN_Notes = "%s1-%s2" }],
        });
        Tables.Stage_Level_chapter1.Init();
        Tables.Stage_Level_stagechapter.Init();

        new LocalSave.Stage().GetStageLayer(overall, out var stage, out var inChapter);
        Assert.Equal((chapter, layer), (stage, inChapter));
        // The text template is the same in both languages, so the expected string does not depend
        // on the language in use.
        Assert.Equal($"{chapter}-{layer}", GameLogic.Hold.Language.GetStageLayer(overall));
    }

    [Fact]
    public void Layer_visits_count_once_and_are_forgotten_with_their_chapter()
    {
        var extra = LocalSave.Instance.SaveExtra;
        extra.AddLayerCount(2, 5);
        // A second visit to the same layer leaves its count at 1.
        extra.AddLayerCount(2, 5);
        Assert.Equal((1, 0), (extra.GetLayerCount(2, 5), extra.GetLayerCount(2, 6)));

        // Asking about chapter 3 is enough to move the section there. The counts of chapter 2 are
        // dropped, so asking for them afterwards gives 0 as well.
        Assert.Equal(0, extra.GetLayerCount(3, 5));
        Assert.Equal((3, 0), (extra.stage, extra.GetLayerCount(2, 5)));
        // Each call to GetTransID takes a new number, starting from 1.
        Assert.Equal((1u, 2u), (extra.GetTransID(), extra.GetTransID()));
    }

    [Fact]
    public void Equipment_drops_open_past_the_first_chapter_or_after_enough_guided_layers()
    {
        Use(new()
        {
            reptConfig_config = [new() { iID = 3001, sValue = "5" }, new() { iID = 3002, sValue = "0" }, new() { iID = 120, sValue = "2" }],
        });
        Facade.RemoveCore(Facade.DEFAULT_KEY);
        var extra = LocalSave.Instance.SaveExtra;
        // Before any login answer, the highest chapter and layer read as 0 and drops are closed.
        Assert.Equal((0, 0, false), (RunningGame.HighestChapter, RunningGame.HighestLevel, extra.Get_Equip_Drop()));

        Login_Module.Account!._enterGameRsp = new() { stAccountInfo = new() { stBasic = new() { nMaxChapter = 2, nMaxLayer = 31 } } };
        Assert.Equal((2, 31, true, true), (RunningGame.HighestChapter, RunningGame.HighestLevel, extra.Get_Equip_Drop(),
            extra.Get_EquipExp_Drop()));

        // Back in chapter 1 the chapter no longer opens the drops, so the count of guided layers
        // decides: one AddEquipAllLayer is too few, the second is enough.
        Login_Module.Account._enterGameRsp.stAccountInfo.stBasic.nMaxChapter = 1;
        extra.AddEquipAllLayer();
        Assert.False(extra.Get_Equip_Drop());
        extra.AddEquipAllLayer();
        Assert.True(extra.Get_Equip_Drop());
    }

    [Fact]
    public void Box_ids_and_achievements_start_where_the_section_says()
    {
        var save = LocalSave.Instance;
        // Stage_GetNextID only looks at the next id. Stage_GetNextEnd moves it on, from 1 to 2.
        Assert.Equal(1, save.Stage_GetNextID());
        save.Stage_GetNextEnd();
        Assert.Equal(2, save.Stage_GetNextID());

        save.Achieve_AddProgress(7, 3);
        Assert.Equal((7, 3, false), (save.Achieve_Get(7).achieveid, save.Achieve_Get(7).currentcount, save.Achieve_Isgot(7)));
    }

    /// <summary>
    /// "012" has nothing before its three digits and gives 0, as do an id whose last three
    /// characters are not all digits and an empty one.
    /// </summary>
    [Theory]
    [InlineData("gold_pack_012", 12), InlineData("012", 0), InlineData("pack_x12", 0), InlineData("", 0)]
    public void An_offers_number_is_its_last_three_digits(string product, int id) =>
        Assert.Equal(id, new StageDiscountBody { current_purchase = new() { product_id = product } }.Get_CurrentID());

    [Fact]
    public void An_offer_gives_the_rewards_that_are_three_whole_numbers()
    {
        // Only the first entry survives. The second has three whole numbers but an id of 0, the
        // third has two parts, the fourth is empty, and the last ends in a letter.
        var offer = new StageDiscountBody
        {
            current_purchase = new() { product_id = "p001", reward_info = ["3,30101,5", "3,0,5", "3,30101", "", "1,1,x"] },
        };

        var reward = Assert.Single(offer.GetList());
        Assert.Equal((PropType.eEquip, 30101, 5), (reward.type, reward.id, reward.count));
        // Without a purchase there are no rewards, and a save without an offer answers with the id
        // 9999, an empty product id and not valid.
        Assert.Empty(new StageDiscountBody().GetList());
        Assert.Equal((9999, "", false), (LocalSave.Instance.StageDiscount_GetCurrentID(),
            LocalSave.Instance.StageDiscount_GetProductID(), LocalSave.Instance.StageDiscount_IsValid()));
    }

    private static TStage_Level_stagechapter Chapter(int id) =>
        new() { iID = id, sGoldRate = "1", sIntegralRate = "1", sStyleSequence = "0101", sScrollRateBoss = "1;0;9;9" };
}
