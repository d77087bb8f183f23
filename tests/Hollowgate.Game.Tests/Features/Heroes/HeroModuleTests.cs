/*
 * Checks the hero roster and the equipment rules that rest on it, against a small table of four
 * characters and six pieces of equipment. Each test calls Start with that table first, fills the
 * roster through Give, Own or a received server reply, and then asks the static methods of
 * RoleModuleProxy or reads the state in Roster. Give and Own both end in UpdateRoles. They differ
 * in bLock, which Own sets and Give leaves false, and IsUnlock follows that flag.
 */
namespace Hollowgate.Game.Tests;

public sealed class HeroModuleTests : ModuleTest
{
    /// <summary>
    /// The order 3, 9, 1, 2 is deliberately not the order of the ids, so that table order and id
    /// order can be told apart. Character 9 has type 2 and stays out of the roster. The sProfession
    /// strings cover a free piece, two kinds of rule, and three forms that cannot be used.
    /// </summary>
    private static readonly TAllGameCfg Heroes = new()
    {
        reptCharacter_Char =
        [
            Character(3, profession: 3), Character(9, type: 2), Character(1, profession: 4), Character(2, profession: 4),
        ],
        reptEquip =
        [
            new() { iID = 10, sProfession = "0" }, new() { iID = 11, sProfession = "1|4" }, new() { iID = 12, sProfession = "2|2" },
            new() { iID = 13, sProfession = "1" }, new() { iID = 14, sProfession = "3|5" }, new() { iID = 15, sProfession = "1|x" },
        ],
    };

    /// <summary>
    /// Looked up at each read, so it follows the proxy of the running test and needs Start to have
    /// run.
    /// </summary>
    private static RoleModuleProxy.Transfer Roster => RoleModuleProxy.GetProxy()!.GetTransfer()!;

    [Fact]
    public void The_roster_keeps_the_table_order_and_steps_round_by_id()
    {
        Start(Heroes);
        Give(3, Worn("a", 1));
        Give(1, Worn("a", 2));
        Give(2, Worn("a", 4));

        Assert.Equal([3, 1, 2], Roster.roles.Keys);
        Assert.Equal([1, 2, 3], Roster.sortedRoles);
        // All three heroes wear a piece with the id "a", and the answer lists them in roster
        // order, not by id.
        Assert.Equal([3, 1, 2], RoleModuleProxy.AnyWearEquip("a"));
        // Steps follow sortedRoles and wrap at both ends: after 3 comes 1, and before 1 comes 3.
        // Character 9 is in the table but not in the roster, so it has no neighbour.
        Assert.Equal(1, RoleModuleProxy.GetNearRole(3, isLast: false)!.Bean.CharID);
        Assert.Equal(3, RoleModuleProxy.GetNearRole(1, isLast: true)!.Bean.CharID);
        Assert.Null(RoleModuleProxy.GetNearRole(9, isLast: false));
    }

    /// <summary>
    /// Hero 1 fills slot 1 only. With mask 5 (1 | 4) bit 1 is taken, so 4 is the first free one;
    /// with mask 1 nothing is left. Bits 64 and 128 give -1 although nothing is worn there. For
    /// mask 0 the assertion on IsWearEmpty expects false whatever the third column says.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true), InlineData(1 | 4, 4, true), InlineData(1, -1, false), InlineData(64 | 128, -1, false)]
    public void A_free_slot_is_the_first_bit_of_the_mask_that_nothing_fills(int mask, int slot, bool anyFree)
    {
        Start(Heroes);
        Give(1, Worn("a", 1));

        Assert.Equal(slot, RoleModuleProxy.GetEmptyPosition(mask, 1));
        Assert.Equal(anyFree && mask != 0, RoleModuleProxy.IsWearEmpty(mask, 1));
    }

    [Fact]
    public void A_hero_without_a_record_has_no_free_slot_and_one_with_an_empty_list_has_all()
    {
        Start(Heroes);
        Give(2);

        // Hero 1 has no record and hero 2 has one with an empty list. The two questions part here:
        // without a record IsWearEmpty says false, while GetEmptyPosition still names slot 1.
        Assert.False(RoleModuleProxy.IsWearEmpty(1, 1));
        Assert.Equal(1, RoleModuleProxy.GetEmptyPosition(1, 1));
        Assert.True(RoleModuleProxy.IsWearEmpty(1, 2));
    }

    /// <summary>
    /// A rule reads as kind|value. Kind 1 compares the profession: "1|4" fits hero 1 (profession 4)
    /// and gives 1 for hero 3. Kind 2 compares the hero id: "2|2" fits hero 2 and gives 2 for hero
    /// 1, though both have profession 4. So 0 means that it fits, a positive result is the kind of
    /// rule that failed, and -1 stands for an unknown kind, a missing or unreadable value, or an
    /// unknown piece.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0), InlineData(10, 3, 0), InlineData(11, 3, 1), InlineData(11, 1, 0), InlineData(12, 1, 2), InlineData(12, 2, 0)]
    [InlineData(13, 1, -1), InlineData(14, 1, -1), InlineData(15, 1, -1), InlineData(16, 1, -1)]
    public void Whether_a_piece_fits_follows_its_profession_rule(int equipId, int hero, int fit)
    {
        Start(Heroes);
        var pool = (EquipModuleProxy)Hub.RetrieveProxy(EquipModuleProxy.NAME)!;
        pool.UpdateEquips([new() { sUniqueID = "p", nEquipID = (uint)equipId }]);

        Assert.Equal(fit, RoleModuleProxy.IsEquipFit(equipId == 16 ? "missing" : "p", hero));
        if (equipId == 16)
            ExpectError("missing");
    }

    [Fact]
    public void New_pieces_take_their_slots_from_what_was_worn_there()
    {
        Start(Heroes);
        Give(1, Worn("old", 2), Worn("ring", 16));
        var role = RoleModuleProxy.GetRole(1)!;

        // Both new pieces claim slot 2. They push out "old", which was worn there, but not each
        // other, and "ring" in slot 16 stays in front.
        RoleModuleProxy.GetProxy()!.UpdateRoleEquips(role, [Worn("x", 2), Worn("y", 2)]);

        Assert.Equal(["ring", "x", "y"], role.Data!.reptEquipmentItem.Select(piece => piece.sUniqueID));
    }

    [Fact]
    public void Replies_store_the_hero_state_and_a_refusal_changes_nothing()
    {
        Start(Heroes, NotifyStrings.Mode_Role.UpdateData, NotifyStrings.Mode_Role.RoleNotify, NotifyStrings.Mode_Role.ChangedRole);

        Receive(MsgName.GetHeroInfo, new TGetRoleInfoRsp { iCurHeroID = 2, iPlayerState = 1, iReviveCnt = 3, iStageLevel = 4 });
        // A non-zero iRet is a refusal: the current hero stays 2 and no further notification is
        // posted.
        Receive(MsgName.SelectHero, new TSelectHeroRsp { iRet = 7, iCurHeroID = 3 });

        Assert.Equal((2, 1, 3, 4), (Roster.curRoleId, Roster.playerState, Roster.reviveCount, Roster.curStageLevel));
        Assert.Equal([NotifyStrings.Mode_Role.UpdateData, NotifyStrings.Mode_Role.RoleNotify], Posted);

        var owned = new THeroInfo { iRoleID = 3, bLock = true };
        // Here iRet keeps its default 0, so the reply counts. The record it carries becomes the
        // hero's data as the same object.
        Receive(MsgName.SelectHero, new TSelectHeroRsp { iCurHeroID = 3, stHeroInfo = owned });

        Assert.Same(owned, RoleModuleProxy.CurRole()!.Data);
        Assert.True(RoleModuleProxy.CurRole()!.IsUnlock);
        Assert.Equal(NotifyStrings.Mode_Role.ChangedRole, Posted[^1]);
    }

    [Fact]
    public void An_unlocked_hero_is_asked_for_and_owned_only_once_its_record_says_so()
    {
        Start(Heroes);
        Give(2);

        Receive(MsgName.UnlockHero, new TUnlockHeroRsp { iRoleID = 2 });

        // The unlock reply only leads to one request for the hero's record. Ownership has to wait
        // for that record, as the one from Give still has bLock false.
        var (name, body) = Assert.Single(Sent);
        Assert.Equal((MsgName.GetHeroInfo, 2), (name, ((TGetHeroInfoReq)body!).iRoleID));
        Assert.False(RoleModuleProxy.GetRole(2)!.IsUnlock);
    }

    [Fact]
    public void Another_accounts_records_leave_none_of_the_heroes_owned_before()
    {
        Start(Heroes);
        LogIn(7);
        Own(3, 1);
        Own(2);
        LogIn(0); // Between a logout and the next login.
        Own(2);
        // Neither a second batch nor the login with 0 drops the heroes that account 7 owned.
        Assert.True(RoleModuleProxy.GetRole(3)!.IsUnlock && RoleModuleProxy.GetRole(2)!.IsUnlock);

        LogIn(8);
        Own(1);

        // The first records for account 8 clear what 7 owned, even with the 0 in between. Hero 3
        // stays in the roster, but without data.
        Assert.Equal([1], Roster.roles.Where(role => role.Value.IsUnlock).Select(role => role.Key));
        Assert.Null(RoleModuleProxy.GetRole(3)!.Data);
    }

    private static void Own(params int[] heroes) =>
        RoleModuleProxy.GetProxy()!.UpdateRoles([.. heroes.Select(hero => new RoleModuleProxy.Role(new THeroInfo { iRoleID = hero, bLock = true }))]);

    private static TEquipmentItem Worn(string uid, int slot) => new() { sUniqueID = uid, iPos = slot };

    private static void Give(int hero, params TEquipmentItem[] worn)
    {
        var record = new THeroInfo { iRoleID = hero };
        record.reptEquipmentItem.AddRange(worn);
        RoleModuleProxy.GetProxy()!.UpdateRoles([new RoleModuleProxy.Role(record)]);
    }
}
