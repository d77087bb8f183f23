namespace Hollowgate.Game.Tests.Hero;

/// <summary>
/// A battle assembles the hero's bonuses for its own hero and keeps them in the game's statics. A test that comes after
/// the battle of another hero starts as a fresh game does: the hero that it places by hand stands on his own row, with
/// none of the other hero's attack, health and speed and none of the upgrades earned in that battle.
/// </summary>
public sealed class FreshHeroTests : HeroTest
{
    [Theory]
    [InlineData(1002)]
    [InlineData(1003)]
    [InlineData(1004)]
    public void A_hero_placed_after_another_heros_battle_has_his_own_rows_sheet(int earlier)
    {
        // What the battle of the other hero leaves behind: his bonuses, and a global upgrade from a relic.
        var roster = new RoleModuleProxy.Transfer { curRoleId = earlier };
        roster.roles[earlier] = new RoleModuleProxy.Role(Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(earlier)!);
        Facade.Instance.RegisterProxy(new RoleModuleProxy(roster));
        GameLogic.SelfAttribute.Init();
        GameLogic.SelfAttribute.Excute("Global_UP_Weapon%", 2000);
        Facade.Instance.RemoveProxy(RoleModuleProxy.NAME);
        Assert.NotEqual(100, GameLogic.SelfAttribute.attribute.AttackValue.Value);

        // What the tests do between one and the next.
        RunState.Reset();
        var hero = PlaceHero(Vector3.Zero);

        var own = new EntityAttrBase(1001);
        var sheet = hero.m_EntityData.attribute;
        Assert.Equal((own.AttackValue.Value, own.HPValue.Value, own.MoveSpeed.Value, 0f),
            (sheet.AttackValue.Value, hero.m_EntityData.MaxHP, sheet.MoveSpeed.Value, GameLogic.SelfAttribute.GetUpPercent(1)));
    }
}
