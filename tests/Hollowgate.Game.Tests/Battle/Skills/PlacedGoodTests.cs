/*
 * Checks effect objects that are bound to an owner: how they are registered, released or blinked
 * on a room change, reused from the pool, and how a timed one lays debuffs. Binding goes through
 * the static CreateSkill_AttrGoodBase.Add or through Init on one part, and Remove or DeInit ends
 * it before the next owner takes over. Registration is static, so a bound object stays bound until
 * it is removed or a room change releases it. The tests move time with Step and look at the scene
 * objects afterwards.
 */
namespace Hollowgate.Game.Tests;

public sealed class PlacedGoodTests : SkillTest
{
    private const int Slow = 2301;

    public PlacedGoodTests() => UseRows(
        [new() { iBuffID = Slow, iOverType = 1, iBuffNewType = 2, iTime = 10000 }],
        [new() { iSkillID = 1, sArgs = "0|0.5" }],
        [new() { iSkillID = 1014, sDebuffs = $"{Slow}" }]);

    /// <summary>
    /// Builds an object with two parts, one on the root and one on its child "blade", so binding it
    /// through Add yields an array of two.
    /// </summary>
    private static SceneObject Good(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<CreateSkill_AttrGoodBase>();
        new SceneObject("blade", o.Transform).AddComponent<CreateSkill_AttrGoodBase>();
        return o;
    }

    // A boss's landing or strike binds its pooled effect again at every use: its parts then hold their particles and
    // meshes once each, as parts bound for the first time do.
    [Fact]
    public void A_part_bound_again_holds_its_particles_and_meshes_as_one_bound_anew()
    {
        var owner = Spawn();
        static SceneObject Landing()
        {
            var o = Good("landing");
            new SceneObject("sparks", o.Transform).AddComponent<ParticleSystem>();
            o.AddComponent<MeshRenderer>();
            return o;
        }

        // GetComponent picks the root's part on each object. One is bound, released and bound
        // again, the other bound once, so a list that DeInit or Init failed to clear would show 2
        // against 1.
        var (kept, fresh) = (Landing().GetComponent<CreateSkill_AttrGoodBase>()!, Landing().GetComponent<CreateSkill_AttrGoodBase>()!);
        kept.Init(owner, [1f]);
        kept.DeInit();
        kept.Init(owner, [1f]);
        fresh.Init(owner, [1f]);
        Assert.Equal(Parts(fresh), Parts(kept));
        Assert.Equal("1 particles, 1 meshes", Parts(kept));
    }

    /// <summary>
    /// Reads the two private lists by name through reflection. Renaming either field still compiles
    /// but makes GetField return null and the tests fail at run time.
    /// </summary>
    private static string Parts(CreateSkill_AttrGoodBase part)
    {
        static int Count(CreateSkill_AttrGoodBase part, string field) => ((ICollection)typeof(CreateSkill_AttrGoodBase)
            .GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(part)!).Count;
        return $"{Count(part, "particles")} particles, {Count(part, "meshes")} meshes";
    }

    [Fact]
    public void An_object_is_bound_once_and_a_room_change_releases_the_flagged_and_blinks_the_kept()
    {
        var (owner, other) = (Spawn(), Spawn());
        var kept = Good("kept");
        var flagged = Good("flagged");

        var parts = CreateSkill_AttrGoodBase.Add(owner, kept, false, [2f])!;
        Assert.Equal(2, parts.Length);
        // A second Add on a bound object returns null and changes nothing: the parts keep the
        // first owner and the argument 2, not 5.
        Assert.Null(CreateSkill_AttrGoodBase.Add(other, kept, true, [5f]));
        Assert.All(parts, p => Assert.Equal((owner, 2f), (p.m_Entity, p.args![0])));
        // An object without parts gives an empty array, which sets it apart from the null of an
        // object already bound.
        Assert.Empty(CreateSkill_AttrGoodBase.Add(owner, new SceneObject("bare"), false, null)!);
        CreateSkill_AttrGoodBase.Add(owner, flagged, true, null);

        // The third argument of Add decides the outcome here: true unregisters the object and
        // switches it off for good, false keeps it registered and only hides it for a while.
        CreateSkill_AttrGoodBase.OnGotoNextRoom(new CreateRoomBase.Room());
        Assert.False(CreateSkill_AttrGoodBase.IsRegistered(flagged));
        Assert.False(flagged.ActiveSelf);
        Assert.True(CreateSkill_AttrGoodBase.IsRegistered(kept));
        Assert.False(kept.ActiveSelf);

        Step(8);
        CreateSkill_AttrGoodBase.OnGotoNextRoom(new CreateRoomBase.Room()); // Starts the blink again.
        // This is 16 frames after the first room change but 8 after the second, and the object is
        // still hidden, so the wait counts from the latest change. At 14 frames it is back.
        Step(8);
        Assert.False(kept.ActiveSelf);
        Step(6);
        Assert.True(kept.ActiveSelf);

        Assert.True(CreateSkill_AttrGoodBase.Remove(kept));
        Assert.False(CreateSkill_AttrGoodBase.Remove(kept));
        // After Remove the same object can go to another owner. The existing part component is
        // bound anew, so the reference held since the first Add now shows the new owner.
        Assert.NotNull(CreateSkill_AttrGoodBase.Add(other, kept, false, null));
        Assert.Same(other, parts[0].m_Entity);
    }

    [Fact]
    public void A_pooled_landing_hurts_again_in_the_first_half_second_of_each_placement()
    {
        var landing = GameLogic.EffectGet("Effect/Boss/BossJumpHit5005")!;
        var hit = landing.GetComponent<BossJumpHit5005>()!;
        var collider = landing.GetComponent<SphereCollider>()!;
        Assert.True(collider.Enabled);
        // 36 frames carry the landing past its damaging half second, after which its collider is
        // off.
        Step(36);
        Assert.False(collider.Enabled);

        GameLogic.EffectCache(landing);
        // The pool must hand back the very same object, otherwise an enabled collider would only
        // show that a new one starts that way.
        Assert.Same(landing, GameLogic.EffectGet("Effect/Boss/BossJumpHit5005"));
        Assert.True(collider.Enabled);
        Assert.True(hit.mAliveTime < 0.1f);
    }

    [Fact]
    public void A_timed_good_debuffs_each_collider_inside_every_frame_and_goes_back_once_its_time_is_past()
    {
        var owner = Spawn();
        var target = Spawn(at: new Vector3(3, 0, 0));
        var alone = CreateSkillBase.Create(1014);
        alone.Install(owner, Tables.Skill_skill.GetBeanById(1)!, Tables.Skill_alone.GetBeanById(1014), []);
        var o = new SceneObject("good");
        var good = o.AddComponent<CreateSkill_GoodCtrlBase>();
        good.Init(owner, alone);
        // Records the target's debuff count at the moment of release, so that what the same frame
        // adds afterwards can be told apart.
        var atRelease = new List<int>();
        good.OnGoodDeInit += _ => atRelease.Add(target.GetBuffListByID(Slow).Count);
        good.mList.AddRange([target, target]); // A body of two colliders.

        Step();
        // One frame lays one debuff per list entry, and the target is entered twice, hence 2.
        Assert.Equal(2, target.GetBuffListByID(Slow).Count);
        Step(40);
        Assert.False(o.ActiveSelf);
        // Single also proves that the release was raised once in the 40 frames.
        var before = Assert.Single(atRelease);
        Assert.Equal(before + 2, target.GetBuffListByID(Slow).Count); // The frame of the release still lays them.
    }
}
