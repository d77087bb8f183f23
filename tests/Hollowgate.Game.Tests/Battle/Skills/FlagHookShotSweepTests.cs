/*
 * Installs skill effects directly through CreateSkillBase, without learning the skill, and drives
 * them with attacks, movement, damage and room changes. The sweep takes its rows from the shipped
 * tables through PlainSkill and compares Snapshot strings from before and after; the other tests
 * mostly pass their own arguments through Install. StartBattle has to run first, because it
 * provides GameLogic.Self. About sixty steps make a second, which is how the step counts here are
 * to be read.
 */
using System.Globalization;

namespace Hollowgate.Game.Tests;

/// <summary>Every owner-flag, hook, shot and bonus effect installed on the hero in a real battle, run a while and taken back.</summary>
public sealed class FlagHookShotSweepTests : BattleTest
{
    // Each is learnt through the shipped skill row that carries it alone, whether or not level-ups offer it; the effect
    // rows are the shipped ones too.
    public static TheoryData<int> Effects =>
    [
        1054, 1055, 1056, 1057, 1058, 1059, 1060, 1061, 1062, 1063, 1064, 1065, 1066, 1067, 1068, 1069, 1070, 1071, 1072, 1073,
        1074, 1075, 1076, 1077, 1078, 1079, 1080, 1081, 1082, 1084, 2001, 3001, 3002, 3003, 3004, 3005, 9001, 9002, 9003, 9004,
    ];

    /// <summary>The shipped skill row that carries the effect and nothing else.</summary>
    public static Cfg_Skill PlainSkill(int effect)
    {
        // The whole cell must equal the number, so a row with "1054|1055" does not match 1054.
        // Assert.Single fails if no row or more than one carries the effect alone.
        var text = effect.ToString(CultureInfo.InvariantCulture);
        var row = Assert.Single(DataTableMgr.Instance.GetAllSkill_skill()!, r => r.sEffects == text);
        return Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(row.iID)!;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_runs_in_a_battle_without_error_and_its_uninstall_leaves_the_hero_as_it_was(int effect)
    {
        StartBattle();
        var hero = GameLogic.Self!;
        var d = hero.m_EntityData;
        // Taken before Install, as the state that Uninstall has to restore.
        var before = Snapshot(d);
        var row = PlainSkill(effect);
        var alone = CreateSkillBase.Create(effect);
        alone.Install(hero, row, Cfg_Local_MgrManager.Instance.Skill_alone.GetBeanById(effect), []);

        for (var i = 0; i < 90; i++)
        {
            // Ninety steps with an attack in each. The hero moves for fifteen and stands for
            // fifteen, three times over, so effects tied to either state get their turn.
            hero.Event_OnAttack?.Invoke();
            hero.OnMoveEvent?.Invoke(i % 30 < 15);
            Step();
        }

        // Takes three quarters of the HP, for instance 750 of 1000, to wake the effects that wait
        // for low HP. Current HP is not part of the snapshot, so the loss does not upset the
        // comparison.
        d.ChangeHP(null, -(d.CurrentHP * 3 / 4));
        GameLogic.Release.Mode.RaiseGotoNextRoom(new CreateRoomBase.Room { RoomID = 1 });
        Step(30);
        alone.Uninstall();
        Step(240); // Every shot that the effect made has hit or ended.

        Assert.Equal(before, Snapshot(d));
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.BulletID is 3012 or 3013 or 3021);
        // The count is static, so it covers what remains of these objects anywhere and not just on
        // this hero.
        Assert.Equal(0, CreateSkill_AttrGoodBase.Count);
    }

    [Fact]
    public void A_circling_blade_row_that_does_not_read_leaves_no_blade_in_the_room()
    {
        StartBattle();
        var hero = GameLogic.Self!;
        // The last argument should be a number. The effect fails while it installs, at a point
        // where a blade could already have been made.
        var blade = Install(hero, 1073, "1073_Blade|0.5|sharp");
        ExpectError("effect CreateSkill_1073");
        Step();

        // Inactive objects are allowed; what counts is that no blade is active in the scene.
        Assert.DoesNotContain(Scene.FindAll<CreateSkill_1016GoodCtrl01>(), c => c.SceneObject.ActiveInHierarchy);
        // Taking back an effect whose row did not read must also go through without an exception.
        blade.Uninstall();
    }

    [Fact]
    public void Skill_shots_start_where_their_effects_put_them_with_their_share_of_the_hero_attack()
    {
        StartBattle();
        var hero = GameLogic.Self!;
        // The second argument, 0.5, is the ring shot's share of the base attack; for the sky shot
        // below it is the third, 2.
        var ring = Install(hero, 1071, "0.3|0.5");
        var sky = Install(hero, 1078, "3021|100|2");
        hero.Event_OnAttack!.Invoke();
        var falling = Assert.Single(Live(3021));
        Assert.Equal(21f, falling.Transform.Position.Y, 2);
        // Rounded up: a base attack of 125 would give 250 here and, at half share, 63 for the ring
        // shot.
        Assert.Equal((long)MathF.Ceiling(2f * hero.m_EntityData.GetAttackBase()), falling.mBulletTransmit!.attack);

        // Stops at the first step that shows a ring shot, so its place is measured before it has
        // flown far. Without one in thirty steps, the next assertion fails.
        for (var i = 0; i < 30 && Live(3012).Count == 0; i++)
            Step();

        var around = Assert.Single(Live(3012));
        var offset = around.Transform.Position - hero.position;
        // The shot should be 2 units above the hero and 2 away from him on the ground, with 0.3
        // allowed on either number for its first movement.
        Assert.Equal((2f, 2f), (offset.Y, new Vector2(offset.X, offset.Z).Length()), new FloatPair(0.3f));
        Assert.Equal((long)MathF.Ceiling(0.5f * hero.m_EntityData.GetAttackBase()), around.mBulletTransmit!.attack);

        ring.Uninstall();
        sky.Uninstall();
        // Uninstalling stops new shots; those in flight get four seconds to end.
        Step(240);
        Assert.Empty(Live(3012));
        Assert.Empty(Live(3021));
    }

    [Fact]
    public void Enemy_shots_slow_to_half_speed_for_three_seconds_after_the_hero_is_hit()
    {
        StartBattle();
        var hero = GameLogic.Self!;
        var alone = CreateSkillBase.Create(1059);
        alone.Install(hero, PlainSkill(1059), Cfg_Local_MgrManager.Instance.Skill_alone.GetBeanById(1059), []);
        Step(200); // Long past the hero's last hit.
        // A null owner makes this a shot that is not the hero's.
        var shot = GameLogic.Release.Bullet.CreateBullet(null, 1001, hero.position + new Vector3(8f, 0f, 0f), 0f)!;
        Assert.Equal(1f, hero.m_EntityData.GetBulletSpeedRatio(shot));

        hero.UpdateHittedTime();
        // 170 steps are about 2.8 seconds and still inside the slow time; twenty more make 3.2 and
        // pass its end.
        Step(170);
        Assert.Equal(0.5f, hero.m_EntityData.GetBulletSpeedRatio(shot));
        Step(20);
        Assert.Equal(1f, hero.m_EntityData.GetBulletSpeedRatio(shot));
        alone.Uninstall();
    }

    private static List<BulletBase> Live(int id) => Scene.FindAll<BulletBase>().FindAll(b => b.BulletID == id);

    /// <summary>
    /// Installs an effect with hand-written arguments, split at the bars as a table cell would be,
    /// and no row from Skill_alone. The caller has to uninstall it.
    /// </summary>
    private static CreateSkillBase Install(EntityBase hero, int effect, string args)
    {
        var alone = CreateSkillBase.Create(effect);
        alone.Install(hero, new Cfg_Skill { SkillID = effect, Args = args.Split('|') }, null, []);
        return alone;
    }

    private sealed class FloatPair(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Pairs within the tolerance count as equal and so need the same hash code. A constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// Joins the values that effects may alter into one string, so a failed comparison prints both
    /// states. OwnerEffectTests uses it too. A change to something not listed here, such as current
    /// HP, goes unnoticed, so an effect on a new value needs that value added.
    /// </summary>
    internal static string Snapshot(EntityData d)
    {
        var a = d.attribute;
        return string.Join(' ', a.AttackValue.ValueCount, a.AttackValue.ValuePercent, a.AttackSpeed.ValuePercent, d.MaxHP,
            d.GetOnlyDemon(), d.GetMissHP(), d.GetBulletScale(), d.GetElementCount(), d.TurnTableCount, d.mBabyResistBulletCount,
            d.mLight45, d.Shield_Count, d.mBulletSpeedHittedCount);
    }
}
