/*
 * Gives battle tests a small world to work in. A derived class calls UseRows first, which loads
 * the tables and then adds the ReleaseManager, and after that Spawn builds creatures that read
 * those rows. Buff and the other helpers act on a spawned entity or read its state.
 */
namespace Hollowgate.Game.Tests;

/// <summary>A battle's managers, a soldier and a boss on real models, and the skill and buff rows a test brings.</summary>
public abstract class SkillTest : TableTest
{
    protected const int Soldier = 3001;

    /// <summary>
    /// The soldier's character row is put in whatever the caller passes, and a list left out
    /// becomes an empty table rather than null.
    /// </summary>
    protected void UseRows(TBuff_alone[] buffs, TSkill_skill[]? skills = null, TSkill_alone[]? alones = null, TFx_fx[]? fx = null,
        TWeapon_weapon[]? weapons = null)
    {
        Use(new()
        {
            reptCharacter_Char = [Row(Soldier, (int)EntityType.Soldier, "mushroom")],
            reptBuff_alone = [.. buffs],
            reptSkill_skill = [.. skills ?? []],
            reptSkill_alone = [.. alones ?? []],
            reptFx_fx = [.. fx ?? []],
            reptWeapon_weapon = [.. weapons ?? []],
        });
        Add<ReleaseManager>();
    }

    /// <summary>
    /// The 1000 HP set here is the figure that the damage checks of derived tests count down from.
    /// </summary>
    private static TCharacter_Char Row(int id, int type, string model) => new()
    {
        iID = id,
        iTypeID = type,
        sModelID = model,
        iHP = 1000,
        iSpeed = 100,
        iQuality = 2,
        sBackRatio = "1",
        sBodyScale = "1",
        sActionSpeed = "1|1|1|1|1|1|1|1|1|1",
        iCache = 1,
    };

    /// <summary>
    /// Works on the shared character template. The position is set before Init, and the entity is
    /// not passed to GameLogic.Release.Entity here; tests do that themselves where a skill has to
    /// find it.
    /// </summary>
    protected static EntityBase Spawn(int id = Soldier, Vector3 at = default)
    {
        var o = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/Character/character")!);
        o.Transform.Position = at;
        var entity = o.AddComponent<EntityBase>();
        entity.Init(id);
        return entity;
    }

    protected static void Buff(EntityBase target, int id, EntityBase? source = null) => GameLogic.SendBuff(target, source, id, []);

    protected static long Hp(EntityBase e) => e.m_EntityData.CurrentHP;

    protected static BuffCtrl Buffs(EntityBase e) => e.GetController<BuffCtrl>()!;
}
