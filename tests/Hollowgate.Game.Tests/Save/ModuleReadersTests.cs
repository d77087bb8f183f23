/*
 * Checks the places where the save depends on server data held in proxies of the Facade: resuming
 * a battle, writing a battle record, and counting upgrade material. The Facade outlives a single
 * test, so the constructor removes its core and each test registers just the proxies it needs.
 */
namespace Hollowgate.Game.Tests;

/// <summary>What the save reads from the data modules of the server.</summary>
public sealed class ModuleReadersTests : GameTest
{
    // No module of an earlier test may be left in the app shell.
    public ModuleReadersTests() => Facade.RemoveCore(Facade.DEFAULT_KEY);

    private string RecordFile => Path.Combine(Host.DataFolder, "vqe_log", "3.txt");

    [Theory]
    [InlineData(1, true), InlineData(0, false), InlineData(2, false)]
    public void A_saved_battle_is_taken_up_only_after_a_login_asked_and_while_the_server_holds_the_hero_in_one(int playerState, bool taken)
    {
        // Three conditions are added one by one. With no hero module the answer is false, with the
        // module but no wish to regain the battle it is still false, and only then does
        // playerState decide, where 1 is the one case that is taken up.
        Assert.False(LocalSave.Instance.BattleIn_GetIn());
        var heroes = new RoleModuleProxy.Transfer { playerState = playerState };
        Facade.Instance.RegisterProxy(new RoleModuleProxy(heroes));
        Assert.False(LocalSave.Instance.BattleIn_GetIn());

        GameLogic.Hold.BattleData.RegainBattle = true;
        Assert.Equal(taken, LocalSave.Instance.BattleIn_GetIn());
    }

    [Fact]
    public void A_battle_record_keeps_only_the_server_records_of_its_pieces_and_items()
    {
        // The account's uUin and the record's serveruserid are both 5, so the record belongs to
        // the player who is logged in.
        Login_Module.Account!._loginRsp = new TPlatLoginRsp { uUin = 5 };
        var record = new BattleInBase { bHaveBattle = true, serveruserid = 5 };
        record.AddEquip(new EquipModuleProxy.Equip { Data = new TEquipmentItem { sUniqueID = "u1", nEquipID = 10305 } });
        record.AddItem(new BagItemModuleProxy.Item(new TItemInfo { iItemId = 30101, iItemCount = 4 }));
        LocalSave.Instance.Flush();

        var text = File.ReadAllText(RecordFile);
        // The wrappers around the server records have members of their own, and those must stay
        // out of the file. Only the inner Data and data are compared after reading back.
        Assert.DoesNotContain("Bean", text);
        Assert.DoesNotContain("Attribute", text);
        var back = BattleInBase.Get();
        Assert.Equal(("u1", 10305u), (back.equips.Single().Data!.sUniqueID, back.equips[0].Data!.nEquipID));
        Assert.Equal((30101, 4), (back.items.Single().data.iItemId, back.items[0].data.iItemCount));

        back.DeInit();
        Assert.Equal((0, 0), (back.equips.Count, back.items.Count));
    }

    [Fact]
    public void A_piece_counts_its_upgrade_material_in_the_bag()
    {
        var piece = new LocalSave.EquipOne { EquipID = 10305 };
        var bag = new BagItemModuleProxy.Transfer();
        // NeedMatID serves as both the key and the item id, so the test holds whatever material
        // the table names for this piece.
        bag.items[piece.NeedMatID] = new BagItemModuleProxy.Item(new TItemInfo { iItemId = piece.NeedMatID, iItemCount = 7 });
        Facade.Instance.RegisterProxy(new BagItemModuleProxy(bag));

        Assert.Equal(7, piece.HaveMatCount);
    }
}
