using System.Globalization;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

/// <summary>The buffs with behaviour of their own, on the shipped rows, between the starting hero and rooted mushrooms.</summary>
public sealed class BuffVariantTests : HeroTest
{
    private const int Rooted = 100104;

    private static EntityMonsterBase Mushroom(float x, float z) =>
        (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = Rooted, x = x, y = z })!;

    private static Cfg_Buff_Data Row(int id) => Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(id)!;

    public static TheoryData<int> Variants => new()
    {
        1002, 1006, 1008, 1009, 1011, 1013, 1015, 1016, 1017, 1039, 4000, 5000, 6000,
        10601, 10602, 10603, 10604, 10605, 10606, 10607, 10608, 10609, 10610,
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_buff_runs_on_the_hero_and_on_a_monster_and_leaves_both_as_they_were(int id)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var monster = Mushroom(0, -1);
        // It stands through every buff, so that what the buff leaves is read off a creature still in play: a creature gone
        // hands its sheet on to those that come after it.
        monster.m_EntityData.MaxHP = monster.m_EntityData.CurrentHP = 1_000_000;
        GameLogic.Release.Entity.Add(hero);
        Assert.NotNull(ClassCatalogue.Find("BuffAlone" + id, typeof(BuffAloneBase)));
        if (Row(id).BuffIcon is { Length: > 0 } icon)
            Assert.NotNull(SpriteManager.GetSkillIcon(icon));

        var before = (Attrs(hero), Attrs(monster));
        GameLogic.SendBuff(hero, hero, id, [2f]);
        GameLogic.SendBuff(monster, hero, id, [2f]);
        if (id == 4000)
        {
            // The starting hero has not learnt the skill that the row names.
            ExpectError("[BuffAlone4000] OnStart mTargetAlone == null");
            ExpectError("[BuffAlone4000] OnStart mTargetAlone == null");
        }

        Host.Run(1.5f);
        foreach (var e in new EntityBase[] { hero, monster })
        {
            e.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff,
                new GameBattleTransle.BuffStruct { entity = e, buffId = id, args = [] });
        }

        Host.Run(3f); // What the buff spread or shot has hit or ended.
        Assert.Null(hero.GetBuffByID(id));
        Assert.Equal(before, (Attrs(hero), Attrs(monster)));
        Assert.Equal(0, monster.m_EntityData.DizzyCount);
        Assert.DoesNotContain(Scene.FindAll<HeralthLine_Panel>(), line => line.IsDrawing);
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.BulletID == 3002 && b.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_aura_gives_its_buff_at_each_tick_to_the_enemies_within_its_range_only()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var near = Mushroom(2, -3);
        var far = Mushroom(-5, 3);
        Row(1009).Args = [3f];
        GameLogic.SendBuff(hero, 1009, []);
        Assert.Null(near.GetBuffByID(1010)); // The first run comes before the range is read.

        Host.Run(1.1f);
        Assert.NotNull(near.GetBuffByID(1010));
        Assert.Null(far.GetBuffByID(1010));
        Assert.Null(hero.GetBuffByID(1010));
    }

    [Fact]
    public void Ice_releases_each_freeze_it_raised_and_never_one_it_did_not()
    {
        // Two mushrooms and no hero, so that nothing shoots the frozen one dead.
        var source = Mushroom(-3, 3);
        var monster = Mushroom(3, 3);
        Host.Run(0.1f);
        var row = Row(1008);
        row.DizzyChance = 100;

        // A stun from elsewhere outlives the ice's own start roll, which froze nothing.
        monster.m_EntityData.UpdateDizzy(1);
        GameLogic.SendBuff(monster, null, 1008, []);
        Host.Run(1.5f);
        Assert.True(monster.m_EntityData.IsDizzy());
        monster.m_EntityData.UpdateDizzy(-1);

        // Freezes every frame (interval and cooldown under a second), each lasting longer than the interval.
        source.m_EntityData.mIceExtraData.Init(["999", "3000", "(5 + 0 * Lv)", "500"]);
        GameLogic.SendBuff(monster, source, 1008, []);
        Host.Run(0.5f);
        Assert.True(monster.m_EntityData.DizzyCount > 1);

        Host.Run(8f);
        Assert.Null(monster.GetBuffByID(1008));
        Assert.False(monster.m_EntityData.IsDizzy());
    }

    [Fact]
    public void Hard_frost_releases_its_start_stun_after_the_ice_trigger_has_run()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.AddSkill(1000055); // Ice parameters on the source: the trigger runs two seconds in.
        var monster = Mushroom(-6, 6);
        Host.Run(3.1f); // The monster's stun cooldown counts from the start of the battle.
        Row(1017).DizzyChance = 100;
        GameLogic.SendBuff(monster, hero, 1017, []);
        Assert.True(monster.m_EntityData.IsDizzy());

        Host.Run(5.3f);
        Assert.Null(monster.GetBuffByID(1017));
        Assert.Equal(0, monster.m_EntityData.DizzyCount);
    }

    [Fact]
    public void A_life_line_drains_the_nearest_enemy_heals_the_owner_and_goes_with_its_buff()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        Mushroom(2, -3);
        GameLogic.SendBuff(hero, 1016, []);
        Host.Run(1.1f);
        var buff = Assert.IsType<BuffAlone1016>(hero.GetBuffByID(1016));
        var attack = hero.m_EntityData.attribute.AttackValue.mValueCount;
        Assert.Equal((int)MathF.Ceiling(0.3f * attack), buff.LastDrain);
        Assert.Equal((int)MathF.Ceiling(0.01f * hero.m_EntityData.attribute.GetHPBase()), buff.LastHeal);
        var line = buff.LineCtrl!;
        Assert.True(line.IsDrawing);

        hero.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff,
            new GameBattleTransle.BuffStruct { entity = hero, buffId = 1016, args = [] });
        Assert.False(line.IsDrawing);
        Assert.False(line.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_life_line_copy_without_its_line_says_so_goes_back_to_the_pool_and_still_drains()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        Mushroom(2, -3);

        // A copy in the pool under the line's name that has no line on it, as a template that lost it would give.
        var bare = new SceneObject("Effect/Attributes/LifeLine");
        GameLogic.EffectCache(bare);
        GameLogic.SendBuff(hero, 1016, []);
        Host.Run(1.1f);

        ExpectError("[BuffAlone1016] Effect/Attributes/LifeLine has no HeralthLine_Panel");
        var buff = Assert.IsType<BuffAlone1016>(hero.GetBuffByID(1016));
        Assert.False(bare.ActiveSelf);
        Assert.True(buff.LastDrain > 0);
    }

    [Fact]
    public void A_cleanse_takes_off_good_and_bad_buffs_alike_and_keeps_itself()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        GameLogic.SendBuff(hero, 1101, []);
        GameLogic.SendBuff(hero, 1020, []);
        GameLogic.SendBuff(hero, 1025, []);
        Row(5000).Args = [2.7f];
        GameLogic.SendBuff(hero, 5000, []);
        Assert.Equal((false, false, false, true), (hero.GetBuffByID(1101) != null, hero.GetBuffByID(1020) != null,
            hero.GetBuffByID(1025) != null, hero.GetBuffByID(5000) != null));
    }

    [Fact]
    public void A_knock_back_pushes_a_monster_straight_away_from_the_hero()
    {
        PlaceHero(new Vector3(0, 0, -3));
        var monster = (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = 100101, x = 3, y = -3 })!;
        Host.Run(0.1f);
        GameLogic.SendBuff(monster, null, 6000, []);
        Assert.Equal(EntityState.Hitted, monster.State);
        Assert.True(monster.HittedX > 0f, monster.HittedX.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(0f, monster.HittedY / monster.HittedX, 1);
    }

    private static string Attrs(EntityBase e)
    {
        var a = e.m_EntityData.attribute;
        return string.Join(' ', a.AttackValue.ValueCount, a.AttackValue.ValuePercent, a.AttackSpeed.ValuePercent,
            a.MoveSpeed.ValuePercent, e.m_EntityData.MaxHP);
    }
}
