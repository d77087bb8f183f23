/*
 * Checks which mark a bag piece gets for a hero and how the detail window writes attribute gains.
 * The mark test builds a hero through server messages, fills the pool, and asks for marks before
 * and after a weapon is worn, since the same piece changes its mark with what the slot holds. Mark
 * looks the piece up in the pool by its id at each call, so it follows replaced records. The text
 * tests call the panel's static helpers and need only the config tables.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The marks of the Gear page's bag and the attribute texts of the detail window, on a real pool.</summary>
public sealed class GearMarksTests : ModuleTest
{
    private const int Hero = 1;

    // Weapons 10 (strong), 11 (weak) and 12 (level 9), a ring 30 that fits either ring slot, and 40 for another hero.
    private static TAllGameCfg Gear() => new()
    {
        reptCharacter_Char = [Character(Hero, profession: 1), Character(2, profession: 2)],
        reptCharacter_Fighting = [new() { iID = 1, sAttribute = "AttackValue", sWeight = "1" }],
        reptEquip =
        [
            new() { iID = 10, iPosition = 1, sAttributes = "Attack + 100", sProfession = "0", iLevelLimit = 1 },
            new() { iID = 11, iPosition = 1, sAttributes = "Attack + 10", sProfession = "0", iLevelLimit = 1 },
            new() { iID = 12, iPosition = 1, sAttributes = "Attack + 500", sProfession = "0", iLevelLimit = 9 },
            new() { iID = 30, iPosition = 48, sAttributes = "Attack + 5", sProfession = "0", iLevelLimit = 1 },
            new() { iID = 40, iPosition = 1, sAttributes = "Attack + 900", sProfession = "2|2", iLevelLimit = 1 },
        ],
    };

    private static EquipModuleProxy Pool => (EquipModuleProxy)Hub.RetrieveProxy(EquipModuleProxy.NAME)!;

    [Fact]
    public void Each_bag_piece_shows_what_it_is_good_for_by_the_first_rule_that_holds()
    {
        Start(Gear());
        SetPlayer(level: 5);
        Receive(MsgName.GetHeroInfo, new TGetRoleInfoRsp { iCurHeroID = Hero });
        var hero = new THeroInfo { iRoleID = Hero, bLock = true };
        Receive(MsgName.GetHeroInfo, new TGetRoleInfoRsp { iCurHeroID = Hero, reptHeroInfo = { hero } });

        // The order of this array is the order of the expected marks below. "new-unfit" breaks the
        // profession rule as well, which shows that newness is tested first; "high" needs level 9
        // while the player has 5. "worn" must stay last, because it is picked with ^1 and cut off
        // with ..^1.
        TEquipmentItem[] pieces =
        [
            Piece("new-unfit", 40, fresh: true), Piece("raw", 10, appraised: false), Piece("unfit", 40), Piece("high", 12),
            Piece("ring", 30), Piece("strong", 10), Piece("weak", 11), Piece("worn", 11),
        ];
        Pool.UpdateEquips([.. pieces]);

        // The ring slots are empty; the weapon slot holds the weak "worn" piece.
        Assert.Equal(EquipUICtrl.Equip.RedPointType.eWear, Mark("strong"));
        // With "worn" (attack 10) in the weapon slot, "strong" at 100 turns from eWear to eBest,
        // and "weak" ties at 10 and gets no mark. The ring keeps eWear, as its slots are still
        // empty.
        pieces[^1].iPos = 1;
        RoleModuleProxy.GetProxy()!.UpdateRoleEquips(RoleModuleProxy.CurRole()!, [pieces[^1]]);

        Assert.Equal(
            [
                EquipUICtrl.Equip.RedPointType.eNew, EquipUICtrl.Equip.RedPointType.eNone, EquipUICtrl.Equip.RedPointType.eUnfit,
                EquipUICtrl.Equip.RedPointType.eNone, EquipUICtrl.Equip.RedPointType.eWear, EquipUICtrl.Equip.RedPointType.eBest,
                EquipUICtrl.Equip.RedPointType.eNone,
            ],
            pieces[..^1].Select(piece => Mark(piece.sUniqueID)));

        // As strong as the worn piece is no better: no mark.
        Pool.UpdateEquips([Piece("strong", 11)]);
        Assert.Equal(EquipUICtrl.Equip.RedPointType.eNone, Mark("strong"));
    }

    /// <summary>
    /// The percent sign belongs to the attribute name in the data but is written after the number:
    /// "CritRate% + 2" becomes +2%.
    /// </summary>
    [Theory]
    [InlineData("CritRate% + 2", "CritRate%", "<color=green>(+2%)</color>")]
    [InlineData("Attack + 7", "Attack", "<color=green>(+7)</color>")]
    [InlineData("Attack + 7", "HPMax", "")]
    public void The_green_preview_shows_the_gain_as_its_line_shows_its_value(string gain, string type, string shown)
    {
        Start(Gear());
        Assert.Equal(shown, EquipDetail_Panel.Preview([gain], type));
    }

    [Fact]
    public void An_attribute_that_only_upgrades_gave_shows_the_sum_of_all_its_properties()
    {
        Start(Gear());
        var ups = new[] { "HPMax + 10", "Attack + 3", "HPMax + 15" }.Select(Cfg_Goods_goods.GetGoodData).ToList();

        // Attack is passed as already shown, so it gets no line of its own here. The two HPMax
        // properties are added into one, 10 + 15 = 25, and the gain of 5 follows in green.
        var lines = EquipDetail_Panel.UpgradeOnlyLines(["Attack"], ups, ["HPMax + 5"]);

        Assert.Equal([Cfg_Goods_goods.GetGoodShowData("HPMax + 25") + "<color=green>(+5)</color>"], lines);
    }

    private static EquipUICtrl.Equip.RedPointType Mark(string uid) => EquipUICtrl.MarkOf(EquipModuleProxy.GetEquip(uid)!, Hero);

    /// <summary>
    /// The level is left at its default, so ratings come from the attributes of the rows alone.
    /// </summary>
    private static TEquipmentItem Piece(string uid, uint equipId, bool appraised = true, bool fresh = false) =>
        new() { sUniqueID = uid, nEquipID = equipId, bEvaluation = appraised, bNew = fresh };
}
