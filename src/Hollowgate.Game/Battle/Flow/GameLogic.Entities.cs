namespace Hollowgate.Game;

// The battle's actors, the hero's bonuses and the commands sent to actors.
public static partial class GameLogic
{
    private static readonly int LineOfFire = LayerMask.Of("MapOutWall", "Bullet2Map");
    private const float ShotHalfWidth = 0.3f;

    /// <summary>The hero of the current battle; none outside one.</summary>
    public static EntityBase? Self => Release.Exists() && Release.HasEntity ? Release.Entity.Self : null;

    private static HeroAttrInfo? selfAttribute;

    /// <summary>The hero's bonuses that every battle starts from.</summary>
    public static HeroAttrInfo SelfAttribute => selfAttribute ??= new();

    /// <summary>The hero's bonuses as they stand now, made afresh for screens that show them.</summary>
    public static HeroAttrInfo SelfAttributeShow
    {
        get
        {
            var shown = new HeroAttrInfo();
            shown.Init();
            return shown;
        }
    }

    /// <summary>The combat power of the hero's bonuses as they stand now.</summary>
    public static int SelfFighting => Fighting.CalculateFighting(SelfAttributeShow.attribute);

    public static int GetElement(string? element) => (int)(element switch
    {
        "Att_Thunder" => GameBattleElementEnum.eThunder,
        "Att_Fire" => GameBattleElementEnum.eFire,
        "Att_Ice" => GameBattleElementEnum.eIce,
        "Att_Poison" => GameBattleElementEnum.ePoison,
        _ => GameBattleElementEnum.eNone,
    });

    /// <summary>The nearest target of the actor.</summary>
    public static EntityBase? FindTarget(EntityBase entity) =>
        Release.Exists() && Release.HasEntity ? Release.Entity.GetNearTarget(entity) : null;

    /// <summary>Whether the shooter's line of fire reaches the target past the walls; the target remembers the answer.</summary>
    public static bool GetCanHit(EntityBase shooter, EntityBase? target)
    {
        if (shooter.m_Body is not { } body || !target.Exists() || !target.GetMeshShow() || target.position.Y < -1f)
            return false;

        // Only the muzzle's place counts: the check turns neither the muzzle nor the shooter.
        var from = (body.LeftBullet?.Transform ?? shooter.Transform).Position;
        var to = target.position with { Y = from.Y };
        var canHit = LineOfFireClear(from, to);
        target.SetCanHit(canHit);
        return canHit;
    }

    /// <summary>Whether a shot could fly straight from one point to the other, with no stone or wall in its way.</summary>
    public static bool LineOfFireClear(Vector3 from, Vector3 to) =>
        !Cast.Ray(from, to - from, Vector3.Distance(from, to), LineOfFire).Any();

    /// <summary>
    /// Whether the hero's shots could reach a place on the ground from where the hero stands: a shot as wide as the
    /// hero's own flies there, with no stone or wall grazed on the way.
    /// </summary>
    public static bool HeroCanShootAt(Vector3 place)
    {
        if (Self is not { } hero)
            return false;

        var from = (hero.m_Body?.LeftBullet?.Transform ?? hero.Transform).Position;
        var way = place with { Y = from.Y } - from;
        var length = way.Length();
        return length < 1e-3f || !Cast.Sphere(from, ShotHalfWidth, way, length, LineOfFire).Any();
    }

    public static SceneObject? EntityGet(string path) => Release.Exists() ? Release.EntityPool.Get(path) : null;

    /// <summary>Outside a battle the model is destroyed.</summary>
    public static void EntityCache(SceneObject? o, int maxcount)
    {
        if (Release.Exists())
            Release.EntityPool.Cache(o, maxcount);
        else if (o.Exists())
            Scene.Destroy(o);
    }

    /// <summary>A buff's damage, or its heal when the amount is positive.</summary>
    public static void SendHit_Buff(EntityBase? target, EntityBase? source, long beforehit, int element, int buffid)
    {
        if (!target.Exists())
            return;

        target.ExcuteHit(new HitData
        {
            source = source,
            before_hit = beforehit,
            type = beforehit > 0 ? HitType.Add : HitType.Normal,
            sourcetype = HitSourceType.eBuff,
            element = (GameBattleElementEnum)element,
            buffid = buffid,
        });
    }

    public static void SendBuff(EntityBase? target, EntityBase? source, int buffId, float[] args)
    {
        if (target.Exists())
            target.AddBuffCommand(new GameBattleTransle.BuffStruct { entity = source, buffId = buffId, args = args });
    }
}
