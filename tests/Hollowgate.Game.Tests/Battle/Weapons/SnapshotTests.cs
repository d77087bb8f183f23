/*
 * Checks which values a BulletTransmit takes from its shooter, which it goes on reading from the
 * shooter, and how a snapshot that was put aside is used again. Most tests build snapshots from an
 * Actor, change one side and see whether the other follows. PutAside and Take work as a last-in,
 * first-out store holding at most 512 snapshots. Look writes a snapshot out as strings, so that a
 * reused one can be compared with one newly built.
 */
using System.Reflection;

namespace Hollowgate.Game.Tests.Weapons;

public sealed class SnapshotTests : BulletTest
{
    /// <summary>
    /// The hit is damage as a negative number, rounded away from zero: 15 × 0.5 × 0.5 = 3.75 gives
    /// -4, and 7 × 0.1 = 0.7 gives -1. Without factors the attack stays whole, and a factor of 0
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 0.5f, 0.5f }, -4), InlineData(7, new float[0], -7), InlineData(7, new[] { 0.1f }, -1)]
    [InlineData(7, new[] { 0f }, 0)]
    public void A_hit_asks_for_the_attack_times_every_factor_rounded_up(long attack, float[] factors, long hit)
    {
        var shot = new BulletTransmit(Actor(Vector3.Zero, attack), Shot, false);
        foreach (var factor in factors)
            shot.AddAttackRatio(factor);

        Assert.Equal((hit, HitType.Normal), (shot.GetAttackStruct().before_hit, shot.GetAttackStruct().type));
    }

    [Fact]
    public void A_plain_snapshot_takes_the_attack_but_no_crits_traits_or_looks_of_the_shooter()
    {
        // A trait of 50 percent reads back as a CritRate of 0.5 in the full snapshot.
        var shooter = Actor(Vector3.Zero, 40, traits: "CritRate% + 50");
        (shooter.m_EntityData.mThroughEnemy, shooter.m_EntityData.mHitCreate2, shooter.m_EntityData.mBulletSputter) = (1, 1, 1);
        shooter.m_EntityData.ArrowTrailType = GameBattleElementEnum.eFire;
        shooter.AddDebuff(1001);

        // Both come from the same shooter in the same state, so every difference below is due to
        // the last argument alone.
        var full = new BulletTransmit(shooter, Shot, false);
        var plain = new BulletTransmit(shooter, Shot, true);

        Assert.Equal((40L, 0.5f, true, true, true, GameBattleElementEnum.eFire), (full.attack, full.CritRate, full.GetThroughEnemy(),
            full.GetHitCreate2(), full.GetHitSputter(), full.trailType));
        Assert.Equal((40L, 0f, false, false, false, GameBattleElementEnum.eNone), (plain.attack, plain.CritRate,
            plain.GetThroughEnemy(), plain.GetHitCreate2(), plain.GetHitSputter(), plain.trailType));
        Assert.Empty(plain.mDebuffList);
    }

    [Fact]
    public void A_shot_lays_its_shooters_debuffs_even_those_gained_later_but_its_own_stay_its_own()
    {
        var shooter = Actor(Vector3.Zero);
        var shot = new BulletTransmit(shooter, Shot, false);
        var other = new BulletTransmit(shooter, Shot, false);
        var target = Actor(new Vector3(0, 0, 2));
        var hurt = Hurt.On(target);

        // The debuff is added after both snapshots were built, yet other lists it too: the
        // shooter's list is read through, not copied. Debuff 1002 goes to shot only, so neither
        // the shooter nor other may show it.
        shooter.AddDebuff(1001);
        shot.AddDebuffs([1002]);
        // The ratio given here arrives as the first argument of both buffs, the shooter's and the
        // shot's own.
        shot.ArrowEjectAction(0.5f);
        shot.AddDebuffsToTarget(target);

        Assert.Equal([1001], shooter.DebuffList);
        Assert.Equal([1001], other.mDebuffList);
        Assert.Equal([(1001, 0.5f), (1002, 0.5f)], hurt.Buffs.Select(buff => (buff.buffId, buff.args[0])));
        Assert.All(hurt.Buffs, buff => Assert.Same(shooter, buff.entity));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_snapshot_made_in_one_that_a_bullet_put_aside_reads_as_a_new_one(bool clear)
    {
        var shooter = Actor(Vector3.Zero, 40, traits: "CritRate% + 50");
        (shooter.m_EntityData.mThroughEnemy, shooter.m_EntityData.mHitCreate2, shooter.m_EntityData.mBulletSputter) = (1, 1, 1);
        shooter.m_EntityData.ArrowTrailType = GameBattleElementEnum.eFire;
        shooter.AddDebuff(1001);
        // Built with the opposite flag, so that Take has to switch the snapshot over in both
        // directions as well as reset it.
        var old = new BulletTransmit(shooter, Shot, !clear);
        old.AddDebuffs([1002]);
        (old.mThroughRatio, old.mHitCreate2Percent) = (0.3f, 0.5f);
        old.AddAttackRatio(0.5f);
        old.ArrowEjectAction(0.5f);
        old.SetAttack(99);
        old.attribute.Excute("Attack", 5);
        // The result is dropped; the call is made so that anything it leaves in the snapshot must
        // be reset too.
        _ = old.GetAttackStruct();

        old.PutAside();
        // Nothing else is put aside in between, so Take must hand back this very object.
        var again = BulletTransmit.Take(shooter, Shot, clear);
        var fresh = new BulletTransmit(shooter, Shot, clear);

        Assert.Same(old, again);
        Assert.Equal(Look(fresh), Look(again));
        // Resetting a snapshot must not empty the debuff list that belongs to the shooter.
        Assert.Equal([1001], shooter.DebuffList);
    }

    /// <summary>A full pool destroys what comes back and makes new bullets: the snapshots of the destroyed serve those.</summary>
    [Fact]
    public void A_destroyed_bullets_snapshot_serves_the_next_shot_and_only_the_latest_put_aside_are_kept()
    {
        var shooter = Actor(Vector3.Zero, 40);
        // 600 is more than the 512 kept, so snapshots left from earlier use are pushed out as well
        // and the order below is fully known.
        var older = Enumerable.Range(0, 600).Select(_ => new BulletTransmit(shooter, Shot, true)).ToList();
        older.ForEach(data => data.PutAside());
        var bullet = Fire(shooter, Vector3.Zero);
        // Held here because destroying the bullet sets its own reference to null.
        var carried = bullet.mBulletTransmit!;

        Scene.DestroyNow(bullet.SceneObject);
        // One more than is kept: the first 512 come from the store, newest first, and the 513th
        // has to be newly built.
        var taken = Enumerable.Range(0, 513).Select(_ => BulletTransmit.Take(shooter, Shot, true)).ToList();

        // The shot took the last one put aside, and gave it back when destroyed: the oldest 88 were forgotten.
        Assert.Null(bullet.mBulletTransmit);
        Assert.Same(older[^1], carried);
        Assert.Equal(older[^512..].AsEnumerable().Reverse(), taken[..512]);
        Assert.DoesNotContain(taken[512], older);
        Assert.Equal(Look(new BulletTransmit(shooter, Shot, true)), Look(taken[0]));
    }

    [Fact]
    public void A_shot_without_a_shooter_has_no_attack()
    {
        // A null shooter is allowed and counts as an attack of 0.
        var shot = new BulletTransmit(null, Shot, false);

        Assert.Equal((0L, 0L), (shot.attack, shot.GetAttackStruct().before_hit));
    }

    // Every field of the snapshot, those of its structures and its debuffs, and the values of its sheet that shots read.
    private static List<string> Look(BulletTransmit data)
    {
        // Structures are opened up field by field, public fields only, and a list of numbers is
        // written by its content. Primitives and enums are excluded from the structure case and
        // use ToString, as does any other object.
        static string Of(object? value) => value switch
        {
            null => "null",
            List<int> list => string.Join(",", list),
            { } plain when plain.GetType() is { IsValueType: true, IsPrimitive: false, IsEnum: false } type
                => string.Join(";", type.GetFields().Select(field => $"{field.Name}={Of(field.GetValue(plain))}")),
            _ => value.ToString() ?? "",
        };

        // The sheet is skipped here and stands for itself through the three values appended below.
        var fields = typeof(BulletTransmit).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.Name is not ("attribute" or "ownList"))
            .Select(field => $"{field.Name}={Of(field.GetValue(data))}");
        var sheet = data.attribute;
        return [.. fields, $"{sheet.AttackValue.Value} {sheet.CritRate.Value} {sheet.ReboundWall.Enable}"];
    }
}
