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

    [Theory]
    [InlineData(0)] // the hero's arrows alone
    [InlineData(1100113)] // and the beam on the nearest monster, a skill hit that names no attacker
    public void The_one_hit_cheat_s_numbers_say_the_health_that_each_hit_took(int skill)
    {
        new SceneObject("Panel1", Scene.Find("UIRoot")!.Transform);
        StartBattle();
        Host.Run(1f);
        // A room of the courtyard's creatures, the hero at its door.
        var map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "Room02N", resourcesid = map.GetRoomResourceID("Room02N") });
        var hero = GameLogic.Self!;
        hero.SetPositionByInternal(map.GetWorldPosition(5, map.height - 2) - hero.position);
        hero.m_EntityData.Modify_Invincible(true);
        if (skill != 0)
            hero.AddSkill(skill);

        Host.Run(0.5f);
        var monsters = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().ToList();
        Assert.NotEmpty(monsters);
        var health = monsters.ToDictionary(monster => monster, monster => monster.m_EntityData!.CurrentHP);
        GMToolProxy.GetProxy()!.GetTransfer()!.mHackAttack = true;
        var read = new HashSet<string>();
        for (var frame = 0; frame < 60 * 20 && monsters.Any(monster => !monster.GetIsDead()); frame++)
        {
            Host.Step();
            foreach (var number in Scene.FindAll<ChangeHp_Panel>().Where(n => n.SceneObject.ActiveInHierarchy))
                read.Add(number.Label!.Value);
        }

        Assert.True(monsters.Count(monster => monster.GetIsDead()) >= 2, string.Join(" ", read));
        // Each monster falls to its first hit, at its whole health.
        var whole = health.Values.Select(hp => $"-{hp}").ToHashSet();
        Assert.All(read, seen => Assert.Contains(seen, whole));
    }
}
