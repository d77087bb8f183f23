namespace Hollowgate.Game.Tests.Weapons;

/// <summary>
/// A battle's managers, an open floor and a shot kind 1001 that flies 10 units a second for 20 units, on the shipped
/// bullet object. Frames are a sixtieth of a second.
/// </summary>
public abstract class BulletTest : TableTest
{
    protected const int Shot = 1001;

    protected BulletTest()
    {
        Use(Rows());
        Add<ReleaseManager>();
    }

    protected static EntityManager Entities => GameLogic.Release.Entity;

    protected virtual TAllGameCfg Rows() => new() { reptWeapon_weapon = [Row(Shot)] };

    protected static TWeapon_weapon Row(int id, float speed = 10, float distance = 20, int special = 0, int ballistic = 0,
        float randomAngle = 0, int aliveTime = 0) => new()
        {
            iAliveTime = aliveTime,
            iWeaponID = id,
            iSpecialAttribute = special,
            sSpeed = Cells(speed),
            sDistance = Cells(distance),
            sRandomAngle = Cells(randomAngle),
            iBallistic = ballistic,
            sModelScale = "1",
            sAttackSpeed = "1",
            sBackRatio = "1",
            sRotateSpeed = "0",
        };

    /// <summary>An actor with a body on layer Player, with 1000 HP and the attack given.</summary>
    protected internal static EntityBase Actor(Vector3 at, long attack = 100, EntityType type = EntityType.Soldier, string traits = "")
    {
        var o = new SceneObject(type.ToString()) { Layer = LayerManager.Player };
        o.Transform.Position = at;
        o.AddComponent<CapsuleCollider>().Radius = 0.4f;
        var actor = type == EntityType.Hero ? o.AddComponent<EntityHero>() : o.AddComponent<EntityBase>();
        actor.m_Data = new Cfg_Char { CharID = type == EntityType.Hero ? 1001 : 2001 };
        actor.SetEntityType(type);
        actor.m_EntityData = new EntityData
        {
            m_Entity = actor,
            attribute = new EntityAttrBase(),
            attribute_Attack = new EntityAttrBase(),
            CurrentHP = 1000,
            MaxHP = 1000,
        };
        actor.m_EntityData.attribute.AttackValue.InitValueCount(attack);
        foreach (var trait in traits.Split('|', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(actor.m_EntityData.attribute.Excute(trait), trait);

        if (type == EntityType.Hero)
            Entities.SetSelf(actor);
        else
            Entities.m_EntityList.Add(actor);

        return actor;
    }

    /// <summary>A wall of the room's outer ring, across the x axis at depth <paramref name="z"/>.</summary>
    protected internal static SceneObject Wall(float z)
    {
        var wall = new SceneObject("wall") { Layer = LayerManager.MapOutWall };
        wall.Transform.Position = new Vector3(0, 0.5f, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 2, 1);
        return wall;
    }

    protected static BulletBase Fire(EntityBase? shooter, Vector3 at, float yaw = 0, int id = Shot) =>
        GameLogic.Release.Bullet.CreateBullet(shooter, id, at, yaw)!;

    /// <summary>Hands every command to the damage model and keeps what it makes of each hit.</summary>
    protected sealed class Hurt : EntityAttackedBase
    {
        public readonly List<HitData> Hits = [];
        public readonly List<GameBattleTransle.BuffStruct> Buffs = [];

        public static Hurt On(EntityBase actor)
        {
            var hurt = new Hurt();
            hurt.SetEntity(actor);
            actor.ctrlsList.Add(hurt);
            return hurt;
        }

        public override void ExcuteCommend(GameBattleActType id, object action)
        {
            if (action is HitData hit)
                Hits.Add(m_Entity.m_EntityData.GetHurt(hit));
            else if (action is GameBattleTransle.BuffStruct buff)
                Buffs.Add(buff);
        }
    }

    private static string Cells(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
