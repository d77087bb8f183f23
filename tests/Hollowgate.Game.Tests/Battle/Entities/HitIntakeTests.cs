/*
 * Follows a hit from its arrival to the health it costs, through the guards that may stop it:
 * shield charges, invincibility, the value shield, the hit interval and the hero's near-death
 * save. Most tests spawn an actor with 100 health, set the guards on its m_EntityData, send hits
 * and read CurrentHP. Others call ChangeHP or OnHPUpdate on the data directly, past the hit
 * intake, to check the clamping and the near-death roll by themselves. The order of the hits
 * matters, since one that lands can spend a guard or start the interval that blocks the next.
 */
namespace Hollowgate.Game.Tests;

public sealed class HitIntakeTests : EntityTest
{
    private static long Hp(EntityBase e) => e.m_EntityData.CurrentHP;

    [Fact]
    public void A_shield_charge_takes_a_whole_hit_even_from_an_invincible_actor_and_then_invincibility_holds()
    {
        var e = Spawn();
        e.m_EntityData.AddShieldCount(1);
        e.m_EntityData.Modify_Invincible(true);

        // The charge is spent before invincibility is looked at, so it goes although the actor
        // could not have been hurt; the second hit meets invincibility alone.
        Hit(e, -50);
        Assert.Equal((100L, 0L), (Hp(e), e.m_EntityData.Shield_CurrentCount));
        Hit(e, -50);
        Assert.Equal(100L, Hp(e));

        e.m_EntityData.Modify_Invincible(false);
        Hit(e, -50);
        Assert.Equal(50L, Hp(e));
    }

    [Fact]
    public void The_value_shield_takes_damage_first_and_a_hit_that_it_swallows_starts_no_hit_interval()
    {
        var e = Spawn();
        e.m_EntityData.HittedInterval = 1f;
        e.m_EntityData.UpdateShieldValueChange(30);
        long? told = null;
        e.OnHitted += (_, hp) => told = hp;
        Host.Run(1.1f); // The hit interval counts from a game time of 0.

        // The shield's 30 takes all 20 and keeps 10, and listeners are told of a hit that cost 0.
        Hit(e, -20);
        Assert.Equal((100L, 10L, 0L), (Hp(e), e.m_EntityData.Shield_CurrentHitValue, told));

        // This lands at once because the swallowed hit started no interval: the shield's last 10
        // go first and health pays the other 40.
        Hit(e, -50);
        Assert.Equal((60L, 0L), (Hp(e), e.m_EntityData.Shield_CurrentHitValue));
        Hit(e, -50);
        Assert.Equal(60L, Hp(e)); // Within the hit interval of the one that landed.
    }

    [Fact]
    public void Heals_and_buff_damage_pass_the_hit_interval_and_start_none()
    {
        var e = Spawn();
        e.m_EntityData.HittedInterval = 1f;
        Host.Run(1.1f);
        Hit(e, -50);
        // The heal arrives inside the interval that the hit before it started, and still counts:
        // 50 + 30 = 80.
        GameLogic.Send_Recover(e, 30);
        Assert.Equal(80L, Hp(e));

        Host.Run(1.1f);
        GameLogic.SendHit_Buff(e, null, -10, 0, 1);
        Assert.Equal(70L, Hp(e));
        // With no time passed since the buff damage, this hit would be blocked if that damage had
        // started an interval.
        Hit(e, -10);
        Assert.Equal(60L, Hp(e));
    }

    [Fact]
    public void A_body_hit_is_thrown_back_at_its_attacker_once_and_not_again()
    {
        var (attacker, target) = (Spawn(), Spawn(at: new Vector3(1, 0, 0)));
        // Both sides can throw damage back, so an endless exchange would show: the attacker loses
        // the target's 7, and its own 5 never comes back at the target.
        target.m_EntityData.attribute.ReboundHit.UpdateValueCount(7);
        attacker.m_EntityData.attribute.ReboundHit.UpdateValueCount(5);

        target.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once,
            new HitData { source = attacker, before_hit = -50, sourcetype = HitSourceType.eBody });

        Assert.Equal((93L, 50L), (Hp(attacker), Hp(target)));
    }

    [Fact]
    public void A_pet_takes_no_hits_and_no_changes()
    {
        var pet = Spawn();
        pet.SetEntityType(EntityType.Baby);

        Hit(pet, -50);
        Assert.Equal(100L, Hp(pet));
        // The data refuses the change too, and returns 0 as the amount applied.
        Assert.Equal(0L, pet.m_EntityData.ChangeHP(null, -50));
        Assert.Equal(100L, Hp(pet));
    }

    [Fact]
    public void The_hero_at_10_hp_or_less_spends_its_near_death_save_instead_of_taking_a_hit()
    {
        var hero = SpawnHero();
        hero.m_EntityData.CurrentHP = 10;

        // The first hit costs the save and no health; with the save gone, the next one takes its
        // 1.
        Hit(hero, -1);
        Assert.Equal((10L, 0), (Hp(hero), hero.m_EntityData.mDeadRecover));
        Hit(hero, -1);
        Assert.Equal(9L, Hp(hero));
    }

    /// <summary>
    /// A heal reports the whole amount asked, 500, though only 100 fitted; a loss reports only the
    /// 200 that were left. A change of 0 at full health still reports, and still raises OnFullHP.
    /// </summary>
    [Theory]
    [InlineData(900, 500, 1000, 500)]
    [InlineData(200, -300, 0, -200)]
    [InlineData(1000, 0, 1000, 0)]
    public void An_hp_change_is_clamped_and_reports_what_was_asked_or_what_was_left(long hp, long change, long after, long told)
    {
        var e = Spawn();
        (e.m_EntityData.MaxHP, e.m_EntityData.CurrentHP) = (1000, hp);
        long? reported = null;
        var full = false;
        e.OnChangeHPAction += (_, _, _, c) => reported = c;
        e.OnFullHP += () => full = true;

        e.m_EntityData.ChangeHP(null, change);

        Assert.Equal((after, told), (Hp(e), reported));
        Assert.Equal(after == 1000, full);
    }

    /// <summary>
    /// From 100 to 150 the gain of 50 is added, 80 + 50 = 130. From 150 to 100 health of 130 is cut
    /// to 100, and 60 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 80, 130)]
    [InlineData(150, 100, 130, 100)]
    [InlineData(150, 100, 60, 60)]
    public void A_new_maximum_hp_heals_by_its_gain_and_only_caps_on_a_loss(long from, long to, long hp, long after)
    {
        var e = Spawn();
        var data = e.m_EntityData;
        data.attribute.HPValue.InitValueCount(to);
        (data.MaxHP, data.CurrentHP) = (from, hp);

        // The new maximum is already in the attribute, so the call is handed the old one to work
        // out the gain.
        data.OnHPUpdate(from);

        Assert.Equal((to, after), (data.MaxHP, Hp(e)));
    }
}

public sealed class NearDeathTests : EntityTest
{
    /// <summary>
    /// With 100 health of 1000, a hit of 350 goes 250 past zero, 25 % of the maximum, and gets a
    /// roll at the chance in config row 20. A hit of 500 goes 400 past and leaves the save unspent.
    /// </summary>
    [Theory]
    [InlineData(100, -350, true, 0)]
    [InlineData(0, -350, false, 0)] // A failed roll spends the save all the same.
    [InlineData(100, -500, false, 1)] // An overkill of 40 % is beyond saving.
    public void The_heros_first_nearly_lethal_hit_may_leave_it_a_little_hp_once(int chance, long hit, bool survives, int left)
    {
        Use(new()
        {
            reptCharacter_Char = [Row(Soldier, (int)EntityType.Hero, "mushroom", hp: 1000)],
            reptConfig_config = [new() { iID = 20, sValue = chance.ToString(System.Globalization.CultureInfo.InvariantCulture) }],
        });
        var hero = SpawnHero();
        hero.m_EntityData.CurrentHP = 100;

        hero.m_EntityData.ChangeHP(null, hit);

        Assert.Equal(left, hero.m_EntityData.mDeadRecover);
        Assert.Equal(survives, !hero.GetIsDead());
        if (survives)
            Assert.InRange(hero.m_EntityData.CurrentHP, 1, 49);
    }
}
