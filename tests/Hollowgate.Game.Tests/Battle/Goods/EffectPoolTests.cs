/*
 * Checks the reuse of effect objects through two pools: the general one behind GameLogic.EffectGet
 * and EffectCache, and the room's own at GameLogic.Release.MapEffect. Nearly all tests take copies
 * of a template, give them back, and compare instances on the next ask to see whether an old copy
 * or a new one came out. Stepping frames drives what depends on time, such as the trimming of idle
 * copies and the return of bursts that have played out. The last tests go through
 * LoadResourceBattle, which hands out effects already placed under a holder.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class EffectPoolTests : TableTest
{
    private const string Stone = "Resource/Goods/1001";

    public EffectPoolTests() => Add<ReleaseManager>();

    [Fact]
    public void The_effect_pool_hands_a_returned_object_out_again_and_keeps_it_once()
    {
        var first = GameLogic.EffectGet(Stone)!;
        GameLogic.EffectCache(first);
        // Were the second return queued as well, two later asks would hand one object to two
        // users; the last assertion guards against that.
        GameLogic.EffectCache(first);

        Assert.False(first.ActiveSelf);
        Assert.Same(first, GameLogic.EffectGet(Stone));
        Assert.True(first.ActiveSelf);
        // A copy comes out active but far off at x = 10000, so whoever asks for it has to place
        // it.
        Assert.Equal(new Vector3(10000, 0, 0), first.Transform.LocalPosition);
        Assert.NotSame(first, GameLogic.EffectGet(Stone));
    }

    [Fact]
    public void A_pooled_object_destroyed_by_its_owner_is_skipped_and_a_missing_template_answers_null()
    {
        var first = GameLogic.EffectGet(Stone)!;
        GameLogic.EffectCache(first);
        // The destroyed object is still in the pool's keeping here, so the next ask has to pass
        // over it.
        Scene.DestroyNow(first);

        Assert.NotNull(GameLogic.EffectGet(Stone));
        Assert.Null(GameLogic.EffectGet("Resource/Goods/none"));
        // Asked twice, because the first failure must not leave anything behind that changes the
        // second answer.
        Assert.Null(GameLogic.EffectGet("Resource/Goods/none"));
    }

    [Fact]
    public void A_key_left_idle_keeps_five_objects_after_190_seconds_and_one_fewer_every_10_seconds_after_200()
    {
        var copies = Enumerable.Range(0, 8).Select(_ => GameLogic.EffectGet(Stone)!).ToList();
        copies.ForEach(GameLogic.EffectCache);

        // At 60 frames a second this is 189 s, just short of the first trim. The next steps reach
        // 195 s, where 8 have become 5, and 227 s, where 210 s and 220 s have taken one each and
        // left 3.
        Step(60 * 189);
        Assert.Equal(8, copies.Count(o => o.Exists()));
        Step(60 * 6);
        Assert.Equal(5, copies.Count(o => o.Exists()));
        Step(60 * 32);
        Assert.Equal(3, copies.Count(o => o.Exists()));
    }

    [Fact]
    public void A_room_effect_goes_back_to_the_room_pool_and_a_sweep_takes_each_copy_back_once()
    {
        var pool = GameLogic.Release.MapEffect;
        var a = pool.Get(Stone)!;
        var b = pool.Get(Stone)!;
        Assert.True(pool.check_is_map_effect(a));
        Assert.False(pool.check_is_map_effect(GameLogic.EffectGet(Stone)));

        pool.MapCache();
        // The second sweep finds no copy out and must not queue the two again.
        pool.MapCache();
        Assert.False(pool.check_is_map_effect(a));
        GameLogic.EffectCache(a); // A user giving back its copy after the sweep.

        Assert.False(a.ActiveSelf);
        Assert.False(pool.IsInUse(a));
        // Still under the room pool's parent, so the late EffectCache did not move the copy into
        // the general pool.
        Assert.Equal(CommonGameObj.m_PoolMapParent, a.Transform.Parent);
        // Only two copies are idle, so the third ask has to make one. Had a or b been queued
        // twice, the three would not be distinct.
        var again = new[] { pool.Get(Stone), pool.Get(Stone), pool.Get(Stone) };
        Assert.Equal(3, again.Distinct().Count());
        Assert.Contains(a, again);
        Assert.Contains(b, again);
    }

    [Fact]
    public void The_room_pool_queues_fifteen_idle_copies_of_a_key_and_keeps_those_beyond_for_the_next_asks()
    {
        var pool = GameLogic.Release.MapEffect;
        var copies = Enumerable.Range(0, 16).Select(_ => pool.Get(Stone)!).ToList();

        copies.ForEach(pool.Cache);
        Step();

        Assert.All(copies, o => Assert.True(o.Exists()));
        var again = Enumerable.Range(0, 16).Select(_ => pool.Get(Stone)!).ToList();
        // The sixteenth copy, which found the queue full, comes out first; the fifteen queued ones
        // follow in the order they were given back.
        Assert.Equal([copies[15], .. copies.Take(15)], again);
        Assert.DoesNotContain(pool.Get(Stone), copies); // Only now is a copy made anew.
    }

    [Fact]
    public void Copies_back_beyond_fifteen_are_taken_back_by_asks_of_their_frame_and_the_idle_ones_wait_for_the_next()
    {
        var pool = GameLogic.Release.MapEffect;
        var copies = Enumerable.Range(0, 17).Select(_ => pool.Get(Stone)!).ToList();
        copies.ForEach(pool.Cache);
        pool.Cache(copies[16]); // Given back twice.

        // Copies 15 and 16 are beyond the queue's fifteen. Asked for in the same frame, they come
        // out last in, first out, and the double return of 16 does not bring it out twice.
        var again = new[] { pool.Get(Stone)!, pool.Get(Stone)! };
        Step();

        Assert.Equal([copies[16], copies[15]], again);
        // The step must not put away copies that were taken again in the meantime.
        Assert.All(again, o => Assert.True(o.ActiveSelf && pool.IsInUse(o)));
        Assert.All(copies, o => Assert.True(o.Exists()));
        // With 15 and 16 in use, fifteen asks empty the queue in order and the sixteenth gets a
        // new copy.
        var next = Enumerable.Range(0, 16).Select(_ => pool.Get(Stone)!).ToList();
        Assert.Equal(copies.Take(15), next.Take(15));
        Assert.DoesNotContain(next[15], copies);
    }

    // The creatures' bursts that their scripts play and never hear of again: a split, a vanishing or a return, a strike on
    // a creature, a frost mole or a great digger breaking out and digging down. Each goes back to the room's pool by itself
    // once its last flake has gone, so that the next one of its kind is the same copy playing from the start, instead of a
    // copy made anew while the old ones stay out, for as long as the room lasts.
    [Theory]
    [InlineData(3100008)]
    [InlineData(3100009)]
    [InlineData(3100018)]
    [InlineData(3100020)]
    [InlineData(3100027)]
    [InlineData(3100028)]
    [InlineData(3100029)]
    [InlineData(3100030)]
    public void A_creature_s_burst_goes_back_to_the_room_pool_once_it_has_played_out_and_plays_again_from_there(int fxId)
    {
        var pool = GameLogic.Release.MapEffect;
        var first = GameLogic.PlayEffect(fxId, Vector3.Zero)!;
        var flakes = first.GetComponent<ParticleSystem>()!;
        var showing = false;
        for (var frame = 0; frame < 300 && first.ActiveSelf; frame++)
        {
            // Read before the step, so after the loop it tells whether flakes were alive in the
            // last frame before the burst went back. If so, the burst would have been cut short on
            // screen.
            showing = flakes.IsAlive();
            Step();
        }

        Assert.False(first.ActiveSelf, "still out after 5 s");
        Assert.False(pool.IsInUse(first));
        Assert.False(showing, "flakes still showing as it went back");

        var again = GameLogic.PlayEffect(fxId, Vector3.Zero);
        // One frame lets the replay emit; live particles then show that it started over rather
        // than staying in its finished state.
        Step();
        Assert.Same(first, again);
        Assert.True(flakes.Particles.Length > 0);
    }

    [Fact]
    public void The_battle_finds_each_of_its_small_effects_and_puts_it_under_the_holder_reset()
    {
        var holder = new SceneObject("Holder");
        // The holder stands away from the origin, so an effect left at its world position would
        // not have a local position of zero.
        holder.Transform.Position = new Vector3(3, 0, 2);
        var load = LoadResourceBattle.Instance;
        var found = new[]
        {
            load.GetFootCircle(holder.Transform),
            load.GetHead_Pet(holder.Transform),
            load.GetFoodEquipEffect_Equip(holder.Transform, 4),
            load.GetFoodEquipEffect_EquipExp(holder.Transform),
        };

        Assert.All(found, o =>
        {
            Assert.NotNull(o);
            Assert.Same(holder.Transform, o.Transform.Parent);
            Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        });
    }

    [Fact]
    public void An_effect_asked_for_a_component_it_lacks_goes_back_to_the_pool_and_answers_none()
    {
        Assert.Null(LoadResourceBattle.Instance.Get<Camera>(Stone));
        ExpectError(Stone + " has no Camera");

        var again = GameLogic.EffectGet(Stone)!;
        // A copy carries its path as its name. One such node, idle ones included, means that the
        // failed request's copy was reused and none was left lying about.
        Assert.Equal(1, Scene.FindAll<Transform>(includeInactive: true).Count(node => node.SceneObject.Name == Stone));
        Assert.True(again.ActiveSelf);
    }
}
