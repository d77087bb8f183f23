/*
 * Checks the conditions that open a hero and the ways to get one. A field has three parts, way,
 * kind and parameter, and RoleCondiMgr.ParseCondi turns them into a level or room condition that
 * judges the player and builds the tip text. Tests that need tables or an account call Start first
 * and set the player's progress after it. The first and last tests follow the outcome into the
 * reward list and the purchase pop-up.
 */
namespace Hollowgate.Game.Tests;

public sealed class HeroConditionTests : ModuleTest
{
    private static readonly TAllGameCfg Texts = new()
    {
        reptCommonText =
        [
            new() { iID = 700007, sEN_Notes = "Level {0}" }, new() { iID = 700008, sEN_Notes = "Room {0}" },
            new() { iID = 700009, sEN_Notes = "Claim" }, new() { iID = 700010, sEN_Notes = "Buy" },
        ],
    };

    /// <summary>
    /// Takes a ready character row and replaces only what these tests look at.
    /// </summary>
    private static TCharacter_Char Hero(int id, string condition, string title, string name)
    {
        var row = Character(id);
        (row.sCondi, row.sTitle, row.sName) = (condition, title, name);
        return row;
    }

    [Fact]
    public void A_won_chapter_that_opens_a_locked_heros_room_offers_it_once_on_the_main_screen()
    {
        var rows = new TAllGameCfg
        {
            reptCharacter_Char =
            [
                Hero(1002, "1|2|3015", "Ember", "Wick"),
                Hero(1003, "1|2|4015", "", "Later"),
            ],
        };
        Start(rows);

        // No hero's room belongs to chapter 999, so no offer may be left waiting.
        Receive(MsgName.GameOverAwardClearing, new TGameOverAwardClearingRsp { iNewChapterId = 999 });
        Assert.Null(GameBattle_Module.GetProxy()!.unlockHeroCB);

        // Chapter 104 opens with the third stage's room condition.
        Receive(MsgName.GameOverAwardClearing, new TGameOverAwardClearingRsp { iNewChapterId = 104 });
        // The offer is kept in a local, because running it must clear the proxy's own field, which
        // makes it a single offer.
        var offer = GameBattle_Module.GetProxy()!.unlockHeroCB;
        Assert.NotNull(offer);
        // The reward list opens in the event layer, which this bare scene lacks until now.
        _ = new SceneObject("PanelEvent", ScriptedUi.Locate("UIRoot").Transform).AddComponent<UiRect>();
        offer();
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow));
        Assert.Null(GameBattle_Module.GetProxy()!.unlockHeroCB);
        // Hero 1003 waits for stage 4 and so is missing from the list.
        Assert.Equal(["Ember ♦ Wick"], HarvestPanel_Module.GetTransfer()!.items.Select(item => item.name));
    }

    [Fact]
    public void A_field_names_its_way_its_condition_and_the_parameter()
    {
        Start(Texts);
        SetPlayer(level: 15);

        var level = Assert.IsType<RoleCondiLevel>(RoleCondiMgr.ParseCondi(["2", "1", "15"]));
        var room = Assert.IsType<RoleCondiRoom>(RoleCondiMgr.ParseCondi(["1", "2", "3015"]));

        Assert.IsType<RoleWayBuy>(level.GetWay());
        // The tip is the condition followed directly by the way, with no space. Level 15 meets a
        // demand for 15, so the limit itself counts.
        Assert.Equal(("Level 15Buy", true), (level.GetTipStr(), level.CondiJudge()));
        Assert.IsType<RoleWayGet>(room.GetWay());
        Assert.Equal("Room 3-15Claim", room.GetTipStr());
        Assert.Equal("Coming soon ", RoleCondiMgr.ParseCondi(["3", "0", ""])!.GetTipStr());
    }

    /// <summary>
    /// In turn: an unknown way, an unknown kind, a way that is no number, a part too few and a part
    /// too many.
    /// </summary>
    [Theory]
    [InlineData("0", "1", "15"), InlineData("1", "3", "15"), InlineData("x", "1", "15"), InlineData("1", "1")]
    [InlineData("1", "1", "15", "4")]
    public void A_malformed_field_gives_no_condition(params string[] field) => Assert.Null(RoleCondiMgr.ParseCondi(field));

    /// <summary>
    /// Only the last digit of the thousands counts: 12345 gives 12, of which the 2 is kept, and
    /// layer 45; the hundreds are ignored. A parameter that is no number leaves both values as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData("12345", 2, 45), InlineData("1005", 1, 5), InlineData("99", 0, 99), InlineData("3015;1", -1, -1)]
    public void A_room_parameter_holds_the_stage_in_its_thousands_and_the_layer_in_its_last_two_digits(string param, int stage, int layer)
    {
        var condition = new RoleCondiRoom();
        condition.SetParam(param);
        var (stageId, layerId) = (-1, -1);

        condition.ParseCondi(ref stageId, ref layerId);

        Assert.Equal((stage, layer), (stageId, layerId));
    }

    /// <summary>
    /// 3015 means stage 3, layer 15. The chapter decides first, so 4 with layer 0 holds and 2 with
    /// layer 99 does not; the layer counts only in the same chapter, 15 included.
    /// </summary>
    [Theory]
    [InlineData(3, 14, false), InlineData(3, 15, true), InlineData(4, 0, true), InlineData(2, 99, false)]
    public void A_room_condition_holds_once_the_room_is_reached(int chapter, int layer, bool holds)
    {
        Start(Texts);
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp
        {
            stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = chapter, nMaxLayer = layer } },
        };

        Assert.Equal(holds, RoleCondiMgr.ParseCondi(["1", "2", "3015"])!.CondiJudge());
    }

    [Fact]
    public void A_level_condition_without_a_number_never_holds_and_reads_empty()
    {
        Start(Texts);
        SetPlayer(level: 99);
        // The field has the right shape, so a condition is made, unlike for a malformed field.
        // Only its parameter is unusable, and even level 99 does not meet it.
        var condition = RoleCondiMgr.ParseCondi(["1", "1", "ten"])!;

        Assert.Equal(("", false), (condition.GetCondiStr(), condition.CondiJudge()));
    }

    [Fact]
    public void Buying_a_hero_hands_its_offer_to_the_pop_up_and_one_not_on_sale_opens_nothing()
    {
        Start(Texts, NotifyStrings.Mode_Role.BuyHero);
        // Only hero 1002 is on the shelf, so buying 1003 finds no offer and must post nothing.
        var shelf = new TSaleItemList { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_HERO };
        shelf.reptSaleItemList.Add(new TSaleItem { iSaleId = 40, iItemId = 1002 });
        ShoppingProxy.GetProxy()!.GetTransfer()!.AddAllSaleItemList(shelf);

        new RoleWayBuy().DoWayAction(1003);
        Assert.Empty(Posted);

        // The pop-up opens in the mask layer, which this bare scene lacks until now.
        _ = new SceneObject("PanelMask", ScriptedUi.Locate("UIRoot").Transform).AddComponent<UiRect>();
        new RoleWayBuy().DoWayAction(1002);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_BuyHero));
        // The pop-up gets the offer itself, known by its sale id 40, not just the hero's id.
        Assert.Equal(40, Assert.IsType<TSaleItem>(Assert.Single(Bodies)).iSaleId);
    }
}
