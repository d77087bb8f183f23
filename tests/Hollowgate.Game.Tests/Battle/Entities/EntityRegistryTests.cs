/*
 * Checks how the registry of a battle finds, counts and forgets its actors. The hero is registered
 * through SetSelf and the monsters through Add, and queries by distance, sector or chance then run
 * from the hero. Split monsters are tracked by a shared id, apart from the actors themselves.
 */
namespace Hollowgate.Game.Tests;

public sealed class EntityRegistryTests : EntityTest
{
    [Fact]
    public void Among_monsters_at_one_distance_the_first_registered_is_nearest()
    {
        var hero = SpawnHero();
        // Both stand 2 from the hero, so only the order of registration can decide. Adding a again
        // changes neither the count nor that order, and the hero is not part of the count.
        var (a, b) = (Spawn(at: new Vector3(2, 0, 0)), Spawn(at: new Vector3(-2, 0, 0)));
        Registry.Add(a);
        Registry.Add(b);
        Registry.Add(a);

        Assert.Equal(2, Registry.GetEntityCount());
        Assert.Same(a, Registry.GetNearEntity(hero, 5, false));
        Assert.Same(hero, Registry.GetNearTarget(a));
        Assert.Null(Registry.GetNearEntity(hero, 1.5f, false));
        Assert.Equal(2, Registry.GetActiveEntityCount());
    }

    [Fact]
    public void Checking_the_line_of_fire_turns_neither_the_shooter_nor_its_muzzle()
    {
        var hero = SpawnHero();
        var target = Spawn(at: new Vector3(3, 0, 1));
        // Without a muzzle on the model the hero's own transform stands in.
        var muzzle = (hero.m_Body?.LeftBullet?.Transform ?? hero.Transform);
        var (heroTurn, muzzleTurn) = (hero.Transform.Rotation, muzzle.Rotation);

        Assert.True(GameLogic.GetCanHit(hero, target));
        Assert.Equal(heroTurn, hero.Transform.Rotation);
        Assert.Equal(muzzleTurn, muzzle.Rotation);
    }

    [Fact]
    public void A_sector_wraps_round_north()
    {
        var hero = SpawnHero();
        // Heading 5 lies inside because 350 + 20 = 370, which is 10 past north. The other monster
        // at heading 90 lies outside.
        var ahead = Spawn(at: new Vector3(KfMath.Sin(5), 0, KfMath.Cos(5)) * 2);
        var aside = Spawn(at: new Vector3(2, 0, 0));
        Registry.Add(ahead);
        Registry.Add(aside);

        Assert.Equal([ahead], Registry.GetSectorEntities(hero, 5, 350, 20, false));
    }

    [Fact]
    public void A_random_pick_among_nobody_still_draws_once()
    {
        var hero = Spawn();
        // Records the second draw of this seed. After reseeding, the empty pick must use up the
        // first draw, so that a seeded sequence stays in step whether or not anybody was there to
        // pick.
        Rng.Seed(3);
        _ = Rng.Range(0, 1000);
        var second = Rng.Range(0, 1000);
        Rng.Seed(3);

        Assert.Null(Registry.GetRandomEntity(hero, 5, false));
        Assert.Equal(second, Rng.Range(0, 1000));
    }

    [Fact]
    public void A_split_counts_as_dead_once_every_piece_is_gone_and_then_is_forgotten()
    {
        var transfer = new EntityManager.DivideTransfer { divedeid = "split", charid = Soldier, entitytype = EntityType.Boss };
        // Each call with the same id counts one more piece, so two removals are needed.
        Registry.AddDivide("split", transfer);
        Registry.AddDivide("split", transfer);
        Registry.RemoveDivide("split");

        Assert.False(Registry.GetDivideDead("split", out _, out _));
        Registry.RemoveDivide("split");
        // The first answer of true hands over the type and drops and forgets the split. Asking
        // again still says dead, but with no drops and Invalid, so a caller has to keep what the
        // first call returned.
        Assert.True(Registry.GetDivideDead("split", out _, out var type));
        Assert.Equal(EntityType.Boss, type);
        Assert.True(Registry.GetDivideDead("split", out var drops, out type));
        Assert.Equal((0, EntityType.Invalid), (drops.Count, type));
    }

    [Fact]
    public void The_registry_clears_monsters_last_first_and_the_model_pool_keeps_only_what_the_row_allows()
    {
        var monsters = new[] { Spawn(), Spawn() };
        foreach (var m in monsters)
            Registry.Add(m);

        Registry.MonstersClear();
        Host.Step();
        Assert.Empty(Registry.GetEntities());
        Assert.All(monsters, m => Assert.False(m.Exists()));

        var kept = new SceneObject("Resource/Models/mushroom");
        // With a limit of 0 the pool keeps nothing, and the model is gone after the next step.
        GameLogic.EntityCache(kept, 0);
        Host.Step();
        Assert.False(kept.Exists());
    }
}
