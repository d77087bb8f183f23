/*
 * Calls the GM commands of GMToolProxy directly and checks the requests they place in Sent. The
 * constructor starts the modules with two level rows before each test. The account commands need
 * Login_Control.IsLogined, so tests that expect requests from them set it first.
 */
namespace Hollowgate.Game.Tests;

public sealed class GmModuleTests : ModuleTest
{
    public GmModuleTests() => Start(new() { reptCharacter_Level = [new() { iID = 14, iExp = 700 }, new() { iID = 15, iExp = 900 }] });

    /// <summary>
    /// The experience sent is what is still missing: nothing at level 15, the full 700 of level 14,
    /// or 700 - 650 = 50 when part of it is already there.
    /// </summary>
    [Theory]
    [InlineData(15, 0, null), InlineData(14, 0, 700), InlineData(14, 650, 50), InlineData(13, 0, 701)]
    public void The_one_key_state_adds_only_the_experience_that_is_missing(int level, uint exp, int? added)
    {
        Login_Control.IsLogined = true;
        SetPlayer(level);
        PlayerModuleProxy.GetProxy().nExp = exp;

        GMToolProxy.OnOneKeyUnLock(3);

        var items = Sent.Where(sent => sent.Name == MsgName.AddItemCount).Select(sent => (TGMAddItemReq)sent.Body!).ToList();
        // Item 5 carries the experience. When no such request was sent, Find gives null and so
        // matches the null row.
        Assert.Equal(added, items.Find(item => item.iItemID == 5)?.iItemCount);
        Assert.Equal([1010202, 1020201, 1030201, 1040401, 1050201, 1051201, 1, 2], items.Where(item => item.iItemID != 5).Select(item => item.iItemID));
        Assert.All(items.Where(item => item.iItemID > 1000000), item => Assert.Equal(12, item.iItemCount));
        Assert.Equal(11, Sent.Count(sent => sent.Name == MsgName.AddNatural));
        // The stage request must be the very first one sent.
        Assert.Equal(3, ((TSetStageReq)Sent[0].Body!).iStageId);
    }

    [Theory]
    [InlineData(0), InlineData(7)]
    public void An_index_without_a_preset_sends_nothing(int index)
    {
        // Logged in on purpose, so that only the missing preset can explain why nothing is sent.
        Login_Control.IsLogined = true;
        GMToolProxy.OnOneKeyUnLock(index);
        Assert.Empty(Sent);
    }

    [Fact]
    public void Nothing_changes_the_account_before_a_login()
    {
        // Each call runs only if the one before it returned false, so a false result proves that
        // all three were tried and refused.
        Assert.False(GMToolProxy.SendAddEquipReq(1, 5) || GMToolProxy.SendClearBagReq() || GMToolProxy.SendUnlockStage(2));
        Assert.Empty(Sent);
    }

    [Fact]
    public void Clearing_the_bag_empties_it_and_melting_all_sells_every_piece_at_once()
    {
        var bag = (BagItemModuleProxy)Hub.RetrieveProxy(BagItemModuleProxy.NAME)!;
        bag.UpdateItems([new() { iItemId = 7, iItemCount = 2 }]);
        ((EquipModuleProxy)Hub.RetrieveProxy(EquipModuleProxy.NAME)!).UpdateEquips([new() { sUniqueID = "a" }, new() { sUniqueID = "b" }]);

        // The reply empties the bag's items but leaves the equipment, which another proxy holds,
        // so both pieces are still there to be sold in one request.
        Receive(MsgName.ClearBag, new TGMClearBagRsp());
        GMToolProxy.OnOneKeyMelt();

        Assert.Empty(bag.GetTransfer()!.items);
        var sale = (TSaleEquipmentBatchReq)Assert.Single(Sent).Body!;
        Assert.Equal(["a", "b"], sale.reptEquipmentItemID.Select(piece => piece.sUniqueID));
    }
}
