using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

/// <summary>The skills that the shipped tables offer at a level-up, on an actor of the shipped hero row.</summary>
public sealed class ChapterSkillTests : HeroTest
{
    private const int FireArrows = 1000016;
    private const int LightningArrows = 1000019;
    private const int Regeneration = 1000021;

    public ChapterSkillTests() => AddService<AssetService>();

    private static EntityBase Spawn(Vector3 at = default)
    {
        var o = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Character/character")!);
        o.Transform.Position = at;
        var e = o.AddComponent<EntityBase>();
        e.Init(1001);
        return e;
    }

    [Fact]
    public void Every_skill_of_the_pool_has_an_icon_and_a_name_and_is_taken_back_whole()
    {
        // The pool is the hero's: some of its skills fill records that only a hero holds.
        var e = PlaceHero(Vector3.Zero);
        var a = e.m_EntityData.attribute;
        var before = (a.AttackValue.Value, e.m_EntityData.MaxHP, a.MoveSpeed.Value, a.CritRate.Value, e.DebuffList.Count);
        var pool = Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans().Select(static row => row.SkillID).Distinct().ToList();
        Assert.True(pool.Count >= 20);

        foreach (var id in pool)
        {
            var row = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id)!;
            Assert.NotNull(SpriteManager.GetSkillIcon(row.SkillIcon));
            Assert.NotEqual("", row.SkillName);
            e.AddSkill(id);
            Assert.NotNull(e.GetSkillByID(id));
            e.RemoveSkill(id);
        }

        e.GetController<BuffCtrl>()!.OnRemove(); // The heals' own short buffs.
        Assert.Equal(before, (a.AttackValue.Value, e.m_EntityData.MaxHP, a.MoveSpeed.Value, a.CritRate.Value, e.DebuffList.Count));
    }

    [Fact]
    public void Fire_arrows_burn_lightning_arrows_chain_and_regeneration_heals()
    {
        var hero = Spawn();
        var (near, far) = (Spawn(new Vector3(2, 0, 0)), Spawn(new Vector3(20, 0, 0)));
        GameLogic.Release.Entity.Add(near);
        GameLogic.Release.Entity.Add(far);
        hero.AddSkill(FireArrows);
        hero.AddSkill(LightningArrows);
        Assert.Equal([1101, 1104], hero.GetDebuffList());

        var target = Spawn(new Vector3(0, 0, 1));
        GameLogic.Release.Entity.Add(target);
        var full = target.m_EntityData.MaxHP;
        foreach (var id in hero.GetDebuffList())
            GameLogic.SendBuff(target, hero, id, []);

        Assert.True(near.m_EntityData.CurrentHP < full); // Struck by the chain at once.
        Assert.Equal(full, far.m_EntityData.CurrentHP);
        var afterStrike = target.m_EntityData.CurrentHP;
        Host.Run(2.1f);
        Assert.True(target.m_EntityData.CurrentHP < afterStrike); // And burnt since.

        near.AddSkill(Regeneration);
        var hurt = near.m_EntityData.CurrentHP;
        Host.Run(3.05f);
        Assert.True(near.m_EntityData.CurrentHP > hurt);
    }
}
