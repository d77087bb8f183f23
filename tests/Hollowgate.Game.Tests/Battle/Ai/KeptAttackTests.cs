using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A monster's attack step installs the same plain attack each time, kept from the last: started again, it is as one made
/// anew, whatever the last attack left in it.
/// </summary>
public sealed class KeptAttackTests : HeroTest
{
    [Fact]
    public void An_attack_kept_from_the_last_attack_step_starts_as_a_new_one()
    {
        var (hero, monster) = ShooterBeforeTheHero();
        Host.Run(1f);
        var fresh = ObjectPicture.OfObject(new EntityAttack(), nameof(EntityAttack), monster.Transform, Alike, 3);

        // Used as a step uses it: turned off, aimed at the hero, its weapon's attack played out, then taken off.
        var kept = new EntityAttack();
        kept.SetRotate(false);
        monster.m_HatredTarget = hero;
        kept.Init(monster, monster.m_Data.WeaponID);
        kept.SetIsEnd(false);
        Host.Run(1.5f);
        kept.UnInstall();
        Assert.NotEqual(fresh, ObjectPicture.OfObject(kept, kept.GetType().Name, monster.Transform, Alike, 3));

        kept.Renew();
        Assert.Equal(fresh, ObjectPicture.OfObject(kept, kept.GetType().Name, monster.Transform, Alike, 3));
    }

    // The sequencer's own delegate and its class's rule, made at its first start and kept for its life, as they are made
    // alike for every sequencer.
    private static readonly HashSet<string> Alike = ["runner", "restsWhileEmpty"];

    // The step's second and later attacks run on the kept one: each must shoot again.
    [Fact]
    public void A_monster_shoots_pass_after_pass_on_the_kept_attack()
    {
        var (hero, monster) = ShooterBeforeTheHero();
        var hits = 0;
        hero.OnHitted += (source, _) => hits += source == monster ? 1 : 0;
        for (var t = 0f; t < 30f && hits < 4; t += 0.25f)
        {
            Host.Run(0.25f);
            hero.m_EntityData.CurrentHP = hero.m_EntityData.MaxHP;
        }

        Assert.True(hits >= 4, $"{hits} hits in 30 s");
    }
}
