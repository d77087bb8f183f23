/*
 * Learns shipped skills on actors built from the shipped character prefab and checks what they
 * change and what they leave behind. The pool test adds and removes one skill after another on a
 * hero; the two pet tests follow a skill that brings a pet into the battle; the last sends arrow
 * debuffs from one plain actor to another. PlaceHero supplies a hero, while Spawn supplies a bare
 * EntityBase. The constructor registers AssetService before a test body runs, since the tests load
 * prefabs and icons.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

/// <summary>The skills that the shipped tables offer at a level-up, on an actor of the shipped hero row.</summary>
public sealed class ChapterSkillTests : HeroTest
{
    private const int FireArrows = 1000016;
    private const int LightningArrows = 1000019;
    private const int Regeneration = 1000021;

    public ChapterSkillTests() => AddService<AssetService>();

    /// <summary>
    /// The actor is not entered in GameLogic.Release.Entity here; a test that wants it among the
    /// battle's entities adds it itself.
    /// </summary>
    private static EntityBase Spawn(Vector3 at = default)
    {
        var o = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Character/character")!);
        o.Transform.Position = at;
        var e = o.AddComponent<EntityBase>();
        e.Init(1001);
        return e;
    }

    [Fact]
    public void Every_skill_of_the_pool_has_an_icon_and_a_name_and_is_taken_back_whole()
    {
        // The pool is the hero's: some of its skills fill records that only a hero holds.
        var e = PlaceHero(Vector3.Zero);
        var a = e.m_EntityData.attribute;
        // Taken before the first skill is learnt, as plain values, so later changes to the
        // attributes do not move the baseline.
        var before = (a.AttackValue.Value, e.m_EntityData.MaxHP, a.MoveSpeed.Value, a.CritRate.Value, e.DebuffList.Count);
        // Distinct, because several rows of the table may name the same skill.
        var pool = Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans().Select(static row => row.SkillID).Distinct().ToList();
        // Guards the loop below, which would pass without checking anything on an empty pool.
        Assert.True(pool.Count >= 20);

        foreach (var id in pool)
        {
            var row = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(id)!;
            Assert.NotNull(SpriteManager.GetSkillIcon(row.SkillIcon));
            Assert.NotEqual("", row.SkillName);
            // One skill at a time is learnt, found and forgotten. The totals are compared after
            // the loop, so a skill that leaves something behind shows there without being named.
            e.AddSkill(id);
            Assert.NotNull(e.GetSkillByID(id));
            e.RemoveSkill(id);
        }

        e.GetController<BuffCtrl>()!.OnRemove(); // The heals' own short buffs.
        Assert.Equal(before, (a.AttackValue.Value, e.m_EntityData.MaxHP, a.MoveSpeed.Value, a.CritRate.Value, e.DebuffList.Count));
    }

    [Fact]
    public void A_pet_template_without_its_pet_is_reported_and_learning_the_pet_leaves_no_copy_in_the_battle()
    {
        const int LittleFriend = 1100135;
        var hero = PlaceHero(Vector3.Zero);
        var babyId = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(LittleFriend)!.Args[0];
        var template = ResourceManager.Load<SceneObject>("Resource/CreatePet/CreatePet_" + babyId)!;
        // Removed at once and before the skill is learnt, so that the pet is made from a template
        // that already lacks its component.
        Scene.DestroyNow(template.GetComponent<EntityPetBase>());
        // Counted before learning, so a half-made pet left under the battle would raise the
        // number.
        int children = CommonGameObj.m_Battle.Transform.ChildCount;

        hero.AddSkill(LittleFriend);
        Step();

        ExpectError("CreatePet_" + babyId + " has no EntityPetBase");
        Assert.Empty(hero.m_EntityData.mBabies);
        Assert.Equal(children, CommonGameObj.m_Battle.Transform.ChildCount);
    }

    [Fact]
    public void Loyal_friend_is_offered_after_little_friend_and_teaches_the_pet_to_heal_the_hero_as_it_attacks()
    {
        const int LittleFriend = 1100135, LoyalFriend = 1100183, PetHeal = 1100171;
        var hero = PlaceHero(Vector3.Zero);
        var row = Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans().Single(r => r.SkillID == LoyalFriend);
        // Refused while little friend is unknown; the same row passes once that skill is learnt
        // below.
        Assert.False(hero.CheckPassPrevSkill(row));

        hero.AddSkill(LittleFriend);
        Assert.True(hero.CheckPassPrevSkill(row));
        hero.AddSkill(LoyalFriend);
        var pet = Assert.Single(hero.m_EntityData.mBabies);
        Assert.NotNull(pet.GetSkillByID(PetHeal));
        Assert.Null(hero.GetSkillByID(PetHeal));

        // About three attacks in ten heal the hero by 5 % of his base HP each.
        var each = (long)MathF.Ceiling(hero.m_EntityData.attribute.GetHPBase() * 0.05f);
        var heals = 0;
        for (var i = 0; i < 40; i++)
        {
            // Half of the maximum is taken off first, which leaves room for a 5 % heal to land in
            // full.
            hero.ChangeHPMust(null, -hero.m_EntityData.MaxHP / 2);
            var hurt = hero.m_EntityData.CurrentHP;
            pet.Event_OnAttack?.Invoke();
            var healed = hero.m_EntityData.CurrentHP - hurt;
            // The expected heal is rounded up: a base of 1010 HP would give 50.5 and so 51. Any
            // other amount fails, such as two heals from one attack.
            Assert.True(healed == 0 || healed == each, $"healed {healed}, not 0 or {each}");
            heals += healed > 0 ? 1 : 0;
            // Gives back a full bar before the next round, so forty losses of half the HP do not
            // kill the hero.
            hero.ChangeHPMust(null, hero.m_EntityData.MaxHP);
        }

        // Chance decides each heal. Forty attacks at three in ten give 12 on average, and the
        // range is wide enough that an unlucky run rarely fails.
        Assert.InRange(heals, 4, 22);
    }

    [Fact]
    public void Fire_arrows_burn_lightning_arrows_chain_and_regeneration_heals()
    {
        var hero = Spawn();
        // The target will stand at (0, 0, 1), so near is about 2.2 units from it and far about 20:
        // one inside the chain's reach, the other outside.
        var (near, far) = (Spawn(new Vector3(2, 0, 0)), Spawn(new Vector3(20, 0, 0)));
        GameLogic.Release.Entity.Add(near);
        GameLogic.Release.Entity.Add(far);
        hero.AddSkill(FireArrows);
        hero.AddSkill(LightningArrows);
        Assert.Equal([1101, 1104], hero.GetDebuffList());

        var target = Spawn(new Vector3(0, 0, 1));
        GameLogic.Release.Entity.Add(target);
        var full = target.m_EntityData.MaxHP;
        // Sends the debuffs by hand, in place of an arrow that hits.
        foreach (var id in hero.GetDebuffList())
            GameLogic.SendBuff(target, hero, id, []);

        Assert.True(near.m_EntityData.CurrentHP < full); // Struck by the chain at once.
        Assert.Equal(full, far.m_EntityData.CurrentHP);
        // Read after the strike, so the next check sees just the damage that comes with time.
        var afterStrike = target.m_EntityData.CurrentHP;
        Host.Run(2.1f);
        Assert.True(target.m_EntityData.CurrentHP < afterStrike); // And burnt since.

        near.AddSkill(Regeneration);
        // Near was hurt by the chain and so has HP to regain. Its HP is read after the skill is
        // learnt, so a heal given on learning would not count.
        var hurt = near.m_EntityData.CurrentHP;
        Host.Run(3.05f);
        Assert.True(near.m_EntityData.CurrentHP > hurt);
    }
}
