namespace Hollowgate.Game.Tests;

/// <summary>The floating numbers that the hit intake puts over an actor in a running battle.</summary>
public sealed class HitNumberTests : BattleTest
{
    private static int Numbers() => Scene.FindAll<ChangeHp_Panel>().Count(n => n.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_hit_that_the_value_shield_swallows_shows_no_number_and_one_that_gets_through_shows_one()
    {
        // The battle's window layers: without them the battle shows no numbers.
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        StartBattle();
        Host.Run(3f);
        var hero = GameLogic.Self!;
        hero.m_EntityData.UpdateShieldValueChange(30);
        var before = Numbers();

        GameLogic.SendHit_Trap(hero, -20);
        Assert.Equal(before, Numbers());

        GameLogic.SendHit_Trap(hero, -20, 0);
        Assert.Equal(before + 1, Numbers());
    }
}
