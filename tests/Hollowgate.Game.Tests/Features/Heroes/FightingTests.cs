/*
 * Checks how combat power comes from the weight rows: each attribute's value times its weight,
 * summed and rounded up. Use puts the tables in place before a sheet or a character id is rated.
 */
namespace Hollowgate.Game.Tests;

public sealed class FightingTests : TableTest
{
    /// <summary>
    /// 51 x 0.2 = 10.2 gives 11, and 22 x 0.5 = 11 stays. Below zero, up means towards zero: -0.5
    /// gives 0 and -1.5 gives -1.
    /// </summary>
    [Theory]
    [InlineData(51, "0.2", 11), InlineData(22, "0.5", 11), InlineData(1, "-0.5", 0), InlineData(3, "-0.5", -1)]
    public void Combat_power_is_the_weighted_sum_rounded_up(int attack, string weight, int power)
    {
        // The second row names an attribute the sheet lacks; it must add nothing, whatever its
        // weight.
        Use(new()
        {
            reptCharacter_Fighting =
            [
                new() { iID = 1, sAttribute = "AttackValue", sWeight = weight }, new() { iID = 2, sAttribute = "NoSuchValue", sWeight = "9" },
            ],
        });
        var sheet = new EntityAttrBase();
        sheet.Excute("Attack", attack);

        Assert.Equal(power, Fighting.CalculateFighting(sheet));
    }

    [Fact]
    public void Without_weights_or_a_row_there_is_no_power()
    {
        Use(new() { reptCharacter_Char = [new() { iID = 7, iTypeID = 1, iAttack = 40, sBodyScale = "1", sBackRatio = "1", sSkills = "99" }] });
        var sheet = new EntityAttrBase();
        sheet.Excute("Attack", 100);

        // The sheet has attack but no weights; id 8 has no character row.
        Assert.Equal(0, Fighting.CalculateFighting(sheet));
        Assert.Equal(0, Fighting.CalFightingChar(8));
    }

    [Fact]
    public void A_character_is_rated_on_its_base_values_and_its_skills()
    {
        Use(new()
        {
            reptCharacter_Fighting = [new() { iID = 1, sAttribute = "AttackValue", sWeight = "1" }],
            reptCharacter_Char = [new() { iID = 7, iTypeID = 1, iAttack = 40, sBodyScale = "1", sBackRatio = "1", sSkills = "99|98" }],
            reptSkill_skill = [new() { iID = 1, iSkillID = 99, sAttributes = "Attack + 5" }],
        });

        // 40 base + 5 from skill 99; skill 98 has no row and is passed over.
        Assert.Equal(45, Fighting.CalFightingChar(7));
    }
}
