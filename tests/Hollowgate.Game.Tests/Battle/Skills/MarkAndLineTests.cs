/*
 * Follows drag marks, the pull effect and the life line from the moment they are set up until they
 * return to the pool or go inactive. Time moves through Step, at about sixty steps a second, so
 * each delay is tested with step counts around it. TwoActors starts the battle and puts a second
 * actor beside the hero for the tests that need both ends.
 */
namespace Hollowgate.Game.Tests;

public sealed class MarkAndLineTests : BattleTest
{
    private static (EntityBase Hero, EntityBase Other) TwoActors()
    {
        StartBattle();
        // Set by StartBattle, so it cannot be read earlier.
        var hero = GameLogic.Self!;
        var other = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Character/character")!).AddComponent<EntityBase>();
        other.Init(hero.m_Data.CharID);
        other.Transform.Position = hero.position + new Vector3(4, 0, 0);
        return (hero, other);
    }

    [Fact]
    public void A_mark_left_by_its_entity_still_fires_and_pulls_to_where_it_lies_and_a_reused_one_waits_for_a_new_delay()
    {
        var (hero, other) = TwoActors();
        var o = GameLogic.EffectGet("Effect/Skill/DragMark")!;
        // Without keepWorld the mark takes its place relative to the other actor and so lies where
        // that actor stands.
        o.Transform.SetParent(other.Transform, keepWorld: false);
        var mark = o.GetOrAddComponent<DragMarkMono>();
        var fired = new List<Vector3>();
        mark.SetEntity(other);
        mark.SetTrigCb(m =>
        {
            fired.Add(m.Transform.Position);
            m.DragEntities([hero]);
        });
        mark.SetDelayTrigTime(0.5f);
        // The actor has to know its mark, so that DeInit can let go of it.
        other.DragMark = mark;
        // Noted before DeInit, to show that the mark stays and fires where it was.
        var at = o.Transform.Position;

        other.DeInit();
        Assert.Null(mark.GetEntity());
        // The delay of 0.5 seconds is about thirty steps, so forty are enough.
        Step(40);
        AssertNear(at, Assert.Single(fired));
        Assert.False(o.ActiveSelf);

        // The pool hands out the same object again. It must not carry on with the old delay, so
        // forty more steps add no second firing.
        Assert.Same(o, GameLogic.EffectGet("Effect/Skill/DragMark"));
        Assert.False(mark.IsCounting);
        Step(40);
        Assert.Single(fired);
    }

    [Fact]
    public void A_drag_shot_that_ends_at_a_wall_leaves_a_mark_on_the_floor_that_pulls_after_its_delay()
    {
        StartBattle();
        var hero = GameLogic.Self!;
        var drag = CreateSkillBase.Create(10009);
        drag.Install(hero, new Cfg_Skill { SkillID = 10009 }, new Cfg_Skill_Alone { SkillID = 10009, Args = ["1", "0", "500", "4", "100", "2"] }, []);
        var at = hero.position + new Vector3(2, 1, 0);
        var bullet = GameLogic.Release.Bullet.CreateBullet(hero, 1001, at, 0f)!;

        // Raises the end of the shot by hand, as if it had met a wall. The handler is there
        // because Install hooked it to the hero.
        hero.OnBulletEnd!(bullet, BulletEndType.Wall);
        var mark = Assert.Single(Scene.FindAll<DragMarkMono>());
        Assert.True(mark.IsCounting);
        // The shot hit no entity, so the mark belongs to none and counts down by itself.
        Assert.Null(mark.GetEntity());
        Step(40);
        Assert.False(mark.SceneObject.ActiveSelf);
        Assert.Contains(Scene.FindAll<Transform>(), t => t.SceneObject.Name == "Effect/Skill/DragPull");
        drag.Uninstall();
    }

    [Fact]
    public void The_drag_effect_is_sized_by_the_range_hurts_after_its_delay_and_goes_back_after_five_seconds()
    {
        StartBattle();
        var mark = new SceneObject("mark").AddComponent<DragMarkMono>();
        mark.SetRange(5);
        var hurt = 0;
        mark.PlayDragEff(0.6f, () => hurt++);
        var effect = Scene.FindAll<Transform>().Find(t => t.SceneObject.Name == "Effect/Skill/DragPull")!.SceneObject;
        // A range of 5 is the effect's natural size and gives a scale of one.
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);

        // 0.6 seconds are about 36 steps: after 33 nothing has happened, after 37 the callback has
        // run once.
        Step(33);
        Assert.Equal(0, hurt);
        Step(4);
        Assert.Equal(1, hurt);
        // Now 297 steps in all, about 4.95 seconds, so the effect is still shown. Ten more pass
        // the five seconds and it goes back.
        Step(260);
        Assert.True(effect.ActiveSelf);
        Step(10);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_life_line_follows_both_ends_and_ends_itself_once_when_one_dies()
    {
        var (hero, other) = TwoActors();
        var o = GameLogic.EffectGet("Effect/Attributes/LifeLine")!;
        var line = o.GetComponent<HeralthLine_Panel>()!;
        var ended = 0;
        line.mCacheEvent = () => ended++;
        line.UpdateEntity(hero, other);
        Step();
        var beam = o.Transform.Find("Life Beam")!.SceneObject.GetComponent<LineRenderer>()!;
        Assert.Equal(2, beam.Points.Count);
        // The texture repeats once for every three units of length, so a beam 6 units long would
        // show it twice.
        Assert.Equal(Vector3.Distance(beam.Points[0], beam.Points[1]) / 3f, beam.Material.TextureScale.X, 2);

        other.m_EntityData.CurrentHP = 0;
        // Several steps, so that a line which reported its end at each of them would be counted
        // more than once.
        Step(3);
        Assert.Equal(1, ended);
        Assert.False(o.ActiveSelf);
        Assert.False(line.IsDrawing);
    }
}
