/*
 * Checks how attribute texts such as "Attack + 10" become numbers and how levels, map rooms, a
 * settings file and bit flags change what the tables answer. Most tests load just the rows they
 * need and then ask a table or a GameDataCfg reader. Percentages are kept in hundredths, so
 * "Attack% + 5.5" is 550 inside and 5.5% when shown.
 */
namespace Hollowgate.Game.Tests;

public sealed class AttributeTableTests : TableTest
{
    [Fact]
    public void Equipment_grows_with_its_level_and_is_shown_within_its_cap()
    {
        Use(new()
        {
            reptEquip =
            [
                new()
                {
                    iID = 1, iPosition = 6, iMaxLevel = 2, sAttributes = "Attack + 10|Attack% + 5.5", sAttributesUp = "4|2",
                    sAdditionSkills = "1001|Attack - 5",
                },
            ],
            reptCommonText = [new() { iID = 1700111, sEN_Notes = "Pet " }],
            reptCommonAttrText =
            [
                new() { sTID = "Attr_Attack", sEN_Name = "Attack" }, new() { sTID = "Attr_Attack%", sEN_Name = "Might" },
            ],
        });
        var (equipment, piece) = (Tables.Equip_equip, new LocalSave.EquipOne { EquipID = 1, Level = 3 });

        // The values use the piece's real level of 3, two growths above the first: 10 + 2 * 4 = 18
        // and 550 + 2 * 200 = 950. The shown lines stop at the maximum level of 2, which gives 14
        // and 7.5%.
        Assert.Equal([18, 950], equipment.GetEquipAttributes(piece).Select(data => data.value));
        Assert.Equal(["Pet Attack + 14", "Pet Might + 7.5%"], equipment.GetEquipShowAttrs(piece).Select(line => line.ToString()));
        Assert.Equal(["+ 4", "+ 2%"], equipment.GetEquipAttributesNext(piece));
        // The additional skills cell mixes two kinds of entry: a bare number is a skill id, and
        // the rest are attributes to show.
        Assert.Equal([1001], equipment.GetSkills(piece));
        Assert.Equal(["Pet Attack - 5"], equipment.GetEquipShowAddAttributes(piece));
        ExpectError("GetLanguageByTIDx");
        Assert.Empty(equipment.GetEquipShowAttrs(new LocalSave.EquipOne { EquipID = 404 }));
    }

    [Theory]
    [InlineData("Attack + 100", "10.7", "Attack + 120"), InlineData("Attack% + 5", "0.5", "Attack% + 6")]
    [InlineData("Attack - 5", "0", "Attack - 5"), InlineData("Attack% - 5", "-1", "Attack% - 7")]
    [InlineData("Attack - 5", "4", "Attack + 3")]
    public void A_relic_at_level_three_has_grown_twice_and_keeps_its_true_sign(string attribute, string growth, string expected)
    {
        Use(new() { reptSkill_slotout = [new() { iGroupID = 9, sBaseAttributes = attribute, sAddAttributes = growth }] });

        // Growth on a plain attribute loses its fraction before it is multiplied: 10.7 counts as
        // 10, so 100 + 2 * 10 = 120. A percentage keeps it: 5 + 2 * 0.5 = 6.
        Assert.Equal([expected], Tables.Skill_slotout.GetAttributes(new() { reliqueId = 9, reliqueLevel = 3 }));
    }

    [Theory]
    [InlineData("", 0), InlineData("Attack +", 0), InlineData("Attack + 5 more", 5)]
    public void An_attribute_string_without_three_parts_is_reported(string text, long value)
    {
        // With a fourth part the value is still read, so 5 comes back along with the error.
        Assert.Equal(value, Cfg_Goods_goods.GetGoodData(text).value);
        ExpectError($"[{text}] is error");
    }

    [Fact]
    public void Map_attributes_add_up_within_a_room_and_not_across_rooms()
    {
        Use(new() { reptConfig_config = [new() { iID = 2001, sValue = "100" }] });
        var map = GameDataCfg.MapGood;

        map.Init(["HPAdd% + 10"], 0);
        // The second call starts from nothing, so HPAdd% stays at 10, or 0.1, and not 20. Within
        // the call the TrapHit% entries net to +30, which gives 130.
        map.Init(["HPAdd% + 10", "TrapHit% + 50", "TrapHit% - 20"], 40);

        Assert.Equal((0.1f, 130, 40), (map.GetHPAddPercent(), map.GetTrapHit(), map.GetStandardDefence()));
    }

    [Theory]
    [InlineData("""{"key_max": 8}""", 8), InlineData("""{"KEY_MAX": 8}""", 2), InlineData("[8]", 2), InlineData("{oops", 2)]
    [InlineData("""{"key_max": 8.5}""", 2), InlineData("""{"key_max": "8"}""", 2)]
    public void Only_a_well_formed_file_overrides_a_constant(string json, int expected)
    {
        // The row's 2.5 is read as 2, the value that stays whenever the file gives no whole number
        // under exactly this key.
        Use(new() { reptConfig_config = [new() { iID = 1001, sValue = "2.5" }] });
        WriteDataFile("data/config/game_config.json", System.Text.Encoding.UTF8.GetBytes(json));

        Assert.Equal(
            (expected, 2, 0), (GameDataCfg.GetMaxKeyCount(), GameDataCfg.GetMaxKeyStartCount(), GameDataCfg.GetAdKeyCount()));
    }

    [Theory]
    [InlineData(0, "", 0), InlineData(1, "ce", 0), InlineData(8, "i", 1), InlineData(10, "wi", 2), InlineData(32, "cweim", 2)]
    public void A_weapons_special_bits_choose_its_abilities_and_what_it_hits(int bits, string abilities, int kind)
    {
        var w = new Cfg_Weapon { SpecialAttribute = bits };

        // The flags must stand in the order of the letters in "cweim", because the letters are
        // picked by index. Bits 10 are 8 + 2 and give "wi", while 32 alone turns on all five.
        bool[] flags = [w.bCache, w.bThroughWall, w.bThroughEntity, w.bThroughInsideWall, w.bMoreHit];
        Assert.Equal(abilities, string.Concat("cweim".Where((_, i) => flags[i])));
        Assert.Equal(LayerManager.GetBullet(kind), w.GetLayer());
    }
}
