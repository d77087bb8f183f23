/*
 * Checks the hero's super skills from InitSuperSkill through a double tap to the bullets, buffs or
 * HP that result. A test places a hero, gives it a skill by id and taps, either through
 * ScrollBall.OnDoubleClick or by calling the hero's own OnDoubleClick. Bullets are then found by
 * id among the active objects of the scene.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

/// <summary>The hero's double-tap skills on the shipped rows.</summary>
public sealed class SuperSkillTests : HeroTest
{
    /// <summary>
    /// Inactive bullets are left out, so a shot that has ended no longer counts.
    /// </summary>
    private static List<BulletBase> Live(int id) =>
        [.. Scene.FindAll<BulletBase>().Where(b => b.BulletID == id && b.SceneObject.ActiveInHierarchy)];

    [Fact]
    public void A_super_skill_is_ready_at_once_waits_its_cooldown_in_game_time_and_goes_with_the_hero_logic()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.InitSuperSkill(1001);
        var skill = Assert.IsType<SuperSkill1001>(hero.SuperSkill);
        Assert.Equal((1001, 12f), (skill.SkillID, skill.m_Data!.CD));

        ScrollBall.OnDoubleClick!();
        var ring = Live(8901);
        Assert.Equal(16, ring.Count);
        // Sixteen bullets 22.5 degrees apart close the full circle, from 0 to 337.5. Sorting makes
        // the check independent of the order in which the scene lists them.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i * 22.5f),
            ring.Select(b => MathF.Round(b.bulletAngle, 1)).Order());

        // By now the first ring is gone and 7 of the 12 seconds remain, so an empty list means
        // that the second tap fired nothing.
        Host.Run(5f);
        ScrollBall.OnDoubleClick!();
        Assert.Empty(Live(8901));

        // The 10 paused seconds would more than finish the cooldown if they counted. Only 5 + 7.1
        // = 12.1 s of running time do.
        GameLogic.SetPause(true);
        Host.Run(10f);
        Assert.False(skill.CanUseSkill);
        GameLogic.SetPause(false);
        Host.Run(7.1f);
        Assert.True(skill.CanUseSkill);

        hero.DeInitSuperSkill();
        Assert.Null(ScrollBall.OnDoubleClick);
        Assert.Null(hero.SuperSkill);
    }

    [Fact]
    public void A_volley_fires_ten_shots_seven_hundredths_apart_along_the_heros_facing()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.InitSuperSkill(1004);
        hero.OnDoubleClick();
        // The set keeps each bullet once however many steps it is seen in, and keeps it after it
        // has left the scene.
        var seen = new HashSet<BulletBase>();
        var firstTen = 0f;
        for (var t = 0f; t < 1f; t += 0.01f)
        {
            seen.UnionWith(Live(8901));
            if (seen.Count == 10 && firstTen == 0f)
                firstTen = t;

            Host.Run(0.01f);
        }

        Assert.Equal(10, seen.Count);
        // Ten shots have nine gaps between them, and 9 x 0.07 s = 0.63 s.
        Assert.InRange(firstTen, 0.6f, 0.7f);
    }

    [Fact]
    public void Rebounding_stars_fly_on_the_diagonals_with_six_wall_rebounds_and_their_debuff()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.InitSuperSkill(1009);
        hero.OnDoubleClick();
        var stars = Live(8902);
        Assert.Equal([45f, 135f, 225f, 315f], stars.Select(b => MathF.Round(b.bulletAngle)).Order());
        Assert.All(stars, b =>
        {
            Assert.Equal((1, 6, 6), (b.mBulletTransmit!.attribute.ReboundWall.Count, b.mBulletTransmit.attribute.ReboundWall.Min,
                b.mBulletTransmit.attribute.ReboundWall.Max));
            Assert.Contains(1029, b.mBulletTransmit.mDebuffList);
        });
    }

    [Theory]
    [InlineData(1002, 1001)]
    [InlineData(1006, 1025)]
    [InlineData(1007, 1026)]
    [InlineData(1008, 1027)]
    [InlineData(1010, 1028)]
    public void A_buffing_super_skill_gives_the_hero_its_buff(int skill, int buff)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.InitSuperSkill(skill);
        hero.OnDoubleClick();
        Assert.NotNull(hero.GetBuffByID(buff));
    }

    [Fact]
    public void The_healing_skill_restores_its_share_of_max_hp_and_the_strike_reaches_every_enemy()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var monster = (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = 100104, x = 3, y = 3 })!;
        Host.Run(0.1f);
        var d = hero.m_EntityData;
        // Half the HP is taken first, since healing a hero at full health could not show a rise.
        d.ChangeHP(null, -(d.MaxHP / 2));
        var low = d.CurrentHP;
        hero.InitSuperSkill(1005);
        hero.OnDoubleClick();
        Assert.True(d.CurrentHP > low);

        var struck = new List<EntityBase>();
        // Any buff other than 1024 is recorded as null, so the final comparison fails on a stray
        // buff as well as on a hero struck by its own skill.
        foreach (var e in new EntityBase[] { hero, monster })
            e.GetController<BuffCtrl>()!.OnBuffAdd += b => struck.Add(b.BuffID == 1024 ? e : null!);

        hero.InitSuperSkill(1003);
        hero.OnDoubleClick();
        Assert.Equal([monster], struck);
    }

    [Fact]
    public void An_id_without_a_class_leaves_the_hero_without_a_super_skill_and_the_tap_does_nothing()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        // A working skill is set first so that the unknown id has something to clear. The tap
        // handler must still be there afterwards, as the call below would throw on null.
        hero.InitSuperSkill(1001);
        hero.InitSuperSkill(4242);
        Assert.Null(hero.SuperSkill);
        ScrollBall.OnDoubleClick!();
        Assert.Empty(Live(8901));
    }
}
