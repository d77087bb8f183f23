/*
 * Pins how an attribute sheet starts and how Excute changes it by key. Each test puts its own
 * character table in use before it makes the sheet, with no row or with the one the sheet is made
 * from. Percent amounts count in ten-thousandths, so 1000 is ten percent.
 */
namespace Hollowgate.Game.Tests;

public sealed class AttributeKeyTests : TableTest
{
    [Fact]
    public void A_sheet_without_a_row_starts_from_the_defaults()
    {
        Use(new());
        var sheet = new EntityAttrBase();

        Assert.Equal((1L, 1L, 0L), (sheet.Bullet_Forward.Value, sheet.Bullet_Continue.Value, sheet.AttackValue.Value));
        Assert.Equal((1f, 1.5f, 1f, 1f, 1f), (sheet.HitRate.Value, sheet.CritValue.Value, sheet.AttackModify.Value, sheet.BodyScale.Value,
            sheet.CritSuperValue.Value));
        Assert.Equal((3f, 0f), (sheet.Monster_DizzyDelay.Value, sheet.BulletThroughCeofPercent.Value));
    }

    [Fact]
    public void Maximum_hp_keys_tell_the_old_maximum_and_percents_leave_the_heals_alone()
    {
        Use(new() { reptCharacter_Char = [new() { iID = 7, iTypeID = 11, iAttack = 100, iSpeed = 5, iHP = 600, iRotateSpeed = 720, iBodyAttack = 30, sBodyScale = "1", sBackRatio = "1" }] });
        var sheet = new EntityAttrBase(7);
        var told = new List<long>();
        sheet.OnHPUpdate = told.Add;

        Assert.Equal((100L, 5L, 600L, 720L, 30L, -0.3f), (sheet.AttackValue.Value, sheet.MoveSpeed.Value, sheet.HPValue.Value,
            sheet.RotateSpeed.Value, sheet.BodyHit.Value, sheet.BulletEjectCeofPercent.Value));
        // 500 is 5 % of the 600 maximum, so a heal gives 30; the 5000 added next makes it half as
        // much again, 45.
        sheet.Excute("HitVampire%", 500);
        Assert.Equal(30, sheet.HitVampireResult);
        sheet.Excute("HitVampireAdd%", 5000);
        Assert.Equal(45, sheet.HitVampireResult);

        sheet.Excute("HPMax", 100);
        sheet.Excute("HPMax%", 1000);

        // The listener hears the maximum as it was before each change. The heal follows the base
        // of 700 and not the 770 with its percent: 700 x 0.05 x 1.5 = 52.5, cut to 52.
        Assert.Equal([600L, 700L], told);
        Assert.Equal((770L, 700L), (sheet.HPValue.Value, sheet.GetHPBase()));
        Assert.Equal(52, sheet.HitVampireResult);
    }

    /// <summary>
    /// Keys match to the letter: another case or a trailing space makes a key unknown, and an
    /// unknown, empty or null key returns false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("attack"), InlineData("Attack "), InlineData(""), InlineData(null), InlineData("Global_UP_Weapon%")]
    public void A_key_the_sheet_does_not_know_changes_nothing(string? key)
    {
        Use(new());
        var sheet = new EntityAttrBase();

        Assert.False(sheet.Excute(key, 10));
        Assert.Equal(0, sheet.AttackValue.Value);
    }

    [Fact]
    public void Keys_with_rules_of_their_own()
    {
        Use(new());
        var sheet = new EntityAttrBase();

        foreach (var (key, amount) in new (string, long)[]
        {
            ("KillMonsterLessHP%", 2000), ("KillMonsterLessHP%", 1000), ("MissRate%", -2000), ("MissRate%", 2000), ("MissRate%", -2000),
            ("ArrowEjectCount", 1), ("ArrowEjectMax", 2), ("TrapHit%", 50), ("RebornCount", 1), ("Defence%", 5000), ("Defence", 10),
        })
            Assert.True(sheet.Excute(key, amount), key);

        // The kill threshold keeps its largest amount and does not add them up: 2000 then 1000
        // stays 0.2, and 3000 later lifts it to 0.3. Taking a miss chance away before any was
        // given leaves no debt, so the later pair ends at 0.
        Assert.Equal((0.2f, 0f), (sheet.KillMonsterLessHP.Value, sheet.MissRate.Value));
        Assert.Equal((1, 0, 2), (sheet.ArrowEject.Count, sheet.ArrowEject.Min, sheet.ArrowEject.Max));
        Assert.Equal(15, sheet.DefenceValue.Value);
        // Asking spends a rebirth: the first call uses up the only one, so the second says no.
        Assert.Equal((true, false), (sheet.GetCanReborn(), sheet.GetCanReborn()));
        sheet.Excute("KillMonsterLessHP%", 3000);
        Assert.Equal(0.3f, sheet.KillMonsterLessHP.Value);
    }
}
