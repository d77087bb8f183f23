/*
 * Puts one hand-written buff row at a time in the tables and measures what its element changes:
 * the damage, through the bonuses of the buff's source, and the duration, through the type of its
 * target.
 */
namespace Hollowgate.Game.Tests;

public sealed class ElementBonusTests : SkillTest
{
    [Theory]
    [InlineData("Att_Fire", "Att_Fire_Add")]
    [InlineData("Att_Ice", "Att_Ice_Add")]
    [InlineData("Att_Thunder", "Att_Thunder_Add")]
    [InlineData("Att_Poison", "Att_Poison_Add")]
    public void The_source_bonus_of_a_buff_element_makes_its_damage_larger(string element, string bonus)
    {
        UseRows([new() { iBuffID = 2101, iOverType = 0, sAttribute = element, sEffects = "FixedDamage - 1000/10", iTime = 1500 }]);
        var (target, source) = (Spawn(), Spawn(at: new Vector3(3, 0, 0)));
        // The bonuses go on the source, not on the target that is hurt. Two belong to the row's
        // own element, a flat 2 and 50 %; the third, Att_Element_Add, is the same for all four
        // cases.
        source.m_EntityData.ExcuteAttributes(bonus + " + 2");
        source.m_EntityData.ExcuteAttributes(bonus + "% + 50");
        source.m_EntityData.ExcuteAttributes("Att_Element_Add + 1");

        Buff(target, 2101, source);
        // Long enough for one hit and too short for a second, so 1000 HP less 19 leaves 981.
        Host.Run(1.05f);

        // ((-10 - 2) x 1.5 - 1) x 1 = -19; a boss would halve an ice buff's time, not its damage.
        Assert.Equal(981L, Hp(target));
    }

    [Fact]
    public void An_ice_buff_on_a_boss_lasts_half_as_long()
    {
        UseRows([new() { iBuffID = 2102, iOverType = 0, sAttribute = "Att_Ice", iTime = 4000 }]);
        var (boss, soldier) = (Spawn(), Spawn(at: new Vector3(3, 0, 0)));
        // The type is set before the buff is given, because the halving is read from the buff's
        // stored start and end: 4000 ms become 2 seconds for the boss and stay 4 for the soldier.
        boss.SetEntityType(EntityType.Boss);
        Buff(boss, 2102);
        Buff(soldier, 2102);
        Assert.Equal((2f, 4f), (boss.GetBuffByID(2102)!.EndTime - boss.GetBuffByID(2102)!.StartTime,
            soldier.GetBuffByID(2102)!.EndTime - soldier.GetBuffByID(2102)!.StartTime));
    }
}
