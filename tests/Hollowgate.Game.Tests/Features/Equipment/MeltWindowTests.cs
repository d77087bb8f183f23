/*
 * Plays the whole game offline to check the melt list and its confirmation window. Each test
 * closes the login, fills the equipment pool through its proxy, opens the window, runs the host
 * for half a second and then reads the controller from the scene. Two tests catch request bodies
 * with their own delegate in ProtoController.sendProxy, and one feeds server answers in through
 * simuRecvMsg. The delegate and the confirmation's piece and opener are static, so they are set
 * before the click or window that uses them.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The melt window over a real pool and the game's own upgrade rows.</summary>
[Trait("Clock", "Real")]
public sealed class MeltWindowTests
{
    // Three good weapons at level 0, each melting for the 30 gold of row 200, and a plain ring, which comes first.
    private const uint GoodWeapon = 1010102, PlainRing = 1050101;

    [Fact]
    public void The_lowest_quality_comes_first_the_preview_sums_the_ticked_pieces_and_a_refresh_clears_every_tick() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        var sent = new List<object?>();
        ProtoController.sendProxy = (_, body) => sent.Add(body);
        var pool = (EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!;
        // The ring stands third in the pool, so its first place in the grid can only come from
        // sorting, while a, b and c have the same id and must keep their order.
        pool.UpdateEquips(
        [
            new() { sUniqueID = "a", nEquipID = GoodWeapon },
            new() { sUniqueID = "b", nEquipID = GoodWeapon },
            new() { sUniqueID = "ring", nEquipID = PlainRing },
            new() { sUniqueID = "c", nEquipID = GoodWeapon },
        ]);
        App_Panel.ShowWindow(PanelType.WindowID_EquipMelt);
        game.Host.Run(0.5f);
        var melt = Scene.FindAll<EquipMeltUICtrl>().Single();
        Assert.Equal(["ring", "a", "b", "c"], melt.Grids.Select(grid => grid.data!.Data!.sUniqueID));

        // Nothing ticked: the count 0 and gold 0; a melt then asks for nothing.
        Assert.Equal([0L], melt.Results.Select(result => result.numMaterial));
        // The press still sends one batch request, only with an empty id list: Single would throw
        // if there were none or two.
        game.Host.ClickOn(ScriptedUi.Locate("close/Button_Melt"));
        Assert.Empty(sent.OfType<TSaleEquipmentBatchReq>().Single().reptEquipmentItemID);

        // Skipping the ring ticks a, b and c through the toggle's own handler, which gives 3 x 30
        // = 90 gold.
        foreach (var grid in melt.Grids.Skip(1))
            grid.maskToggle!.onClick!();
        Assert.Equal(EquipMeltUICtrl.MeltCount(3), melt.SelectCountText!.Value);
        Assert.Equal([90L], melt.Results.Select(result => result.numMaterial));

        pool.UpdateEquips([new() { sUniqueID = "a", nEquipID = GoodWeapon, nLevel = 1, bEvaluation = true }]);
        // No frame runs between this call and the checks, so the ticks must be gone, and the count
        // text back at 0, by the time it returns. Only "a" changed, yet b and c lose their ticks
        // too.
        Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.UpdateData);
        Assert.DoesNotContain(melt.Grids, grid => grid.IsOn);
        Assert.Equal(EquipMeltUICtrl.MeltCount(0), melt.SelectCountText.Value);
    }, new PlayOptions { Offline = true });

    [Theory]
    [InlineData(4), InlineData(5), InlineData(7)]
    public void Every_tick_box_shows_whole_inside_the_list_however_full_its_row(int count) => WholeGame.Play(game =>
    {
        game.CloseLogin();
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips(
            [.. Enumerable.Range(0, count).Select(i => new TEquipmentItem { sUniqueID = $"p{i}", nEquipID = GoodWeapon })]);
        App_Panel.ShowWindow(PanelType.WindowID_EquipMelt);
        game.Host.Run(0.5f);
        var melt = Scene.FindAll<EquipMeltUICtrl>().Single();
        var list = ((UiRect)melt.Transform.Find("ScrollView/Viewport")!).WorldRect;

        // Without this count an empty list would pass, since the loop below would check nothing.
        Assert.Equal(count, melt.Grids.Count());
        foreach (var grid in melt.Grids)
        {
            // Both rectangles are in world units, so their edges compare directly.
            var box = ((UiRect)grid.toggle!.Transform).WorldRect;
            Assert.True(box.X >= list.X && box.XMax <= list.XMax && box.Y >= list.Y && box.YMax <= list.YMax,
                $"{grid.data!.Data!.sUniqueID}: tick box {box} outside the list {list}");
        }
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_confirmation_from_the_detail_window_takes_the_piece_off_every_hero_that_wears_it_and_closes_on_the_first() => WholeGame.Play(game =>
    {
        game.CloseLogin();
        var sent = new List<object?>();
        ProtoController.sendProxy = (_, body) => sent.Add(body);
        var piece = new TEquipmentItem { sUniqueID = "shared", nEquipID = GoodWeapon, bEvaluation = true, nLevel = 5, iPos = 1 };
        ((EquipModuleProxy)Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([piece]);
        // Both heroes wear the one piece at position 1, and only 1001 is the current hero, so a
        // request for 1002 shows that the others are searched as well.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.GetHeroInfo, new TGetRoleInfoRsp
        {
            iCurHeroID = 1001,
            reptHeroInfo = { new THeroInfo { iRoleID = 1001, reptEquipmentItem = { piece } }, new THeroInfo { iRoleID = 1002, reptEquipmentItem = { piece } } },
        }));
        MeltConfirmUICtrl.MeltEquips = [EquipModuleProxy.GetEquip("shared")!];
        MeltConfirmUICtrl.s_opener = MeltConfirmUICtrl.Opener.eDetial;
        App_Panel.ShowWindow(PanelType.WindowID_MeltConfirm);
        game.Host.Run(0.5f);
        Assert.Equal(EquipModuleProxy.GetEquipName(MeltConfirmUICtrl.MeltEquips[0]), Scene.FindAll<MeltConfirmUICtrl>().Single().EquipName!.Value);

        game.Host.ClickOn(ScriptedUi.Locate("background/BtnOK"));
        // One press sends a request for each wearer, in the order of the hero list, and the window
        // stays open until an answer arrives.
        Assert.Equal([1001, 1002], sent.OfType<TCancelEquipmentReq>().Select(ask => ask.iRoleID));
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_MeltConfirm));
        // Only the answer for 1001 comes in. It is enough to close the window; nothing waits for
        // 1002.
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.CancelEquipment, new TCancelEquipmentRsp { iRoleID = 1001, iEquipID = (int)GoodWeapon, iPos = 1 }));
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_MeltConfirm));
    }, new PlayOptions { Offline = true });
}
