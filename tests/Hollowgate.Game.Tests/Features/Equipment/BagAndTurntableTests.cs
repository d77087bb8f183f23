/*
 * Feeds server answers and pushes to the bag, equipment and turntable proxies and reads back the
 * state they keep. Each test calls Start first with just the table rows it needs, so an id left
 * out there stands for an item or setting without a row. The Group, Item and Answer helpers build
 * the messages, and Receive delivers them by message name.
 */
namespace Hollowgate.Game.Tests;

public sealed class BagAndTurntableTests : ModuleTest
{
    private static BagItemModuleProxy Bag => (BagItemModuleProxy)Hub.RetrieveProxy(BagItemModuleProxy.NAME)!;

    [Fact]
    public void Counts_are_totals_and_an_item_left_with_none_leaves_the_bag()
    {
        Start(new() { reptItem = [new() { iID = 1 }, new() { iID = 2 }] });
        Bag.UpdateItems([Item(1, 5), Item(2, 3)]);

        // Each entry sets a total, so item 1 ends at the last one, 9, and not at the sum 5 + 4 +
        // 9. Item 2 falls to 0 and leaves, item 3 arrives with 0 and never enters, and item 99 is
        // kept although it has no table row.
        Bag.UpdateItems([Item(1, 4), Item(1, 9), Item(2, 0), Item(3, 0), Item(99, 1)]);

        Assert.Equal([1, 99], Bag.GetTransfer()!.items.Keys);
        Assert.Equal((9, 0, 1), (BagItemModuleProxy.GetItemCount(1), BagItemModuleProxy.GetItemCount(2), BagItemModuleProxy.GetItemCount(99)));
        Assert.Null(BagItemModuleProxy.GetItem(99)!.Bean);
        // Holding an item does not need a row, but generating one does: 99 gives null while 2
        // gives its bean.
        Assert.Null(BagItemModuleProxy.GenerateItem(99, 1));
        Assert.Equal(2, BagItemModuleProxy.GenerateItem(2, 4)!.Bean!.Id);
    }

    [Fact]
    public void A_new_login_replaces_the_bag_and_a_refusal_keeps_it()
    {
        Start(new());
        Bag.UpdateItems([Item(1, 5)]);

        Receive(MsgName.GetItemInfo, Answer(0, Item(2, 1)));
        // A result other than 0 is a refusal, so item 4 must not replace the item 2 that the login
        // before it brought.
        Receive(MsgName.GetItemInfo, Answer(3, Item(4, 1)));

        Assert.Equal([2], Bag.GetTransfer()!.items.Keys);
    }

    [Fact]
    public void The_servers_pushes_set_the_bag_and_the_equipment_pool()
    {
        Start(new());
        var pool = Hub.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)!;
        Bag.UpdateItems([Item(1, 5)]);
        var push = new TDataNotify();
        // The item group carries totals: 0 takes item 1 out and 3 puts item 2 in. The other group
        // adds two pieces, told apart by their unique ids.
        push.reptDataGroup.AddRange([Group(EN_NotifyType.NotifyType_Item, new() { iItemID = 1, iTotalCnt = 0 }, new() { iItemID = 2, iTotalCnt = 3 }),
            Group(EN_NotifyType.NotifyType_EquipmentAdd, new() { iItemID = 1010101, iItemCnt = 4, sUinqID = "a", sData = "1" }, new() { sUinqID = "b" })]);
        Receive(MsgName.PushMsgAttrValue, push);

        // The removal names only the unique id "b", so "a" must be the one piece left in the pool.
        var removal = new TDataNotify();
        removal.reptDataGroup.Add(Group(EN_NotifyType.NotifyType_EquipmentDel, new TDataNotifyItem { sUinqID = "b" }));
        Receive(MsgName.PushMsgAttrValue, removal);

        Assert.Equal([2], Bag.GetTransfer()!.items.Keys);
        var piece = Assert.Single(pool.Equips).Data!;
        // The pushed iItemCnt of 4 comes back as the piece's level, not as a number of pieces.
        Assert.Equal(("a", 1010101u, 4u, true, true), (piece.sUniqueID, piece.nEquipID, piece.nLevel, piece.bEvaluation, piece.bNew));
    }

    [Theory]
    [InlineData(null, 1, -1), InlineData("x", 1, -1), InlineData("5", 1, 4), InlineData("5", 5, 0)]
    public void The_draws_left_today_come_from_the_daily_limit(string? limit, int used, int left)
    {
        Start(new() { reptGlobal = limit is null ? null : [new() { iID = 97, sParam1 = limit }] });
        Receive(MsgName.GgzpPanel, new TGGZPPanelRsp { iCurPoolID = 2, iDrawCount = 1 });
        // The draw's answer overrides the count of 1 that the panel gave: with a limit of 5 and 5
        // used, 0 are left, not 4. A missing table or a limit that is no number gives -1.
        Receive(MsgName.Ggzp, new TGGZPRsp { iDrawCount = used, iCurPoolID = 2, iNextPoolID = 3, iAwardID = 20 });

        Assert.Equal(left, MainUIAdTurnTableProxy.GetLeftDrawCount());
        Assert.Equal((3, 20), (MainUIAdTurnTableProxy.GetNextPoolId(), MainUIAdTurnTableProxy.GetAwardId()));
    }

    [Fact]
    public void A_draw_shows_its_prize_before_the_red_point_goes_and_a_refused_one_changes_nothing()
    {
        Start(
            new() { reptAdvertising_table = [new() { iID = 20, iPoolID = 2, sItem = "3|1000101|2" }, new() { iID = 21, iPoolID = 4 }] },
            NotifyStrings.MainUIAdTurnTableUI.START_DRAW, NotifyStrings.MainUIAdTurnTableUI.HIDE_RED_POINT);

        // Sent before any good answer, so the untouched starting values -1, 0 and -1 show that the
        // refusal stored nothing, its pool 9 included.
        Receive(MsgName.Ggzp, new TGGZPRsp { iRet = 5, iCurPoolID = 9 });
        Assert.Equal((-1, 0, -1), (MainUIAdTurnTableProxy.GetCurPoolId(), MainUIAdTurnTableProxy.GetDrawCount(), MainUIAdTurnTableProxy.GetAwardId()));
        Assert.Empty(MainUIAdTurnTableProxy.GetCurAwardPool());

        Receive(MsgName.Ggzp, new TGGZPRsp { iCurPoolID = 2, iAwardID = 20 });

        // The whole list is compared, so this proves the order of the two notices and also that
        // the refused draw posted neither.
        Assert.Equal([NotifyStrings.MainUIAdTurnTableUI.START_DRAW, NotifyStrings.MainUIAdTurnTableUI.HIDE_RED_POINT], Posted);
        // Only row 20 belongs to the current pool 2; row 21 is in pool 4 and stays out.
        Assert.Equal(20, Assert.Single(MainUIAdTurnTableProxy.GetCurAwardPool()).Bean.Id);
        // The cell "3|1000101|2" is read as type, item id and number.
        Assert.Equal((3, 1000101, 2), (MainUIAdTurnTableProxy.GetAwardItemTypeById(20), MainUIAdTurnTableProxy.GetAwardItemIdById(20), MainUIAdTurnTableProxy.GetAwardItemNumById(20)));
        // Row 21 exists but has no sItem, and 99 has no row at all; both must answer -1.
        Assert.Equal((-1, -1), (MainUIAdTurnTableProxy.GetAwardItemTypeById(21), MainUIAdTurnTableProxy.GetAwardItemNumById(99)));
    }

    private static TDataNotifyGroup Group(EN_NotifyType type, params TDataNotifyItem[] items)
    {
        var group = new TDataNotifyGroup { eNotifyType = type };
        group.reptDataItem.AddRange(items);
        return group;
    }

    private static TItemInfo Item(int id, int count) => new() { iItemId = id, iItemCount = count };

    private static TGetItemsInfoRsp Answer(int result, params TItemInfo[] items)
    {
        var reply = new TGetItemsInfoRsp { iRet = result };
        reply.vecItemInfo.AddRange(items);
        return reply;
    }
}
