/*
 * Teaches effects to a plain actor through hand-written skill rows and checks when their bonuses,
 * buffs and flags come and go. Most tests go through AddSkill and RemoveSkill; the shield test
 * installs its effect directly. HP changes, room changes and Step supply the triggers, with about
 * sixty steps to a second. Each test reads the actor's values before it learns a skill and
 * compares with them afterwards.
 */
namespace Hollowgate.Game.Tests;

public sealed class OwnerEffectTests : SkillTest
{
    private const int Haste = 2302;

    /// <summary>
    /// Skills 1 to 8 read as they should, 9 carries just the shield's number of charges, 11 is used
    /// as a well-read row's opposite along with 12 to 14, and 15 needs another kind of owner.
    /// Effect 3001 takes its attribute from the last list, not from the skill row.
    /// </summary>
    public OwnerEffectTests() => UseRows(
        [new() { iBuffID = Haste, iOverType = 1, iBuffNewType = 1, iTime = 60000 }],
        [
            new() { iSkillID = 1, sEffects = "1061" },
            new() { iSkillID = 2, sEffects = "2001" },
            new() { iSkillID = 3, sEffects = "9001" },
            new() { iSkillID = 4, sEffects = "1082", sArgs = $"1|{Haste}" },
            new() { iSkillID = 5, sEffects = "1081", sArgs = "30|Attack + 50" },
            new() { iSkillID = 6, sEffects = "3002", sArgs = "0.5|2000" },
            new() { iSkillID = 7, sEffects = "1084", sArgs = "3|Attack + 40" },
            new() { iSkillID = 8, sEffects = "3001", sArgs = "5" },
            new() { iSkillID = 9, sArgs = "2" },
            new() { iSkillID = 11, sEffects = "1064", sArgs = "3" },
            new() { iSkillID = 12, sEffects = "1082", sArgs = "x|1" },
            new() { iSkillID = 13, sEffects = "1081", sArgs = "30" },
            new() { iSkillID = 14, sEffects = "1069", sArgs = "101a" },
            new() { iSkillID = 15, sEffects = "1083", sArgs = "50|5" },
        ],
        [new() { iSkillID = 3001, sAttributes = "Attack + 7" }]);

    /// <summary>
    /// Pairs a skill with the question that tells whether its flag is on, so that one test serves
    /// all three.
    /// </summary>
    public static TheoryData<int, Func<EntityData, bool>> Counters => new()
    {
        { 1, static d => d.GetOnlyDemon() },
        { 2, static d => d.GetMissHP() },
        { 3, static d => d.GetElementCount() > 0 },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_flag_stays_on_until_its_last_holder_is_forgotten(int skill, Func<EntityData, bool> on)
    {
        var e = Spawn();
        e.AddSkill(skill);
        // The skill is now held twice and RemoveSkill gives back one hold. The flag must therefore
        // be counted, since a simple on and off would already be lost here.
        e.AddSkillOverLying(skill);
        e.RemoveSkill(skill);
        Assert.True(on(e.m_EntityData));
        e.UnInstallAllSkills();
        Assert.False(on(e.m_EntityData));
    }

    [Theory]
    [InlineData(11, "CreateSkill_1064 .Length = 1")]
    [InlineData(12, "SkillID:12 args[0] is not a float type.")]
    [InlineData(13, ":13 args.length:1")]
    [InlineData(14, "ID :14 ARG[0]:101a ERROR.")]
    [InlineData(15, "is not a baby.")]
    public void A_malformed_row_is_reported_and_hooks_nothing(int skill, string error)
    {
        var e = Spawn();
        // Taken before the skill is learnt, so whatever a refused row still managed to change
        // would show.
        var before = FlagHookShotSweepTests.Snapshot(e.m_EntityData);
        e.AddSkill(skill);
        ExpectError(error);

        // Nothing answers: hurt to a tenth, struck, and left for a while, the owner has what it had and no buff.
        e.m_EntityData.ChangeHP(null, -(long)(e.m_EntityData.MaxHP * 0.9f));
        // A hit with another actor as its source, for effects that answer to being struck. The
        // loss above has no source.
        e.m_EntityData.ChangeHP(Spawn(), -1);
        Step(200);
        Assert.Equal(before, FlagHookShotSweepTests.Snapshot(e.m_EntityData));
        Assert.Empty(Buffs(e).mBuffs);
        Assert.Empty(Buffs(e).mOverBuffs);
        // Forgetting a skill whose effect was refused must not fail either.
        e.RemoveSkill(skill);
    }

    [Fact]
    public void A_self_buff_comes_every_period_until_the_skill_is_forgotten()
    {
        var e = Spawn();
        e.AddSkill(4);
        // The period is the first argument, one second, so 125 steps bring two buffs. They last 60
        // seconds, so both are still there at the end.
        Step(125);
        Assert.Equal(2, e.GetBuffListByID(Haste).Count);
        e.RemoveSkill(4);
        Step(120);
        // Two more seconds add nothing. Forgetting stops new buffs but leaves the ones already
        // given.
        Assert.Equal(2, e.GetBuffListByID(Haste).Count);
    }

    [Fact]
    public void Low_hp_bonuses_come_below_their_share_and_go_when_healed()
    {
        var e = Spawn();
        var d = e.m_EntityData;
        var attack = d.attribute.AttackValue.ValueCount;
        var speed = d.attribute.AttackSpeed.ValuePercent;
        e.AddSkill(5);
        e.AddSkill(6);

        d.ChangeHP(null, -(long)(d.MaxHP * 0.5f)); // Exactly half: the speed bonus is on, the attack bonus not yet.
        Assert.Equal((attack, speed + 2000), (d.attribute.AttackValue.ValueCount, d.attribute.AttackSpeed.ValuePercent));
        d.ChangeHP(null, -(long)(d.MaxHP * 0.3f));
        // HP is already at a fifth, below the 30 % mark. Another loss there must not add the 50 a
        // second time.
        d.ChangeHP(null, -1);
        Assert.Equal(attack + 50, d.attribute.AttackValue.ValueCount);
        Heal(d);
        Assert.Equal((attack, speed), (d.attribute.AttackValue.ValueCount, d.attribute.AttackSpeed.ValuePercent));

        // Brings HP down to a fifth again, so that the skills are forgotten while their bonuses
        // apply.
        d.ChangeHP(null, -(long)(d.MaxHP * 0.8f));
        e.RemoveSkill(5);
        e.RemoveSkill(6);
        Assert.Equal((attack, speed), (d.attribute.AttackValue.ValueCount, d.attribute.AttackSpeed.ValuePercent));
    }

    [Fact]
    public void Room_bonuses_last_from_the_first_entry_and_the_first_rooms_only()
    {
        var e = Spawn();
        var a = e.m_EntityData.attribute;
        var attack = a.AttackValue.ValueCount;
        e.AddSkill(7);
        e.AddSkill(8);
        // Skill 8 gives its 7 on learning, without waiting for a room; skill 7 waits for the next
        // entry.
        Assert.Equal(attack + 7, a.AttackValue.ValueCount);

        GameLogic.Release.Mode.RaiseGotoNextRoom(new CreateRoomBase.Room { RoomID = 5 });
        Step(60);
        // Entered again one second later, while the first bonus still runs. The 40 must not be
        // added twice.
        GameLogic.Release.Mode.RaiseGotoNextRoom(new CreateRoomBase.Room { RoomID = 5 });
        Assert.Equal(attack + 7 + 40, a.AttackValue.ValueCount);
        Step(125); // Three seconds from the first entry the first timer takes it off; the second finds nothing.
        Assert.Equal(attack + 7, a.AttackValue.ValueCount);

        GameLogic.Release.Mode.RaiseGotoNextRoom(new CreateRoomBase.Room { RoomID = 6 });
        // The 7 is gone, while skill 7 gives its 40 anew for this entry.
        Assert.Equal(attack + 40, a.AttackValue.ValueCount); // Room 6 ends the bonus of the first five.
        // Forgotten before the three seconds are over, so removal itself has to take the 40 off.
        e.RemoveSkill(7);
        e.RemoveSkill(8);
        Assert.Equal(attack, a.AttackValue.ValueCount);
    }

    [Fact]
    public void The_charge_shield_shows_while_charges_remain_and_goes_with_its_effect()
    {
        var e = Spawn();
        var d = e.m_EntityData;
        var shield = new Charges();
        shield.Install(e, Tables.Skill_skill.GetBeanById(9)!, null, []);
        Assert.NotNull(shield.mShieldObj);
        // The call is more than a question: it spends a charge and tells whether there was one.
        // Row 9 gives two charges, so the second call uses the last and the shield object goes.
        Assert.True(d.GetCanShieldCount());
        Assert.True(d.GetCanShieldCount());
        Assert.Null(shield.mShieldObj);
        shield.ResetShieldCount();
        Assert.NotNull(shield.mShieldObj);

        d.AddShieldCount(3); // Charges from elsewhere do not keep this effect's shield.
        // After the reset the effect holds two charges, and three come from elsewhere.
        // Uninstalling removes its own two, so 5 - 2 = 3 remain.
        shield.Uninstall();
        Assert.Null(shield.mShieldObj);
        Assert.Equal(3L, d.Shield_CurrentCount);
    }

    // Healed without the heal effect, which these rows do not have.
    private static void Heal(EntityData d)
    {
        d.CurrentHP = d.MaxHP;
        // A change of zero follows the direct assignment so that the effects that watch HP look at
        // the new value.
        d.ChangeHP(null, 0);
    }

    /// <summary>
    /// Adds nothing to its base, so the test sees the base's own handling of charges.
    /// </summary>
    private sealed class Charges : CreateSkill_ShieldCountBase;
}
