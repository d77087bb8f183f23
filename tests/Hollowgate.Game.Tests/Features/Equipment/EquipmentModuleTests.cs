/*
 * Drives the equipment pool through its update calls and through simulated server messages, then
 * checks ratings, upgrades, wearing, melting and names. A test calls Start with small config
 * tables and the notifications it wants to observe, fills the pool, bag, player or roles, and then
 * acts. Pieces reads the pool afresh at every use, while Posted and Bodies hold the observed
 * notifications and their payloads in order. Start has to come first, since the pool and the bag
 * are looked up in the hub and pieces are rated from the tables.
 */
using System.Globalization;

namespace Hollowgate.Game.Tests;

public sealed class EquipmentModuleTests : ModuleTest
{
    /// <summary>
    /// Only AttackValue has a weight, and it is 1, so the rating of a piece here equals its attack:
    /// 100 for row 10. Group 1 has two levels, and leaving the first costs 5 of item 7 and 30
    /// coins. Row 20 points to group 2, which has no upgrade rows.
    /// </summary>
    private static TAllGameCfg Equipment(string materials = "7;5") => new()
    {
        reptCharacter_Char = [Character(1)],
        reptCharacter_Fighting = [new() { iID = 1, sAttribute = "AttackValue", sWeight = "1" }],
        reptEquip =
        [
            new() { iID = 10, iPosition = 1, sAttributes = "Attack + 100|CritRate% + 5", sProfession = "0", iUpgradeGroup = 1 },
            new() { iID = 20, iPosition = 1, sProfession = "0", iUpgradeGroup = 2 },
        ],
        reptEquipUpgrade =
        [
            new() { iID = 101, iUpgradeGroup = 1, iLevelId = 1, sUpMaterials = materials, iUpCoins = 30 },
            new() { iID = 102, iUpgradeGroup = 1, iLevelId = 2 },
        ],
        reptItem = [new() { iID = 7 }],
    };

    private static EquipModuleProxy Pool => (EquipModuleProxy)Hub.RetrieveProxy(EquipModuleProxy.NAME)!;

    private static BagItemModuleProxy Bag => (BagItemModuleProxy)Hub.RetrieveProxy(BagItemModuleProxy.NAME)!;

    private static List<EquipModuleProxy.Equip> Pieces => Pool.GetTransfer()!.Equips;

    [Fact]
    public void A_known_piece_takes_a_new_record_in_its_place_and_is_rated_again()
    {
        Start(Equipment());
        Pool.UpdateEquips([Piece("a"), Piece("b")]);
        var first = Pieces[0];
        // Must be read before the update: the pool keeps the same Equip object and rates it again
        // in place, so a later read would give 150.
        var before = first.Attribute.EquipFighting;

        var upgraded = Piece("a");
        upgraded.reptUpProperties.Add(new() { sPropName = "Attack", iPropValue = 50, oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD });
        // Piece "c" comes twice in one call. The later record takes the place of the earlier one,
        // which leaves a single entry at level 2.
        Pool.UpdateEquips([upgraded, Piece("c"), Piece("c", level: 2)]);

        Assert.Equal(["a", "b", "c"], Pieces.Select(piece => piece.Data!.sUniqueID));
        Assert.Same(first, Pieces[0]);
        Assert.Equal((100, 150), (before, first.Attribute.EquipFighting));
        Assert.Equal(2u, Pieces[2].Data!.nLevel);
    }

    /// <summary>
    /// Owning exactly the count is enough: 5 of 5 passes and 4 does not. A text without a count,
    /// with a third part or with a count that is not a number fails even with 9 owned, and so does
    /// 8;1, because the bag holds only item 7.
    /// </summary>
    [Theory]
    [InlineData("7;5", 5, true), InlineData("7;5", 4, false), InlineData("7", 9, false), InlineData("7;5;1", 9, false)]
    [InlineData("7;x", 9, false), InlineData("8;1", 9, false)]
    public void The_upgrade_material_is_an_item_id_and_a_count(string materials, int owned, bool enough)
    {
        Start(Equipment(materials));
        Pool.UpdateEquips([Piece("a")]);
        Bag.UpdateItems([new() { iItemId = 7, iItemCount = owned }]);

        Assert.Equal(enough, EquipModuleProxy.IsMaterialEnough(Pieces[0]));
    }

    [Fact]
    public void Upgrading_needs_an_appraised_piece_below_its_group_top_and_the_players_level_with_gold_and_material()
    {
        Start(Equipment());
        SetPlayer(level: 5, gold: 30);
        // Each piece after the first breaks one condition: "top" is already at level 2 of 2, "raw"
        // is not appraised, and "nogroup" belongs to a group without levels, so its maximum is 0.
        Pool.UpdateEquips([Piece("a"), Piece("top", level: 2), Piece("raw", appraised: false), Piece("nogroup", equipId: 20)]);
        Bag.UpdateItems([new() { iItemId = 7, iItemCount = 5 }]);

        Assert.Equal([true, false, false, false], Pieces.Select(EquipModuleProxy.CanUpgrade));
        Assert.Equal(0, EquipModuleProxy.GetMaxLevel("nogroup"));
        // The cost is 30, so 30 gold was just enough and 29 is one too few.
        SetPlayer(level: 5, gold: 29);
        Assert.False(EquipModuleProxy.CanUpgrade(Pieces[0]));
    }

    [Fact]
    public void Worn_attributes_grow_with_the_slot_bonus_and_an_equal_sign_reads_as_nothing()
    {
        Start(Equipment());
        var piece = Piece("a");
        piece.iPos = 1;
        // The operator is left at its default, so the value 7 is dropped and the line reads "HPMax
        // - 0".
        piece.reptProperties.Add(new() { sPropName = "HPMax", iPropValue = 7 });
        Pool.UpdateEquips([piece]);
        var bonus = new HeroAttrInfo();
        // The percentage is given in ten-thousandths: 1000 means 10%, which takes Attack from 100
        // to 110. The CritRate% line stays at 5.
        bonus.Up_Weapon.InitValuePercent(1000);

        Assert.Equal(["Attack + 110", "CritRate% + 5", "HPMax - 0"], EquipModuleProxy.GetAttributeAll(Pieces[0], bonus));
        Assert.Equal(["Attack + 100", "CritRate% + 5", "HPMax - 0"], EquipModuleProxy.GetAttributeAll(Pieces[0], new HeroAttrInfo()));
        Assert.Equal("Speed + 1.25", EquipModuleProxy.GetAttributeStr(new() { sPropName = "Speed", iPropValue = 1.25f, oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD }));
    }

    [Fact]
    public void The_worst_worn_piece_is_rated_as_the_pool_holds_it_after_an_upgrade()
    {
        Start(Equipment(), NotifyStrings.Mode_Equip.Upgrade, NotifyStrings.Mode_Equip.UpdateData);
        SetPlayer(level: 5);
        Pool.UpdateEquips([Piece("a"), Piece("b")]);
        var hero = new THeroInfo { iRoleID = 1 };
        // The hero wears the very records the pool holds at this moment. The upgrade below brings
        // a new record for "a", so rating the worn pieces from the old ones would miss the added
        // attack.
        hero.reptEquipmentItem.AddRange([Pieces[0].Data!, Pieces[1].Data!]);
        RoleModuleProxy.GetProxy()!.UpdateRoles([new RoleModuleProxy.Role(hero)]);
        RoleModuleProxy.GetProxy()!.GetTransfer()!.curRoleId = 1;

        var upgraded = Piece("a", level: 2);
        upgraded.reptUpProperties.Add(new() { sPropName = "Attack", iPropValue = 50, oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD });
        Receive(MsgName.UpgradeEquipment, new TUpgradeEquipmentRsp { stEquipmentItem = upgraded });

        Assert.Equal([NotifyStrings.Mode_Equip.Upgrade, NotifyStrings.Mode_Equip.UpdateData], Posted);
        Assert.Equal(["Attack + 50"], (List<string>)Bodies[0]!);
        // After the upgrade "a" is rated 100 + 50 = 150 and "b" still 100, so "b" is the worst
        // worn piece and "a" the best.
        Assert.Equal("b", EquipModuleProxy.GetWorstWear(1, 1)!.Data!.sUniqueID);
        Assert.Equal("a", EquipModuleProxy.GetBestEquip(1, exceptWear: false, 1)!.Data!.sUniqueID);
    }

    [Fact]
    public void An_upgrade_lists_as_gained_only_the_properties_the_piece_lacked_and_a_nan_value_equals_none()
    {
        Start(Equipment(), NotifyStrings.Mode_Equip.Upgrade, NotifyStrings.Mode_Equip.UpdateData);
        TProperty Up(string name, float value) => new() { sPropName = name, iPropValue = value, oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD };
        var held = Piece("a");
        held.reptUpProperties.AddRange([Up("Attack", 50), Up("Speed", float.NaN)]);
        // The held record has to be in the pool before the message arrives, because the gains are
        // found by comparing the new properties with the ones held.
        Pool.UpdateEquips([held]);

        var upgraded = Piece("a", level: 2);
        upgraded.reptUpProperties.AddRange([Up("Attack", 50), Up("Speed", float.NaN), Up("CritRate%", 3)]);
        Receive(MsgName.UpgradeEquipment, new TUpgradeEquipmentRsp { stEquipmentItem = upgraded });

        // Attack 50 matches the held property and is left out. NaN does not compare equal to
        // itself, so Speed is listed as gained although the piece had it. Its text comes from
        // GetAttributeStr, which keeps the check independent of how NaN is written.
        Assert.Equal(
            [EquipModuleProxy.GetAttributeStr(Up("Speed", float.NaN)), "CritRate% + 3"],
            (List<string>)Bodies[0]!);
    }

    [Fact]
    public void The_best_piece_is_the_earliest_of_equal_value_and_none_in_an_empty_pool()
    {
        Start(Equipment());
        SetPlayer(level: 5);

        Assert.Null(EquipModuleProxy.GetBestEquip(1, exceptWear: false, 0));

        // "raw" stands first but is passed over as not appraised. "a" and "b" are both rated 100,
        // and the tie goes to the one that entered the pool earlier.
        Pool.UpdateEquips([Piece("raw", appraised: false), Piece("a"), Piece("b")]);
        Assert.Equal("a", EquipModuleProxy.GetBestEquip(1, exceptWear: false, 0)!.Data!.sUniqueID);
    }

    [Fact]
    public void Melting_and_unequipping_tell_the_windows_even_when_nothing_came_or_went()
    {
        Start(Equipment(), NotifyStrings.Mode_Equip.Melt_Done, NotifyStrings.Mode_Equip.UnwearEquip, NotifyStrings.Mode_Equip.CancelChoose);
        var hero = new THeroInfo { iRoleID = 1 };
        hero.reptEquipmentItem.Add(new() { sUniqueID = "a", iPos = 1 });
        RoleModuleProxy.GetProxy()!.UpdateRoles([new RoleModuleProxy.Role(hero)]);

        Receive(MsgName.SaleEquipmentBatch, new TSaleEquipmentBatchRsp());
        // The hero wears nothing in slot 4, yet UnwearEquip is still posted with the slot number
        // as its payload.
        Receive(MsgName.CancelEquipment, new TCancelEquipmentRsp { iRoleID = 1, iPos = 4 });
        // A non-zero iRet means the piece was not put on: CancelChoose is posted, and the hero's
        // single piece stays.
        Receive(MsgName.SetEquipment, new TSetEquipmentRsp { iRet = 9, iRoleID = 1, sUniqID = "a", iPos = 2 });

        Assert.Equal([NotifyStrings.Mode_Equip.Melt_Done, NotifyStrings.Mode_Equip.UnwearEquip, NotifyStrings.Mode_Equip.CancelChoose], Posted);
        Assert.Equal(4, Bodies[1]);
        Assert.Single(hero.reptEquipmentItem);
    }

    [Fact]
    public void Wearing_puts_the_pool_record_itself_in_the_slot()
    {
        Start(Equipment(), NotifyStrings.Mode_Equip.WearEquip);
        Pool.UpdateEquips([Piece("a")]);
        RoleModuleProxy.GetProxy()!.UpdateRoles([new RoleModuleProxy.Role(new THeroInfo { iRoleID = 1 })]);

        Receive(MsgName.SetEquipment, new TSetEquipmentRsp { iRoleID = 1, sUniqID = "a", iPos = 1 });

        // Slot and pool share one record object, so the slot number written on it is seen from
        // both sides. The notification carries the pool's Equip, not the bare record.
        Assert.Same(Pieces[0].Data, Assert.Single(RoleModuleProxy.GetRole(1)!.Data!.reptEquipmentItem));
        Assert.Equal(1, Pieces[0].Data!.iPos);
        Assert.Same(Pieces[0], Assert.Single(Bodies));
    }

    /// <summary>
    /// Two random attributes are not enough for a prefix; three are. The key Crit then picks the
    /// "Keen " row, while Odd matches no row and leaves the plain name. The prefixes bring their
    /// own trailing space.
    /// </summary>
    [Theory]
    [InlineData(2, "", "Lamp"), InlineData(3, "", "Bright Lamp"), InlineData(3, "Crit", "Keen Lamp"), InlineData(3, "Odd", "Lamp")]
    public void A_piece_with_more_than_two_random_attributes_carries_its_appraisals_prefix(int randoms, string prefixKey, string name)
    {
        Start(new()
        {
            reptEquip = [new() { iID = 10, sName = "Lamp" }],
            reptEquipPrefix = [new() { iID = 1, sAttributeName = "*", sPrefixName = "Bright " }, new() { iID = 2, sAttributeName = "Crit", sPrefixName = "Keen " }],
        });
        var piece = Piece("a");
        piece.sPrefixName = prefixKey;
        piece.reptProperties.AddRange(Enumerable.Range(0, randoms).Select(_ => new TProperty { sPropName = "Attack", oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD }));

        Assert.Equal(name, EquipModuleProxy.GetEquipName(new EquipModuleProxy.Equip { Data = piece }));
        // A piece generated from its row alone has no random attributes, so it keeps the plain
        // name.
        Assert.Equal("Lamp", EquipModuleProxy.GetEquipName(EquipModuleProxy.GenerateEquip(10)));
    }

    /// <summary>
    /// The level limit is exclusive and the quality limit inclusive: with limits of 3 and 5, level
    /// 3 does not ask, level 4 does, and quality 5 asks even at level 1.
    /// </summary>
    [Theory]
    [InlineData(3u, 1, false), InlineData(4u, 1, true), InlineData(1u, 5, true)]
    public void Melting_a_high_or_rare_piece_asks_first(uint level, int quality, bool asks)
    {
        Start(new()
        {
            reptEquip = [new() { iID = 10, iQuality = quality }],
            reptConfig_config = [new() { iID = 3006, sValue = "3" }, new() { iID = 3005, sValue = "5" }],
        });

        Assert.Equal(asks, EquipModuleProxy.NeedConfirm(new EquipModuleProxy.Equip { Data = Piece("a", level) }));
        Assert.Equal(new Color(1f, 32 / 255f, 9 / 255f), EquipModuleProxy.GetQualityColor(6));
        Assert.Equal(new Color(1f, 1f, 1f), EquipModuleProxy.GetQualityColor(9));
    }

    /// <summary>
    /// The upgrade rows add up to the piece's level: level 0 takes none, level 1 gives Attack 10
    /// and HPMax 4, and level 2 takes 5 attack off again, leaving 10 - 5 = 5. HPMax has no weight,
    /// so the ratings are 100, 110 and 105.
    /// </summary>
    [Theory]
    [InlineData(0, "", 100), InlineData(1, "Attack + 10,HPMax + 4", 110), InlineData(2, "Attack + 5,HPMax + 4", 105)]
    public void A_pushed_piece_counts_the_upgrades_of_its_level_as_its_record_at_the_next_login_does(int level, string ups, int fighting)
    {
        var tables = Equipment();
        tables.reptEquipUpgrade![0].sAttributesUp = "Attack + 10|HPMax + 4";
        // "Nothing" cannot be read as an attribute and must add no property.
        tables.reptEquipUpgrade[1].sAttributesUp = "Attack - 5|Nothing";
        Start(tables);
        var push = new TDataNotify();
        var added = new TDataNotifyGroup { eNotifyType = EN_NotifyType.NotifyType_EquipmentAdd };
        // The count field of the push carries the piece's level. Item 99 has no equipment row; it
        // still enters the pool, but without upgrade properties.
        added.reptDataItem.AddRange([new() { iItemID = 10, iItemCnt = level, sUinqID = "new" }, new() { iItemID = 99, iItemCnt = 2, sUinqID = "rowless" }]);
        push.reptDataGroup.Add(added);
        Receive(MsgName.PushMsgAttrValue, push);

        // Builds the record a login would deliver, with the sums already made, to compare its
        // rating with that of the pushed piece.
        var atLogin = Piece("new", (uint)level, appraised: false);
        foreach (var text in ups.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The text splits into name, sign and number. The sign is not used, because the
            // expected sums are all positive.
            var parts = text.Split(' ');
            atLogin.reptUpProperties.Add(new() { sPropName = parts[0], iPropValue = float.Parse(parts[2], CultureInfo.InvariantCulture), oper = E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD });
        }

        var pushed = Pieces[0];
        Assert.Equal(ups, string.Join(",", pushed.Data!.reptUpProperties.Select(EquipModuleProxy.GetAttributeStr)));
        Assert.Equal(fighting, pushed.Attribute.EquipFighting);
        Assert.Equal(new EquipModuleProxy.Equip { Data = atLogin }.Attribute.EquipFighting, pushed.Attribute.EquipFighting);
        Assert.Empty(Pieces[1].Data!.reptUpProperties);
    }

    /// <summary>
    /// The defaults describe an appraised level 1 piece of row 10, so a test names only what
    /// differs.
    /// </summary>
    private static TEquipmentItem Piece(string uid, uint level = 1, bool appraised = true, uint equipId = 10) =>
        new() { sUniqueID = uid, nEquipID = equipId, nLevel = level, bEvaluation = appraised };
}
