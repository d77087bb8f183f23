/*
 * Covers the bonuses that a hero's row and its relics add up to outside the battle's own skills.
 * Excute takes one key and amount, files it under its kind and tells whether the key was a global
 * one; Init reads the character and relic tables and gathers the lot, and ClearBattle empties it
 * again. The assembly test therefore fills the tables and registers the relic proxy before it
 * calls Init. A last test checks how separate chances add up in AdditionAttribute.
 */
namespace Hollowgate.Game.Tests;

public sealed class HeroAttrInfoTests : TableTest
{
    /// <summary>
    /// Amounts count in ten-thousandths, so 1000 gives 0.1 and 500 gives 0.05. The EquipAll key
    /// reaches weapon, armour, ornament and pet but not the hero.
    /// </summary>
    [Theory]
    [InlineData("Global_UP_EquipAll%", 1000, 0f, 0.1f, 0.1f, 0.1f, 0.1f)]
    [InlineData("Global_UP_Weapon%", 2000, 0f, 0.2f, 0f, 0f, 0f)]
    [InlineData("Global_UP_Hero%", 500, 0.05f, 0f, 0f, 0f, 0f)]
    [InlineData("Global_UP_Armor%", 500, 0f, 0f, 0.05f, 0f, 0f)]
    [InlineData("Global_UP_Ornament%", 500, 0f, 0f, 0f, 0.05f, 0f)]
    [InlineData("Global_UP_Pet%", 500, 0f, 0f, 0f, 0f, 0.05f)]
    public void A_global_upgrade_raises_its_kinds_of_equipment(string key, long amount, float hero, float weapon, float armour, float ornament, float pet)
    {
        var bonuses = new HeroAttrInfo();

        Assert.True(bonuses.Excute(key, amount));

        Assert.Equal([hero, weapon, armour, ornament, pet], [bonuses.GetUpPercent(0), bonuses.GetUpPercent(1), bonuses.GetUpPercent(2),
            bonuses.GetUpPercent(5), bonuses.GetUpPercent(6)]);
        // Both jewelry positions read the ornament bonus, while gloves and kind 3 stay at 0 even
        // under the EquipAll key.
        Assert.Equal((weapon, armour, ornament, ornament, 0f, 0f), (bonuses.GetAdditionPercent(EquipPosition.eWeapon),
            bonuses.GetAdditionPercent(EquipPosition.eClothes), bonuses.GetAdditionPercent(EquipPosition.eJewelry1),
            bonuses.GetAdditionPercent(EquipPosition.eJewelry2), bonuses.GetAdditionPercent(EquipPosition.eGlove), bonuses.GetUpPercent(3)));
    }

    [Fact]
    public void Battle_bonuses_are_cleared_and_other_keys_are_not_global()
    {
        var bonuses = new HeroAttrInfo();
        bonuses.Excute("Global_InGameGold%", 1000);
        bonuses.Excute("Global_InGameExp%", 2000);
        bonuses.Excute("Global_UP_EquipAll%", 1000);

        Assert.Equal((0.1f, 0.2f), (bonuses.InGameGold.Value, bonuses.InGameExp.Value));
        bonuses.ClearBattle();

        // Clearing takes the equipment bonus that EquipAll gave as well as the gold and
        // experience.
        Assert.Equal((0f, 0f, 0f), (bonuses.InGameGold.Value, bonuses.InGameExp.Value, bonuses.Up_Weapon.Value));
        Assert.True(bonuses.Excute("Global_HarvestLevel", 1));
        // Keys are matched by case: a small w makes this one unknown.
        Assert.False(bonuses.Excute("Global_UP_weapon%", 1));
        Assert.False(bonuses.Excute("Attack", 1));
    }

    [Fact]
    public void Assembly_takes_the_first_heros_row_and_the_relics_that_fit_it_the_same_each_battle()
    {
        Use(new()
        {
            reptCharacter_Char = [new() { iID = 1001, iTypeID = 1, iAttack = 40, iHP = 600, sBodyScale = "1", sBackRatio = "1" }],
            reptSkill_slotout =
            [
                Relic(1, "Attack + 5"), Relic(2, "Attack + 100", quality: 3, hero: 7), Relic(3, "Attack + 1", quality: 3, hero: 1001),
                Relic(4, "Global_UP_Weapon% + 20"), Relic(5, "LevelUp:Attack + 3"), Relic(6, "Global_HarvestLevel + 1"),
                Relic(7, "NoSuchKey + 1"),
            ],
        });
        var relics = new ReliqueModuleProxy.Transfer();
        foreach (var id in Enumerable.Range(1, 7))
            relics.Reliques[id] = new ReliqueModuleProxy.Relique { reliqueId = id, reliqueLevel = 1 };
        Facade.Instance.RegisterProxy(new ReliqueModuleProxy(relics));
        var bonuses = new HeroAttrInfo();

        bonuses.Init();
        bonuses.ClearBattle();
        // The second Init starts from cleared values, so the sums below would come out too high if
        // ClearBattle left anything behind.
        bonuses.Init();

        // Attack is the row's 40 plus 5 from relic 1 and 1 from relic 3; relic 2's 100 is left out
        // because it belongs to hero 7.
        Assert.Equal((46L, 600L), (bonuses.attribute.AttackValue.Value, bonuses.attribute.HPValue.Value));
        Assert.Equal(["LevelUp:Attack + 3"], bonuses.levelups);
        // A relic's text counts in whole percent, so 20 becomes 0.2 here, where Excute itself
        // would need 2000.
        Assert.Equal(0.2f, bonuses.GetUpPercent(1));
        Assert.Equal(-0.3f, bonuses.attribute.BulletThroughCeofPercent.Value);
        Assert.Equal((0.2f, 0f), (RunningGame.SlotBonus(1), RunningGame.SlotBonus(2)));
    }

    [Fact]
    public void Independent_chances_combine()
    {
        var chance = new AdditionAttribute(0.2f);
        chance.UpdateAttribute(0.3f);
        // The chance that neither comes off is 0.8 * 0.7 = 0.56, which leaves 0.44.
        Assert.Equal(0.44f, chance.Value, 0.0001f);

        // A negative amount takes a chance back out: without the 0.2 only 0.3 is left, and the
        // 0.5, which was never added, changes nothing.
        chance.UpdateAttribute(-0.2f);
        chance.UpdateAttribute(-0.5f);
        Assert.Equal(0.3f, chance.Value, 0.0001f);
    }

    private static TSkill_slotout Relic(int id, string attribute, int quality = 1, int hero = 0) =>
        new() { iGroupID = id, iQuality = quality, iCharID = hero, sBaseAttributes = attribute, sAddAttributes = "0" };
}
