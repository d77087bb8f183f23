/*
 * Checks how the equipment bag repairs its wear slots, merges what is added and lists what it
 * holds. The constructor installs three table rows that the tests look pieces up in, with Stone as
 * the stacking one (iOverlying = 1). Slots hold the unique ids of pieces and each piece holds its
 * own WearIndex, so the two must agree after Init, EquipWear or a merge. The first test works on
 * bags of its own, while the next two go through LocalSave.Instance and its mEquip.
 */
namespace Hollowgate.Game.Tests;

public sealed class EquipBagTests : TableTest
{
    private const int Sword = 10305;
    private const int Stone = 30101;

    public EquipBagTests() => Use(new()
    {
        reptEquip =
        [
            new() { iID = Sword, iPosition = 0, iEquipIcon = 10305, iQuality = 5, iMaxLevel = 9, iUpgradeNeed = Stone },
            new() { iID = 10306, iPosition = 0 },
            new() { iID = Stone, iPropType = 1, iOverlying = 1, iEquipIcon = 30101 },
        ],
    });

    private static LocalSave.EquipOne Piece(string id, int equipId, int count = 0, ulong row = 0) =>
        new() { UniqueID = id, EquipID = equipId, Count = count, RowID = row };

    [Fact]
    public void An_empty_bag_gets_six_empty_slots_and_repeated_or_unknown_ids_leave_their_slots()
    {
        var empty = new EquipData();
        empty.Init();
        Assert.Equal((6, true), (empty.wears.Count, empty.wear_enable));

        var bag = new EquipData { list = { ["a"] = Piece("a", Sword), ["b"] = Piece("b", Sword) } };
        // The second "a" repeats a worn id and "ghost" is not in the list, so both slots turn
        // null. "b" stays at index 3, as the gaps are not closed up.
        bag.wears.AddRange(["a", "a", "ghost", "b", null, null]);
        bag.Init();

        Assert.Equal(["a", null, null, "b", null, null], bag.wears);
        Assert.Equal((0, 3, true), (bag.list["a"].WearIndex, bag.list["b"].WearIndex, bag.bInitWear));
    }

    [Fact]
    public void A_stack_grows_in_place_and_a_known_row_takes_the_new_data_but_keeps_its_slot()
    {
        var save = LocalSave.Instance;
        save.InitData();
        var bag = save.mEquip;
        bag.AddEquipInternal(Piece("s1", Stone, count: 2));
        bag.AddEquipInternal(Piece("s2", Stone, count: 3));
        bag.AddEquipInternal(Piece("w", Sword, row: 77));
        bag.EquipWear(bag.list["w"], 0);
        // RowID 77 already belongs to "w", so no "other" key is made: the new EquipID and Level
        // move into "w", which keeps its key and slot 0.
        bag.AddEquipInternal(new LocalSave.EquipOne { UniqueID = "other", EquipID = 10306, Level = 4, RowID = 77 });

        Assert.Equal(["s1", "w"], bag.list.Keys);
        // The second Stone adds its count to the first, 2 + 3 = 5, and "s2" never becomes a key.
        Assert.Equal((5, false), (bag.list["s1"].Count, bag.list["s1"].bNew));
        Assert.Equal((10306, 4, 0, "w"), (bag.list["w"].EquipID, bag.list["w"].Level, bag.list["w"].WearIndex, bag.wears[0]));
        Assert.Equal((0, 10306), (save.Equip_GetCloth(), bag.list["w"].data!.Id));
        Assert.False(save.Equip_can_drop_equipexp(Stone));
        Assert.Equal([Stone], bag.mEquipExpCanDropList);
    }

    [Fact]
    public void Props_leave_out_worn_equipment_and_empty_stacks()
    {
        var bag = LocalSave.Instance.mEquip;
        bag.Init();
        bag.AddEquip(Piece("worn", Sword));
        bag.AddEquip(Piece("spare", Sword));
        // All three pieces are passed Count 0. That hides the stacking Stone from the lists below,
        // but not the swords.
        bag.AddEquip(Piece("none", Stone));
        bag.EquipWear(bag.list["worn"], 0);

        Assert.Equal(["spare"], bag.GetProps(-1, havewear: false).Select(piece => piece.UniqueID));
        Assert.Equal(["worn", "spare"], bag.GetHaveEquips(havewear: true).Select(piece => piece.UniqueID));
        // Both swords count towards mCombines, the worn one included.
        Assert.Equal((10305, 2), (LocalSave.Instance.Equip_GetWeapon(), bag.mCombines[Sword]));

        // This piece was never added to the bag, so EquipWear reports an error and slot 1 stays
        // empty.
        bag.EquipWear(Piece("stranger", Sword), 1);
        ExpectError("don't int bags");
        Assert.Null(bag.wears[1]);
    }

    [Theory]
    [InlineData(Sword, 10301, true, false), InlineData(Stone, Stone, false, false), InlineData(10306, 10301, false, false)]
    public void A_piece_is_named_by_its_first_quality_and_never_has_materials_enough(int id, int idBase, bool gold, bool canUp)
    {
        var piece = new LocalSave.EquipOne { EquipID = id };
        Assert.Equal((idBase, gold, canUp), (piece.IdBase, piece.ShowQualityGoldImage, piece.CanLevelUp));
        Assert.Equal(id == Sword, piece.QualityCanUp);
    }
}
