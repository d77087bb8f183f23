/*
 * Checks skill effects that fill a data record on the hero from their row's arguments: charged
 * shot, drag, room heal, extra attributes and body touch. Learning a skill installs its effect,
 * ModifyAttr changes one argument by its index, and forgetting the skill switches the record off
 * or clears it. Several of these effects accept only an EntityHero, so the tests build a bare one
 * with Hero and use Spawn for the actor that must be refused. Expected errors are matched with
 * ExpectError right after the call that logs them.
 */
namespace Hollowgate.Game.Tests;

public sealed class RecordEffectTests : SkillTest
{
    /// <summary>
    /// Skill row ids. Effect 10008 has no skill row, and its test installs it by hand.
    /// </summary>
    private const int Charge = 1, Heal = 4, Extra = 5, Drag = 6;
    private const int Weak = 2302;

    public RecordEffectTests() => UseRows(
        [
            new() { iBuffID = Weak, iOverType = 0, iBuffNewType = 2 },
        ],
        [
            new() { iSkillID = Charge, sEffects = "10001" },
            new() { iSkillID = Heal, sEffects = "10002" },
            new() { iSkillID = Extra, sEffects = "10004" },
            new() { iSkillID = Drag, sEffects = "10009" },
        ],
        [
            new() { iSkillID = 10001, sArgs = "1|5|1;2|3|150" },
            new() { iSkillID = 10008, sArgs = $"2000|2;{Weak}" },
            new() { iSkillID = 10002, sArgs = "1|HPRecover% + 10" },
            new() { iSkillID = 10004, sArgs = $"{Weak}|CritRate + 10" },
            new() { iSkillID = 10009, sArgs = "2|3000|1000|3|150|1" },
        ]);

    /// <summary>
    /// A hero with just enough data to take a skill: it belongs to its own entity data and has 100
    /// of 100 HP.
    /// </summary>
    private static EntityHero Hero()
    {
        var hero = new SceneObject("hero").AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100 };
        return hero;
    }

    /// <summary>
    /// Each skill row here names a single effect, so the first one is the charge effect.
    /// </summary>
    private static CreateSkill_10001 Store(EntityBase owner) => (CreateSkill_10001)owner.GetSkillByID(Charge)!.effects[0];

    [Fact]
    public void The_charged_shot_is_filled_from_five_arguments_and_a_new_maximum_keeps_the_charge_within_it()
    {
        var hero = Hero();
        var told = new List<(int, int)>();
        hero.OnAttackStoreUpdate += (max, cur) => told.Add((max, cur));
        hero.AddSkill(Charge);
        var d = hero.mAttackStoreData;
        // The row "1|5|1;2|3|150" gives trigger 1, maximum 5, offsets 1 and 2, 3 bullets and 150
        // as a factor of 1.5. The other values come without an argument.
        Assert.Equal((AttackStoreTrigTimeEvent.Attack, 5, 1, 2, 3, 1.5f, true, 0f, true),
            (d.mTrigEvent, d.mMaxLev, d.mOffsetMin, d.mOffsetMax, d.mBulletNum, d.mFactor, d.mContinus, d.mAttackBackRatio, d.mEnable));

        // Set directly, which tells no listener. Lowering the maximum to 3 then pulls the full
        // charge of 5 down with it.
        d.mCurLev = 5;
        Store(hero).ModifyAttr(1, "3");
        Assert.Equal((3, 3), (d.mMaxLev, d.mCurLev));
        d.mCurLev = 1;
        // A maximum of 0 is not taken: it stays 3, and the charge rises from 1 to 3.
        Store(hero).ModifyAttr(1, "0");
        Assert.Equal(3, d.mCurLev);
        Store(hero).ModifyAttr(5, "1");
        ExpectError("[SkillAlone10001] OnModifyAttr attrIdx out of range, attrIdx = 5");
        Store(hero).ModifyAttr(1, "4.5"); // No whole number: the change is refused with the row named.
        ExpectError("Table Skill_skill, row 1, effect CreateSkill_10001: ");
        Assert.Equal((3, 3), (d.mMaxLev, d.mCurLev));

        hero.RemoveSkill(Charge);
        Assert.False(d.mEnable);
        // Learning, the two accepted changes and forgetting each report once as (maximum, charge).
        // The out-of-range index and the refused "4.5" report nothing.
        Assert.Equal([(5, 0), (3, 3), (3, 3), (0, 0)], told);
    }

    [Fact]
    public void The_drag_strength_is_read_whole_at_install_and_may_change_to_a_fraction()
    {
        var hero = Hero();
        hero.AddSkill(Drag);
        // The record is held from before the change, so the new factor must be written into this
        // same object and not into a replacement.
        var record = hero.mDragBulletData!;
        Assert.Equal(1f, record.mDragFactor);
        hero.GetSkillByID(Drag)!.effects[0].ModifyAttr(5, "1.5");
        Assert.Equal(1.5f, record.mDragFactor);
        hero.RemoveSkill(Drag);
    }

    [Fact]
    public void Hero_records_on_another_actor_are_refused_and_stay_inert()
    {
        // A wounded monster that clears a room of the heal's own kind: no listener joins, and its life stays.
        var monster = Spawn();
        var wounded = monster.m_EntityData.MaxHP / 2;
        monster.m_EntityData.CurrentHP = wounded;
        // Adding a handler to a delegate makes a new object, so the Same check below fails if the
        // refused install subscribed anything.
        var listeners = monster.OnPassRoom;
        monster.AddSkill(Heal);
        ExpectError("[SkillAlone10002] OnInstall m_Entity is not EntityHero");
        Assert.Same(listeners, monster.OnPassRoom);
        monster.OnPassRoom?.Invoke(LayerRecoverCheckType.Monster);
        Assert.Equal(wounded, Hp(monster));
        Assert.Null(((CreateSkill_10002)monster.GetSkillByID(Heal)!.effects[0]).mEffRecover);
        monster.RemoveSkill(Heal);
        ExpectError("[SkillAlone10002] OnUninstall m_Entity is not EntityHero");

        monster.AddSkill(Charge);
        ExpectError("[SkillAlone10001] OnInstall m_Entity is not EntityHero");
        // The skill stays on the monster although its install was refused, so later changes and
        // the removal still reach the effect, and each must refuse with its own message.
        Store(monster).ModifyAttr(0, "2");
        ExpectError("[SkillAlone10001] OnModifyAttr m_Entity is not EntityHero");
        monster.RemoveSkill(Charge);
        ExpectError("[SkillAlone10001] OnUninstall m_Entity is not EntityHero");
    }

    [Fact]
    public void A_body_touch_gives_its_buffs_at_most_once_per_cooldown_after_a_short_warning()
    {
        GameLogic.InGame = true;
        new SceneObject("backgroundmusic", new SceneObject("CameraManager").Transform).AddComponent<SoundSource>();
        var sound = new SceneObject("Sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        var monster = Spawn(at: new Vector3(1, 0, 0));
        var body = Hero();
        var alone = new CreateSkill_10008();
        // The empty skill row carries no arguments, so the cooldown of 2000 ms and the buff come
        // from effect row 10008.
        alone.Install(body, new Cfg_Skill(), Cfg_Local_MgrManager.Instance.Skill_alone.GetBeanById(10008), []);
        var triggers = new List<float>();
        // With a 2 s cooldown, the touch at 1 s is too early in the battle, 2.5 triggers, 3 comes
        // only 0.5 s later and is ignored, and 5 triggers again.
        foreach (var at in new[] { 1f, 2.5f, 3f, 5f })
        {
            // Runs up to an absolute time, so frames already spent do not shift the touches.
            Host.Run(at - Updater.AliveTime);
            var before = alone.mLastTrigTime;
            body.OnBodyHitAction?.Invoke(monster);
            if (alone.mLastTrigTime != before)
                triggers.Add(at);

            // The buffs follow the warning 0.3 s later.
            Assert.Equal(at >= 3f, monster.GetBuffByID(Weak) != null);
        }

        Assert.Equal([2.5f, 5f], triggers, (a, b) => MathF.Abs(a - b) < 0.05f);
        alone.Uninstall();
        Assert.Empty(alone.mDataList);
    }

    [Fact]
    public void Extra_attributes_join_the_list_on_each_install_and_need_a_marked_target()
    {
        var modifier = new SkillExtraAttrModifier();
        modifier.Init(["7", "Attack + 1;CritRate + 2"]);
        // A second Init replaces the buff id, 7 by 8, but adds to the attribute list: 2 + 1 = 3.
        // The third, with one argument, is refused before it changes anything.
        modifier.Init(["8", "HPMax + 3"]);
        Assert.Equal((8, 3), (modifier.mTargetBuffID, modifier.mAttrValueList.Count));
        modifier.Init(["9"]);
        ExpectError("[SkillExtraAttrModifier] Init argArr.Length < 2");
        Assert.Equal(8, modifier.mTargetBuffID);

        var shooter = Spawn();
        var target = Spawn(at: new Vector3(2, 0, 0));
        shooter.AddSkill(Extra);
        var own = shooter.m_EntityData.mSkillExtraAttrModifier;
        // The extra attributes count only against a target that carries buff 2302, so the same
        // target fails before the buff and passes after it.
        Assert.False(own.Applies(target));
        Buff(target, Weak, shooter);
        Assert.True(own.Applies(target));
        ((CreateSkillBase)shooter.GetSkillByID(Extra)!.effects[0]).ModifyAttr(1, "");
        Assert.Empty(own.mAttrValueList);
        shooter.RemoveSkill(Extra);
        Assert.Equal(0, own.mTargetBuffID);
    }
}
