/*
 * Runs the chapter box window, the reward list window and the power-change banner inside a started
 * game, and checks what they show and which claims go out. A box test sets the furthest chapter
 * and room with Reach, marks waiting boxes in _awardsState, and only then calls OpenBoxes, so the
 * window opens on that progress. Claims are caught by replacing ProtoController.sendProxy, and
 * replies come back through simuRecvMsg, either directly or by way of Grant. Between steps
 * game.Host.Run advances the game so that replies and movements take effect before the checks.
 * Tests that damage a template do so before the window or banner is made from it.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

public sealed class BoxesTests
{
    /// <summary>
    /// The panel component sits on the offset child, so the path ends there and not at the window's
    /// root.
    /// </summary>
    private const string BoxWindow = "ChapterAward_Control/offset";

    /// <summary>
    /// A box key joins chapter and room: 101_010 is shown as Chapter 1, Room 10 and 101_020 as Room
    /// 20. State 1 means reached and waiting to be claimed. With both waiting, the lower one is
    /// offered first, and the strip index goes 0, 1, then 2 for the unreached Room 30.
    /// </summary>
    [Fact]
    [Trait("Clock", "Real")]
    public void Reached_boxes_are_offered_in_turn_and_each_grant_moves_the_strip_on() => WholeGame.Play(game =>
    {
        var sent = new List<object?>();
        // Other messages pass through this hook too, so the name filter keeps them from upsetting
        // the count of claims.
        ProtoController.sendProxy = (name, body) =>
        {
            if (name == MsgName.BoxAward)
                sent.Add(body);
        };
        Reach(chapter: 1, layer: 20);
        var states = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState;
        states[101_010] = 1;
        states[101_020] = 1;

        var view = OpenBoxes(game);
        Assert.Equal(0, view.CurrentLayerIndex);
        Assert.Equal("Chapter 1 · Room 10", view.Text_Condition.Value);
        // A waiting box shows the claim button and hides the target line; once nothing waits, the
        // two swap.
        Assert.True(view.Button_Get.SceneObject.ActiveSelf);
        Assert.False(view.Text_Target.SceneObject.ActiveSelf);
        Assert.Equal(["x200", "x20", "x1", "x3"], view.Rewards.Select(cell => cell.Text_Count!.Value));
        Assert.All(view.Rewards, cell => Assert.NotNull(cell.Image_Icon!.Sprite));
        // Unlocked follows the strip's place, not the box's state: the second box is waiting as
        // well, yet its marker stays off until the strip arrives there.
        Assert.True(Marker(view, 0).Unlocked!.ActiveSelf);
        Assert.False(Marker(view, 1).Unlocked!.ActiveSelf);

        game.Host.ClickOn(view.Button_Get.SceneObject);
        // The claim names its box by key in iStageLevel, the same field a granting reply uses.
        Assert.Equal(101_010, Assert.IsType<TBoxAwardReq>(Assert.Single(sent)).iStageLevel);
        Grant(game, 101_010);
        game.Host.Run(1f);
        Assert.Equal(1, view.CurrentLayerIndex);
        Assert.Equal("Chapter 1 · Room 20", view.Text_Condition.Value);
        Assert.True(Marker(view, 1).Unlocked!.ActiveSelf);
        Assert.False(Marker(view, 0).Unlocked!.ActiveSelf);

        // The last reached box taken, the next one to reach is shown with the room that opens it.
        view.Button_Get.onClick!();
        Grant(game, 101_020);
        game.Host.Run(1f);
        Assert.False(view.Button_Get.SceneObject.ActiveSelf);
        Assert.True(view.Text_Target.SceneObject.ActiveSelf);
        Assert.Equal("Chapter 1 · Room 30", view.Text_Target.Value);
        // GetRewards counts boxes from 1 while the strip counts from 0, so box 3 is the one at
        // index 2.
        Assert.Equal(Cfg_Local_MgrManager.Instance.Box_ChapterBox.GetRewards(3).Count, view.Rewards.Count);
        Assert.Equal(2, view.CurrentLayerIndex);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void After_a_restart_a_reached_box_that_no_longer_waits_is_drawn_emptied() => WholeGame.Play(game =>
    {
        // The entry names only the waiting box: 1/10 was taken in an earlier run, 1/30 is not reached yet.
        Reach(chapter: 1, layer: 20);
        GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState[101_020] = 1;
        var view = OpenBoxes(game);
        Sprite? Chest(string name) => SpriteManager.GetSprite(ItemAtlasType.Common, name);
        // A box without an entry is judged by the furthest room, here 20: Room 10 lies below it
        // and is drawn claimed, Room 30 lies above it and is drawn closed. State 1 gives Room 20
        // the open chest.
        Assert.Equal([Chest("box_claimed"), Chest("box_open"), Chest("box_closed")],
            Enumerable.Range(0, 3).Select(index => Marker(view, index).LockedChest!.Sprite));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_claim_refused_as_taken_ends_the_offer_and_a_double_tap_sends_one_claim() => WholeGame.Play(game =>
    {
        var sent = new List<object?>();
        ProtoController.sendProxy = (name, body) =>
        {
            if (name == MsgName.BoxAward)
                sent.Add(body);
        };
        Reach(chapter: 1, layer: 10);
        var states = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState;
        states[101_010] = 1;
        var view = OpenBoxes(game);
        game.Host.ClickOn(view.Button_Get.SceneObject);
        // This tap comes before any reply, so it must be dropped while the first claim is still
        // out.
        game.Host.ClickOn(view.Button_Get.SceneObject);
        Assert.Single(sent);

        // The grant's reply was lost in a reconnect; the repeated claim is refused, and names no box.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.BoxAward,
            new TBoxAwardRsp { iRet = (int)E_SVR_RET.E_SVR_RET_BOX_ALREADY_RECEIVE }));
        game.Host.Run(0.5f);
        // The refusal carries no box key, so the claimed box has to be settled without one. Its
        // state goes from 1 to 2, which counts as taken and ends the offer.
        Assert.Equal(2, states[101_010]);
        Assert.False(view.Button_Get.SceneObject.ActiveSelf);
        Assert.Equal("Chapter 1 · Room 20", view.Text_Target.Value);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// A refusal other than "already received" must do two things: leave the box waiting, and lift
    /// the hold on further taps. If the hold stayed, the last click would send nothing and the
    /// count would stop at 1.
    /// </summary>
    [Fact]
    [Trait("Clock", "Real")]
    public void After_any_other_refusal_the_box_stays_offered_and_can_be_claimed_again() => WholeGame.Play(game =>
    {
        var sent = 0;
        ProtoController.sendProxy = (name, _) => sent += name == MsgName.BoxAward ? 1 : 0;
        Reach(chapter: 1, layer: 10);
        GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState[101_010] = 1;
        var view = OpenBoxes(game);
        game.Host.ClickOn(view.Button_Get.SceneObject);

        ProtoController.simuRecvMsg(new MsgPackage(MsgName.BoxAward, new TBoxAwardRsp { iRet = (int)E_SVR_RET.E_SVR_RET_FAILED }));
        game.Host.Run(0.5f);
        Assert.True(view.Button_Get.SceneObject.ActiveSelf);
        Assert.Equal("Chapter 1 · Room 10", view.Text_Condition.Value);
        game.Host.ClickOn(view.Button_Get.SceneObject);
        Assert.Equal(2, sent);
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void Taps_while_a_claim_is_out_send_nothing_more_and_a_granted_claim_moves_the_strip_one_marker_on() => WholeGame.Play(game =>
    {
        var sent = new List<int>();
        ProtoController.sendProxy = (name, body) =>
        {
            if (name == MsgName.BoxAward)
                sent.Add(((TBoxAwardReq)body!).iStageLevel);
        };
        Reach(chapter: 1, layer: 30);
        // Room 20 gets no entry although Room 30 is reached, so it counts as taken and lies
        // between two waiting boxes.
        var states = GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState;
        (states[101_010], states[101_030]) = (1, 1);
        var view = OpenBoxes(game);
        for (int tap = 0; tap < 3; tap++)
            game.Host.ClickOn(view.Button_Get.SceneObject);
        Assert.Equal([101_010], sent);

        // The grant moves the strip one marker on, to the box taken before; the box still waiting is the one offered,
        // and the next tap claims it.
        Grant(game, 101_010);
        game.Host.Run(1.5f);
        Assert.Equal(1, view.CurrentLayerIndex);
        // The strip's place and the offered box differ here: the strip rests on index 1, Room 20,
        // while the text offers Room 30 at index 2. A claim built from CurrentLayerIndex would
        // name the wrong box.
        Assert.True(Marker(view, 1).Unlocked!.ActiveSelf);
        Assert.False(Marker(view, 2).Unlocked!.ActiveSelf);
        Assert.Equal("Chapter 1 · Room 30", view.Text_Condition.Value);
        game.Host.ClickOn(view.Button_Get.SceneObject);
        game.Host.ClickOn(view.Button_Get.SceneObject);
        Assert.Equal([101_010, 101_030], sent);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// No box is marked as waiting, so progress alone picks the target, with the chapter compared
    /// before the room. Chapter 1 fills indexes 0 to 2 with Rooms 10, 20 and 30. Progress 1/30
    /// passes those three and lands on index 3; 2/5 lands there too, as 5 is short of Room 10; 1/0
    /// has passed none and stays at index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 30, "Chapter 2 · Room 10", 3)] // a later chapter's box is not skipped for its lower layer
    [InlineData(2, 5, "Chapter 2 · Room 10", 3)]
    [InlineData(1, 0, "Chapter 1 · Room 10", 0)]
    [Trait("Clock", "Real")]
    public void The_next_box_is_the_first_beyond_the_furthest_chapter_and_room(int chapter, int layer, string target, int index) =>
        WholeGame.Play(game =>
        {
            Reach(chapter, layer);
            var view = OpenBoxes(game);
            Assert.Equal(target, view.Text_Target.Value);
            Assert.Equal(index, view.CurrentLayerIndex);
            Assert.True(Marker(view, index).Unlocked!.ActiveSelf);
        }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void Beyond_every_box_the_strip_rests_on_the_last_one_and_offers_nothing() => WholeGame.Play(game =>
    {
        Reach(chapter: 99, layer: 99);
        var view = OpenBoxes(game);
        // With no next box to point at, the index must stop at the last marker and not run one
        // past the end of Layers.
        Assert.Equal(view.Layers.Count - 1, view.CurrentLayerIndex);
        Assert.Empty(view.Rewards);
        Assert.False(view.Button_Get.SceneObject.ActiveSelf);
        Assert.Equal("Every chest is open", view.Text_Condition.Value);
        Assert.False(view.Text_Target.SceneObject.ActiveSelf);
        App_Panel.CloseWindow(PanelType.WindowID_LayerBox);
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox));
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_window_without_its_description_pop_up_names_it_and_one_without_the_cells_parent_still_lists_the_rewards() =>
        WholeGame.Play(game =>
        {
            // The window is built from this loaded template, so the children have to be removed
            // before OpenBoxes; removing them later would not test the missing parts at opening.
            var offset = ResourceManager.Load<SceneObject>("UIPanel/ChapterAward_Control")!.Transform.Find("offset")!;
            Scene.DestroyNow(offset.Find("DescPopup")!.SceneObject);
            Scene.DestroyNow(offset.Find("Window/GoodsParent/Goods/ScrollView/ViewPort/Content")!.SceneObject);
            Reach(chapter: 1, layer: 10);
            GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState[101_010] = 1;
            var view = OpenBoxes(game);
            game.ExpectError("DescPopup");
            Assert.Null(view.DescPopup);
            // The count must match the first box's configured rewards, which shows that the
            // missing cell parent does not cost any cells.
            Assert.Equal(Cfg_Local_MgrManager.Instance.Box_ChapterBox.GetRewards(1).Count, view.Rewards.Count);
        }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_tapped_reward_shows_its_name_and_text_in_a_pop_up_kept_on_the_screen() => WholeGame.Play(game =>
    {
        Reach(chapter: 1, layer: 10);
        GameBattle_Module.GetProxy()!.GetTransfer()!._awardsState[101_010] = 1;
        var view = OpenBoxes(game);
        var popup = view.DescPopup!;
        // Item 1 is the gold listed first among the first box's rewards, so the tapped cell's
        // pop-up is checked against this entry.
        var gold = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!;

        game.Host.ClickOn(view.Rewards[0].SceneObject);
        Assert.True(popup.mDesc!.SceneObject.ActiveSelf);
        Assert.Equal(gold.Name, popup.mTitle!.Value);
        Assert.Equal(DescriptionPop_Panel.BreakLines(gold.Dec, 15), popup.mText!.Value);

        // Near the left edge the bubble is pulled in by half its width and the edge gap; the arrow still points at x.
        popup.Show("Gold", "", 5, 600, false);
        // Position.X is the middle of the bubble, so half its width is needed to keep its side on
        // the screen.
        float half = popup.mDesc.Rect.Width / 2;
        Assert.Equal(half + popup.mEdgeX, popup.mDesc.Position.X, 0.01f);
        Assert.Equal(5, popup.mArrow!.Position.X, 0.01f);
        Assert.Equal(Engine.Device.Screen.Width, popup.RightX, 0.5f);
        // The mirror case: near the right edge the middle is held at RightX less half the width
        // and the gap.
        popup.Show("Gold", "", 715, 600, false);
        Assert.Equal(popup.RightX - half - popup.mEdgeX, popup.mDesc.Position.X, 0.01f);

        // Any touch elsewhere closes it.
        game.Host.ClickOn(popup.mHide!);
        Assert.False(popup.mDesc.SceneObject.ActiveSelf);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// A line holds up to 15 characters, so a text of exactly 15 stays whole. Text without spaces
    /// is cut by count: 40 characters give 15, 15 and 10. With spaces the break moves back to a
    /// word's end: "Pays for upgrades" would take 17, so the first line stops after "for", and the
    /// space at the break is dropped.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("fifteen chars!!", "fifteen chars!!")]
    [InlineData("0123456789abcdefghijklmnopqrstuvwxyzABCD", "0123456789abcde\nfghijklmnopqrst\nuvwxyzABCD")]
    [InlineData("可开启一个白银宝箱，里面有金币和钻石，还有一把钥匙。", "可开启一个白银宝箱，里面有金币\n和钻石，还有一把钥匙。")]
    [InlineData("Pays for upgrades and relic hunts.", "Pays for\nupgrades and\nrelic hunts.")]
    public void Descriptions_are_broken_into_lines_of_fifteen_characters_and_keep_words_whole(string text, string lines) =>
        Assert.Equal(lines, DescriptionPop_Panel.BreakLines(text, 15));

    [Fact]
    [Trait("Clock", "Real")]
    public void A_reward_list_line_template_without_its_icon_is_named_at_every_line() => WholeGame.Play(game =>
    {
        var template = ResourceManager.Load<SceneObject>("UIPanel/HarvestPanel_Control")!.Transform;
        Scene.DestroyNow(template.Find("offset/copyItem/Item/Icon")!.SceneObject);
        // Two items make two lines, and each line reports the missing icon, hence the two expected
        // errors below.
        HarvestPanel_Module.ShowHarvestWindowUI("New heroes", "OK", [new() { name = "Mira" }, new() { name = "Tam" }], null, null);
        game.Host.Run(0.1f);
        game.ExpectError("Item/Icon");
        game.ExpectError("Item/Icon");
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void The_reward_list_runs_its_close_callback_once_and_its_confirm_callback_at_every_press() => WholeGame.Play(game =>
    {
        int sure = 0, closed = 0;
        // The verbatim string holds a backslash and an n, not a line break; the window has to turn
        // the pair into one when it shows the description.
        var items = new List<HarvestPanel_Module.Transfer.HarvestItem>
        {
            new() { name = "Mira ♦ Lamplighter", desc = @"First line\nSecond line" },
            new() { name = "Tam ♦ Bellringer", desc = "Rings" },
        };
        HarvestPanel_Module.ShowHarvestWindowUI("New heroes", "OK", items, () => sure++, () => closed++);
        game.Host.Run(0.1f);
        var view = ScriptedUi.Locate("HarvestPanel_Control/offset").GetComponent<Harvest_Panel>()!;
        var lines = Enumerable.Range(0, view.content.ChildCount).Select(i => view.content.GetChild(i)).ToList();
        Assert.Equal(["Mira ♦ Lamplighter", "Tam ♦ Bellringer"], lines.Select(line => line.Find("ItemName")!.GetComponent<Text>()!.Value));
        // The first line's description shows as a tap would show it, its escapes resolved.
        Assert.Equal("First line\nSecond line", view.desc.Value);
        Assert.Equal("OK", view.btn_ok.Transform.Find("Text")!.GetComponent<Text>()!.Value);

        lines[0].Find("Item/Icon")!.GetComponent<ButtonEvent>()!.onClick!();
        Assert.Equal("First line\nSecond line", view.desc.Value);

        // The handlers are called directly, so the second press reaches them although the first
        // has already asked the window to close. The close callback must be used up by the first
        // press, while the confirm callback runs at both.
        view.btn_close.onClick!();
        view.btn_close.onClick!();
        Assert.Equal(1, closed);
        view.btn_ok.onClick!();
        view.btn_ok.onClick!();
        Assert.Equal(2, sure);
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow));
        // The window empties the very list the caller passed in, so a caller must not count on its
        // items after closing.
        Assert.Empty(items);

        // Without its module the window fills nothing, and its buttons still close it.
        Facade.Instance.RemoveProxy(HarvestPanel_Module.NAME);
        // The same view is shown again, so a child count of 0 also proves that the two earlier
        // lines were cleared. The closed count staying at 1 shows that the old callback is not
        // kept.
        App_Panel.ShowWindow(PanelType.WindowID_HarvestWindow);
        game.Host.Run(0.1f);
        Assert.Equal(0, view.content.ChildCount);
        view.btn_close.onClick!();
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_HarvestWindow));
        Assert.Equal(1, closed);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Going from 1200 to 1150 shows the difference, -50, in the loss colour, and the value starts
    /// at the old power. The banner begins at scale 0, reaches full size within 0.75 seconds, and
    /// is gone 1.5 seconds later.
    /// </summary>
    [Fact]
    [Trait("Clock", "Real")]
    public void A_power_loss_shows_red_and_counts_down_then_the_banner_goes() => WholeGame.Play(game =>
    {
        GameLogic.ShowPowerUpdate(1200, 1150);
        var banner = Scene.FindAll<PowerChange_Panel>().Single();
        Assert.Same(CommonGameObj.m_FrontEvent, banner.Transform.Parent);
        Assert.Equal(-0.1f * GameLogic.Height, ((UiRect)banner.Transform).AnchoredPosition.Y, 0.01f);
        Assert.Equal(("-50", PowerChange_Panel.Loss), (banner.Text_Change.Value, banner.Text_Change.Color));
        Assert.EndsWith("1200", banner.Text_Value.Value);
        Assert.Equal(0, banner.child.LocalScale.X);

        game.Host.Run(0.75f);
        Assert.Equal(1, banner.child.LocalScale.X, 0.01f);
        // The upper bound is 1199, not 1200, so the check fails if the count has not yet started.
        Assert.InRange(banner.m_current, 1150, 1199);
        game.Host.Run(1.5f);
        // The text is still read after the banner has left the scene, to prove that the count
        // reached the new power first.
        Assert.EndsWith("1150", banner.Text_Value.Value);
        Assert.False(banner.Exists());
    }, new PlayOptions { Offline = true });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_power_banner_template_without_its_banner_is_reported_at_each_change_and_leaves_nothing_on_screen() => WholeGame.Play(game =>
    {
        var template = ResourceManager.Load<SceneObject>("UIPanel/MainPanel/power_add_view")!;
        // This removes only the banner component; the template object itself stays and can still
        // be loaded.
        Scene.DestroyNow(template.GetComponent<PowerChange_Panel>());
        var shown = CommonGameObj.m_FrontEvent.ChildCount;

        // The second round shows that a failed change is reported afresh, and that leftovers do
        // not pile up under the front layer.
        for (var change = 0; change < 2; change++)
        {
            GameLogic.ShowPowerUpdate(1200, 1250);
            game.Host.Run(2.5f);
            game.ExpectError("power_add_view");
        }

        Assert.Equal(shown, CommonGameObj.m_FrontEvent.ChildCount);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// Replaces the whole login reply with one that holds only the furthest chapter and room. Box
    /// states are kept elsewhere, so a test sets those separately.
    /// </summary>
    private static void Reach(int chapter, int layer) => Login_Module.Account!._enterGameRsp = new TEnterGameRsp
    {
        stAccountInfo = new TAccountInfo { stBasic = new TBasic { nMaxChapter = chapter, nMaxLayer = layer } },
    };

    /// <summary>
    /// Progress and box states must be in place before this call, as the checks that follow read
    /// what the window chose at opening. The half second lets it open before its panel is looked
    /// up.
    /// </summary>
    private static ChapterAward_Panel OpenBoxes(WholeGame game)
    {
        // The window opens from the main screen; nothing of the login is left over it there.
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        App_Panel.ShowWindow(PanelType.WindowID_LayerBox);
        game.Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_LayerBox));
        return ScriptedUi.Locate(BoxWindow).GetComponent<ChapterAward_Panel>()!;
    }

    /// <summary>
    /// Plays the server's answer to a claim. iRet keeps its default, which is handled as success,
    /// and the key tells which box was granted. The reply is handled during the short run, but a
    /// caller that checks the strip's movement must run the game longer.
    /// </summary>
    private static void Grant(WholeGame game, int key)
    {
        var reply = new TBoxAwardRsp { iStageLevel = key };
        reply.reptItemInfo.Add(new TItemInfo { iItemId = 1, iItemCount = 200 });
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.BoxAward, reply));
        game.Host.Run(0.1f);
    }

    /// <summary>
    /// A strip entry can exist without a view, so a missing one fails here with its index and not
    /// later as a bare null reference.
    /// </summary>
    private static ChapterOneCtrl Marker(ChapterAward_Panel view, int index) =>
        view.mLayerScrollInt.GetSrollDatas()[index].one ?? throw new InvalidOperationException($"Marker {index} has no view.");
}
