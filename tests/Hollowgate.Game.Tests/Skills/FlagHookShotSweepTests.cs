/*
 * Installs skill effects on the hero of a running battle and checks what they do and what they
 * leave behind. The sweep takes a snapshot, installs one effect, feeds it attacks, movement,
 * damage and a room change, then uninstalls it and compares a second snapshot. The other test
 * looks closely at two effects that make shots, using Install to set them up and Live to find
 * their bullets.
 */
namespace Hollowgate.Game.Tests;

/// <summary>Every owner-flag, hook, shot and bonus effect installed on the hero in a real battle, run a while and taken back.</summary>
public sealed class FlagHookShotSweepTests : BattleTest
{
    // The skill rows that the level-up pool would give these effects; the effect rows are the shipped ones.
    public static TheoryData<int, string> Effects => new()
    {
        { 1054, "" }, { 1055, "0|2" }, { 1056, "0|2" }, { 1057, "" }, { 1058, "" }, { 1059, "" }, { 1060, "" }, { 1061, "" },
        { 1062, "" }, { 1063, "" }, { 1064, "3|1101" }, { 1065, "0.5|30|1102" }, { 1066, "1101" }, { 1067, "30|1020" }, { 1068, "" },
        { 1069, "101:1" }, { 1070, "3021|30|0.5" }, { 1071, "0.3|0.5" }, { 1072, "0.5" }, { 1073, "1073_Blade|0.5|1101" }, { 1074, "" },
        { 1075, "0|2" }, { 1076, "3012|0.4|0.5" }, { 1077, "0|2" }, { 1078, "3021|100|0.5" }, { 1079, "1101" }, { 1080, "0|2" },
        { 1081, "30|Attack + 50" }, { 1082, "0.5|1105" }, { 1084, "3|Attack% + 20" }, { 2001, "" }, { 3001, "5" }, { 3002, "0.5|2000" },
        { 3003, "1500" }, { 3004, "" }, { 3005, "" }, { 9001, "" }, { 9002, "" }, { 9003, "" }, { 9004, "" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_runs_in_a_battle_without_error_and_its_uninstall_leaves_the_hero_as_it_was(int effect, string args)
    {
        StartBattle();
        var hero = GameLogic.Self!;
        var d = hero.m_EntityData;
        var before = Snapshot(d);
        // Builds a skill row for the effect: 1054 gives the id 9001054. Empty arguments need their
        // own case, because splitting an empty string yields one empty entry and not an empty
        // array.
        var row = new Cfg_Skill { SkillID = 9_000_000 + effect, Args = args.Length == 0 ? [] : args.Split('|') };
        var alone = CreateSkillBase.Create(effect);
        alone.Install(hero, row, Cfg_Local_MgrManager.Instance.Skill_alone.GetBeanById(effect), []);

        for (var i = 0; i < 90; i++)
        {
            hero.Event_OnAttack?.Invoke();
            // Moving is reported for the first 15 steps of each 30 and standing still for the
            // rest, so 90 steps give three full changes.
            hero.OnMoveEvent?.Invoke(i % 30 < 15);
            Step();
        }

        // Takes three quarters of the current health, 750 of 1000, and then announces a new room,
        // for effects that answer to damage or to a room change.
        d.ChangeHP(null, -(d.CurrentHP * 3 / 4));
        GameLogic.Release.Mode.RaiseGotoNextRoom(new CreateRoomBase.Room { RoomID = 1 });
        Step(30);
        alone.Uninstall();
        Step(240); // Every shot that the effect made has hit or ended.

        Assert.Equal(before, Snapshot(d));
        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), b => b.BulletID is 3012 or 3013 or 3021);
        // The count is static, so an effect that is not taken off it would show up here.
        Assert.Equal(0, CreateSkill_AttrGoodBase.Count);
    }

    [Fact]
    public void Skill_shots_start_where_their_effects_put_them_with_their_share_of_the_hero_attack()
    {
        StartBattle();
        var hero = GameLogic.Self!;
        var ring = Install(hero, 1071, "0.3|0.5");
        var sky = Install(hero, 1078, "3021|100|2");
        // One attack must bring down exactly one shot, at height 21, whose attack is the hero's
        // base attack times the third argument, 2, rounded up.
        hero.Event_OnAttack!.Invoke();
        var falling = Assert.Single(Live(3021));
        Assert.Equal(21f, falling.Transform.Position.Y, 2);
        Assert.Equal((long)MathF.Ceiling(2f * hero.m_EntityData.GetAttackBase()), falling.mBulletTransmit!.attack);

        // The ring makes its shot after a delay, so up to 30 steps are allowed; if none comes, the
        // Single below fails.
        for (var i = 0; i < 30 && Live(3012).Count == 0; i++)
            Step();

        var around = Assert.Single(Live(3012));
        var offset = around.Transform.Position - hero.position;
        Assert.Equal((2f, 2f), (offset.Y, new Vector2(offset.X, offset.Z).Length()), new FloatPair(0.3f));
        Assert.Equal((long)MathF.Ceiling(0.5f * hero.m_EntityData.GetAttackBase()), around.mBulletTransmit!.attack);

        ring.Uninstall();
        sky.Uninstall();
        Step(240);
        Assert.Empty(Live(3012));
        Assert.Empty(Live(3021));
    }

    private static List<BulletBase> Live(int id) => Scene.FindAll<BulletBase>().FindAll(b => b.BulletID == id);

    /// <summary>
    /// Passes null for the effect's own row, unlike the sweep, so it suits effects that run from
    /// the arguments alone.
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
        /// Pairs within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// Joins the values that the effects may change into one text. An effect that alters something
    /// else needs that value added here, or its leftovers go unnoticed.
    /// </summary>
    private static string Snapshot(EntityData d)
    {
        var a = d.attribute;
        return string.Join(' ', a.AttackValue.ValueCount, a.AttackValue.ValuePercent, a.AttackSpeed.ValuePercent, d.MaxHP,
            d.GetOnlyDemon(), d.GetMissHP(), d.GetBulletScale(), d.GetElementCount(), d.TurnTableCount, d.mBabyResistBulletCount,
            d.mLight45, d.Shield_Count, d.mBulletSpeedHittedCount);
    }
}
