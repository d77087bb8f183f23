/*
 * Plays the whole game offline to check the detail window of an equipment piece: its lines, costs,
 * buttons and the way it hands a ring back to the Gear page. Each test closes the login, fills the
 * player's account, bag and equipment pool as far as it needs, and then shows a piece, mostly
 * through Open. The piece to show is passed in static fields of the window, so it must be set
 * before the window opens. The prices in the tests come from the game's tables, so a change to
 * those rows can change the results expected here.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The detail window of a piece from the Gear page, on the game's own tables.</summary>
[Trait("Clock", "Real")]
public sealed class EquipDetailWindowTests
{
    // A plain weapon: its rows give 40 gold and one shard for level 1, which adds "Attack + 2|HPMax + 10".
    private const uint Weapon = 1010101;

    // A good weapon, 60 gold to appraise; and the ring that only the hero 1001 may wear.
    private const uint GoodWeapon = 1010102;
    private const uint HerosRing = 1051402;

    // A plain ring, which fits either ring slot.
    private const uint Ring = 1050101;

    /// <summary>
    /// Reads the proxy's data anew at each use, so it gives the pop-up last asked for and not one
    /// kept from before.
    /// </summary>
    private static PopPanelOne_Module.Transfer PopUp => (PopPanelOne_Module.Transfer)Facade.Instance.RetrieveProxy(PopPanelOne_Module.NAME)!.Data!;

    [Fact]
    public void A_piece_not_upgraded_yet_previews_the_attribute_its_first_upgrade_brings_and_a_short_appraisal_asks_for_what_is_missing() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        // 50 coins are enough for the plain weapon's upgrade at 40 but 10 short of the good
        // weapon's appraisal at 60; both halves of the test hang on this amount.
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 5, nCoins = 50 } };
        (Facade.Instance.RetrieveProxy(BagItemModuleProxy.NAME) as BagItemModuleProxy)!.UpdateItems([new() { iItemId = 30101, iItemCount = 5 }]);
        var pool = (EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!;
        pool.UpdateEquips(
        [
            new() { sUniqueID = "plain", nEquipID = Weapon, bEvaluation = true },
            new() { sUniqueID = "sealed", nEquipID = GoodWeapon },
            new() { sUniqueID = "ring", nEquipID = HerosRing, bEvaluation = true },
        ]);

        var window = Open(game, "plain");
        // The values are copied out as strings at once, since the same test shows other pieces
        // later.
        var lines = window.BaseLines.Select(line => line.text.Value).ToList();
        // Attack is a line the piece already has, so only the gain is added in green. HPMax comes
        // with the first upgrade, so its whole line is green.
        Assert.EndsWith("<color=green>(+2)</color>", lines[0]);
        Assert.Equal("<color=green>" + Cfg_Goods_goods.GetGoodShowData("HPMax + 10") + "</color>", lines[1]);

        // 50 gold of the 60 that the appraisal costs: the offer is for the 10 missing, one diamond's worth.
        Open(game, "sealed");
        window.Actions["BtnEvaluation"].onClick!();
        Assert.Equal("<color=#F20B2F>X1</color>", PopUp.sure);
        // The pop-up is closed here so that it does not lie over the pieces opened next.
        App_Panel.CloseWindow(PanelType.WindowID_PopWindowOne);

        // The hero's own ring names its hero; a piece for everyone shown next does not keep that line.
        Open(game, "ring");
        Assert.NotEqual("", window.ProfessionText!.Value);
        // The order matters: the ring has to be shown first, so that the plain piece has a line to
        // clear.
        Open(game, "plain");
        Assert.Equal("", window.ProfessionText.Value);
    }, new PlayOptions { Offline = true });

    [Theory]
    [InlineData(SystemLanguage.English, "Ember Shard: <color=white>5/1</color>")]
    [InlineData(SystemLanguage.ChineseSimplified, "余烬碎片：<color=white>5/1</color>")]
    public void The_upgrade_material_line_names_the_material_and_counts_it_in_the_players_language(SystemLanguage language, string line) =>
        WholeGame.Play(game =>
        {
            game.CloseLogin();
            PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 5, nCoins = 50 } };
            (Facade.Instance.RetrieveProxy(BagItemModuleProxy.NAME) as BagItemModuleProxy)!.UpdateItems([new() { iItemId = 30101, iItemCount = 5 }]);
            ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips(
                [new() { sUniqueID = "plain", nEquipID = Weapon, bEvaluation = true }]);

            // The line reads held/needed: 5 shards in the bag against the one that level 1 takes.
            Assert.Equal(line, Open(game, "plain").MaterialText!.Value);
        }, new PlayOptions { Offline = true, Language = language });

    [Fact]
    public void A_ring_whose_two_slots_are_taken_goes_back_to_the_page_which_offers_those_slots_and_wears_it_in_the_one_tapped() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        var sent = new List<object?>();
        // Keeps every request body that the game sends, so the test can show first that no wear
        // request went out and later that exactly one did. It must be set before the page is used.
        ProtoController.sendProxy = (_, body) => sent.Add(body);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 5, nCoins = 100 } };
        (Facade.Instance.RetrieveProxy(BagItemModuleProxy.NAME) as BagItemModuleProxy)!.UpdateItems([new() { iItemId = 30101, iItemCount = 1 }]);
        // Positions 16 and 32 are the two ring slots. The third ring has no position, so it is the
        // one piece that the bag shows.
        TEquipmentItem[] rings =
        [
            new() { sUniqueID = "left", nEquipID = Ring, bEvaluation = true, iPos = 16 },
            new() { sUniqueID = "right", nEquipID = Ring, bEvaluation = true, iPos = 32 },
            new() { sUniqueID = "spare", nEquipID = Ring, bEvaluation = true },
        ];
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([.. rings]);
        var hero = new THeroInfo { iRoleID = 1001, reptEquipmentItem = { rings[0], rings[1] } };
        // The hero's gear is delivered as a server message before the main window opens, and it
        // holds the very ring objects given to the pool, so both sides agree on what is worn.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo, new TGetRoleInfoRsp { iCurHeroID = 1001, reptHeroInfo = { hero } }));
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        MainPanel_Control.Current!.ShowPage(0);
        game.Host.Run(1f);
        var page = Scene.FindAll<EquipUICtrl>().Single();

        // Gold and a shard for an upgrade: the worn rings say so; a bag piece never does, and this one is no better.
        Assert.Equal(EquipUICtrl.Equip.RedPointType.eUpgrade, page.Wears[16].equip!.RedPoint);
        Assert.Equal(EquipUICtrl.Equip.RedPointType.eNone, page.BagEquips.Single().RedPoint);

        // Single also checks that the two worn rings are not listed in the bag.
        game.Host.ClickOn(page.BagEquips.Single().go.Transform.Find("BtnMask")!.SceneObject);
        game.Host.Run(0.5f);
        var window = Scene.FindAll<EquipDetail_Panel>().Single();
        game.Host.ClickOn(window.Actions["BtnWear"].SceneObject);
        game.Host.Run(1.5f);

        // With both slots taken there is no obvious place for the ring: the window must close and
        // send nothing, and the page lights the shield of both ring slots and no others.
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail));
        Assert.Empty(sent.OfType<TSetEquipmentReq>());
        Assert.Equal([16, 32], page.Wears.Values.Where(wear => wear.shield!.SceneObject.ActiveSelf).Select(wear => wear.type));

        // The slot under the finger takes the tap, through the dimmer over the page.
        game.Host.ClickOn(page.Wears[32].shield!.SceneObject);
        // Slot 32 is tapped because it is the second one; a page that simply took the first slot
        // would send 16. Single fails if the tap sends two requests.
        Assert.Equal(("spare", 32), sent.OfType<TSetEquipmentReq>().Select(ask => (ask.sUniqID, ask.iPos)).Single());
    }, new PlayOptions { Offline = true });

    [Fact]
    public void An_upgrade_highlight_still_waiting_when_the_window_closes_leaves_the_next_piece_shown_still() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 5, nCoins = 50 } };
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips(
        [
            new() { sUniqueID = "upgraded", nEquipID = Weapon, bEvaluation = true },
            new() { sUniqueID = "next", nEquipID = Weapon, bEvaluation = true },
        ]);

        // While the window stays open, the lines of what the upgrade added pulse a moment after its word.
        var window = Open(game, "upgraded");
        Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Upgrade, new List<string> { "Attack + 2" });
        game.Host.Run(0.25f);
        // Proves that the pulse is visible after a quarter of a second, without which the check
        // for stillness at the end of the test would mean nothing.
        Assert.Contains(window.BaseLines, line => line.go.Transform.LocalScale != Vector3.One);

        // The upgrade's word comes, and the player shuts the window and taps another weapon before its lines pulse.
        window = Open(game, "upgraded");
        Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Upgrade, new List<string> { "Attack + 2" });
        // Open is not used here because it runs the game for 0.3 seconds between closing and
        // showing, in which the waiting highlight could pass unseen. Closing and showing with no
        // frame between keeps it pending when the next piece appears.
        App_Panel.CloseWindow(PanelType.WindowID_EquipDetail);
        // The next piece is the same weapon at the same level, so it has the same "Attack + 2"
        // line, and a highlight left over from the first piece would find something to pulse.
        EquipDetail_Panel.ShowEquip = EquipModuleProxy.GetEquip("next");
        App_Panel.ShowWindow(PanelType.WindowID_EquipDetail);
        game.Host.Run(0.25f);

        Assert.Equal("next", EquipDetail_Panel.ShowEquip?.Data?.sUniqueID);
        // Assert.All passes on an empty list, so the window must first be shown to have lines.
        Assert.NotEmpty(window.BaseLines);
        Assert.All(window.BaseLines, line => Assert.Equal(Vector3.One, line.go.Transform.LocalScale));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_line_template_without_its_text_is_reported_and_the_window_still_shows_the_piece() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([new() { sUniqueID = "plain", nEquipID = Weapon, bEvaluation = true }]);
        // The text is taken from the loaded template before the window opens, since the window
        // makes its lines from that template.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>("uipanel/EquipDress/equip_dress_attri")!.GetComponent<Text>());

        var window = Open(game, "plain");
        // The error is raised while the window opens, so it is looked for after Open.
        game.ExpectError("equip_dress_attri holds no Text");
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail));
        // Both kinds of line stay empty, yet the title is filled: a broken line template must cost
        // only the lines and not stop the rest of the window.
        Assert.Empty(window.BaseLines);
        Assert.Empty(window.RandomLines);
        Assert.NotEqual("", window.TitleText!.Value);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_window_whose_template_lacks_one_of_its_six_actions_names_it_and_still_offers_the_others() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([new() { sUniqueID = "plain", nEquipID = Weapon, bEvaluation = true }]);
        var template = ResourceManager.Load<SceneObject>("UIPanel/EquipDress/equip_update_panel")!.Transform;
        // Removed from the template and not from an open window, because the actions are gathered
        // from what the template holds when the window is made.
        Scene.DestroyNow(CommonFindChild.FindChild(template, "BtnSelect")!.SceneObject);

        var window = Open(game, "plain");
        game.ExpectError("no \"BtnSelect\"");
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_EquipDetail));
        // The comparison covers order too: the five others must keep their places, with BtnSelect
        // simply left out.
        Assert.Equal(["BtnWear", "BtnUnwear", "BtnUpgrade", "BtnEvaluation", "BtnUnwearNSelect"], window.Actions.Keys);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Shows the piece with this unique id as if it were tapped on the Gear page, and returns the
    /// window. The piece must already be in the equipment pool.
    /// </summary>
    private static EquipDetail_Panel Open(WholeGame game, string uid)
    {
        // Closes a window left from an earlier call and gives it 0.3 seconds to go, so that the
        // new piece is shown by a fresh opening and Single finds exactly one window.
        App_Panel.CloseWindow(PanelType.WindowID_EquipDetail);
        game.Host.Run(0.3f);
        EquipDetail_Panel.opener = EquipDetail_Panel.Opener.eEquip;
        // The opener and the piece are static, and have to be in place before ShowWindow.
        EquipDetail_Panel.ShowEquip = EquipModuleProxy.GetEquip(uid);
        App_Panel.ShowWindow(PanelType.WindowID_EquipDetail);
        game.Host.Run(0.3f);
        return Scene.FindAll<EquipDetail_Panel>().Single();
    }
}
