namespace Hollowgate.Game.Tests;

/// <summary>Floating numbers come from the battle's effect pool and go back to it when their time is up.</summary>
public sealed class HpNumberPoolTests : BattleTest
{
    [Fact]
    public void Max_HP_numbers_and_hit_numbers_go_back_to_the_pool_and_are_taken_again()
    {
        // The battle's window layers: without them the battle shows no numbers.
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        StartBattle();
        Host.Run(3f);
        var hero = GameLogic.Self!;
        var made = new HashSet<ChangeHp_Panel>();
        for (int i = 0; i < 3; i++)
        {
            GameLogic.ShowHPMaxChange(-30);
            GameLogic.CreateHPChanger(null, hero, new HitData { real_hit = 5 });
            made.UnionWith(Scene.FindAll<ChangeHp_Panel>());
            Host.Run(ChangeHp_Panel.LifeTime(HitType.HPMaxChange) + 0.1f);
            Assert.Empty(Scene.FindAll<ChangeHp_Panel>());
        }

        Assert.Equal(2, made.Count);
        Assert.All(made, number => Assert.Equal(CommonGameObj.m_PoolParent, number.Transform.Parent));
    }
}
