namespace Hollowgate.Game.Tests;

/// <summary>A battle's managers and a soldier row on a real model, for actors built from the shared character template.</summary>
public abstract class EntityTest : TableTest
{
    protected const int Soldier = 3001;
    protected const int Boss = 5001;
    protected const int Heal = 3100010;

    protected EntityTest()
    {
        Use(new()
        {
            reptCharacter_Char =
            [
                Row(Soldier, (int)EntityType.Soldier, "mushroom"),
                Row(Boss, (int)EntityType.Boss, "golem"),
            ],
            reptFx_fx =
            [
                new() { iFxID = Heal, sPath = "Effect/Battle/Heal", iNode = 4 },
                new() { iFxID = 3100012, sPath = "Effect/Battle/Reborn", iNode = 4 },
            ],
            reptCurve_curve = [new() { iID = 100018, sValues = "0;0.2;0;0|0.6;0.3;0.4;0.4|1;1;0;0" }],
        });
        Add<ReleaseManager>();
        // The HP bars hang under the interface's in-battle layer.
        new SceneObject("HPParent", AddTipLayers().Transform.Find("InGame")).AddComponent<UiRect>();
    }

    protected static EntityManager Registry => GameLogic.Release.Entity;

    protected static TCharacter_Char Row(int id, int type, string model, int hp = 100) => new()
    {
        iID = id,
        iTypeID = type,
        sModelID = model,
        iHP = hp,
        iSpeed = 100,
        iQuality = 2,
        sBackRatio = "1",
        sBodyScale = "1",
        sActionSpeed = "1|1|1|1|1|1|1|1|1|1",
        iCache = 1,
        iHittedEffectID = Heal,
    };

    /// <summary>The shared template with the base actor class on it, placed and set up.</summary>
    protected static EntityBase Spawn(int id = Soldier, Vector3 at = default)
    {
        var template = ResourceManager.Load<SceneObject>("Resource/Character/character");
        Assert.NotNull(template);
        var o = Scene.Instantiate(template);
        o.Transform.Position = at;
        var entity = o.AddComponent<EntityBase>();
        entity.Init(id);
        return entity;
    }

    /// <summary>An actor on the hero's side, registered as the battle's hero once it is set up.</summary>
    protected static EntityBase SpawnHero()
    {
        var hero = Spawn();
        hero.SetEntityType(EntityType.Hero);
        Registry.SetSelf(hero);
        return hero;
    }

    protected static void Hit(EntityBase target, long hp, HitSourceType kind = HitSourceType.eTrap) =>
        target.ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once, new HitData { before_hit = hp, sourcetype = kind });
}
