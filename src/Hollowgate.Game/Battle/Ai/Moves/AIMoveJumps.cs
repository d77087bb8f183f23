namespace Hollowgate.Game;

/// <summary>
/// A level slide over stones and water to a free cell on the entity's row or column, <c>rangemin</c> to
/// <c>rangemax</c> cells away, that sends four bullets out diagonally where it stops.
/// </summary>
public class AIMove1053 : AIMoveJump
{
    private const int flyframe = 60;
    private const int BulletID = 5077;
    private readonly int rangemin;
    private readonly int rangemax;
    /// <summary>Whether this run's four bullets are out; every start clears it.</summary>
    protected bool bAttack;

    public AIMove1053(EntityBase entity, int rangemin, int rangemax)
        : this(entity, 0.3f, 0.7f)
    {
        this.rangemin = rangemin;
        this.rangemax = rangemax;
    }

    protected AIMove1053(EntityBase entity, float flight, float stay)
        : base(entity)
    {
        alltime = flight;
        Stay = stay;
    }

    /// <summary>How long it stays after the slide.</summary>
    protected float Stay { get; }

    protected override void OnInitBase()
    {
        delaytime = Updater.AliveTime + 0.15f;
        startpos = m_Entity.position;
        bAttack = false;
        var map = GameLogic.Release.MapCreatorCtrl;
        var d = KfMath.RandomBool();
        if (!map.RandomItemLine(m_Entity, d, rangemin, rangemax, out endx, out endz)
            && !map.RandomItemLine(m_Entity, !d, rangemin, rangemax, out endx, out endz))
        {
            End();
            return;
        }

        Slide();
    }

    /// <summary>Starts the slide to the landing point: over the obstacles, facing where it goes.</summary>
    protected void Slide()
    {
        var (perendx, perendz) = ((endx - startpos.X) / flyframe, (endz - startpos.Z) / flyframe);
        m_Entity.SetObstacleCollider(false);
        m_Entity.m_AniCtrl?.SendEvent("Skill");
        var dir = new Vector3(perendx, 0f, perendz);
        m_MoveData.angle = Utils.getAngle(dir.X, dir.Z);
        m_MoveData.direction = dir;
        RotateHero(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now < delaytime)
            return;

        var landed = delaytime + alltime;
        if (now <= landed)
        {
            OnFly(now);
            return;
        }

        if (!bAttack)
        {
            bAttack = true;
            var from = m_Entity.position + new Vector3(0f, 1f, 0f);
            foreach (var angle in (ReadOnlySpan<float>)[45f, 135f, 225f, 315f])
                GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletID, from, angle);
        }

        if (now > landed + Stay)
            End();
    }

    // Restores the entity's own flying flags, also for a run that never took off.
    protected override void OnEnd()
    {
        if (m_Entity.Exists())
            m_Entity.SetObstacleCollider(true);
    }
}

/// <summary>A slower slide onto the hatred target's position, with the same four bullets and a longer stay.</summary>
public class AIMove1054 : AIMove1053
{
    private bool slowed;

    public AIMove1054(EntityBase entity)
        : base(entity, 0.6f, 1.1f)
    {
    }

    protected override void OnInitBase()
    {
        var target = m_Entity.m_HatredTarget;
        if (target == null)
        {
            End();
            return;
        }

        bAttack = false;
        m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", -0.5f);
        slowed = true;
        delaytime = Updater.AliveTime + 0.4f;
        startpos = m_Entity.position;
        (endx, endz) = (target.position.X, target.position.Z);
        Slide();
    }

    // Speeds the clip up again only by what this run slowed it.
    protected override void OnEnd()
    {
        if (slowed)
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", 0.5f);

        slowed = false;
        base.OnEnd();
    }
}

/// <summary>A leap onto the hero that leaves a bullet at its feet when it ends.</summary>
public class AIMove1055 : AIMoveJump
{
    private const int BulletID = 5095;

    public AIMove1055(EntityBase entity)
        : base(entity)
    {
        alltime = 0.4f;
        g = 5f;
    }

    protected override void OnInitBase()
    {
        delaytime = Updater.AliveTime + 0.2f;
        startpos = m_Entity.position;
        var landing = GameLogic.Self.Exists() ? GameLogic.Self.position : startpos;
        (endx, endz) = (landing.X, landing.Z);
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }

    protected override void OnUpdate() => LeapUpdate();

    protected override void OnEnd()
    {
        if (!CanStrike)
            return;

        Land();
        var from = m_Entity.m_Body?.FootMask?.Transform.Position ?? m_Entity.position;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletID, from, 0f);
    }
}

/// <summary>A short hop onto the next cell of the path to the hero, or onto a free neighbouring cell.</summary>
public class AIMove1015 : AIMoveJump
{
    public AIMove1015(EntityBase entity)
        : base(entity)
    {
        alltime = 0.6f;
        g = 3f;
    }

    protected override void OnInitBase()
    {
        delaytime = Updater.AliveTime + 0.15f;
        startpos = m_Entity.position;
        var target = GameLogic.Self;
        var map = GameLogic.Release.MapCreatorCtrl;
        var path = target.Exists() ? GameLogic.Release.Path.FindingPath(startpos, target.position) : [];
        var landing = path.Count > 0 ? map.GetWorldPosition(path[0].x, path[0].y) : RandomItem(map);
        (endx, endz) = (landing.X, landing.Z);
        RotateHero(Utils.getAngle(endx - startpos.X, endz - startpos.Z));
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }

    /// <summary>A free cell beside the entity's own, or where it stands when there is none.</summary>
    private Vector3 RandomItem(MapCreator map)
    {
        var cell = map.GetRoomXY(m_Entity.position);
        var grid = map.GetFindPathRect();
        var free = new List<Vector2Int>(4);
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(-1, 0), (0, -1), (0, 1), (1, 0)])
        {
            var (x, y) = (cell.x + dx, cell.y + dy);
            if (x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1) && grid[x, y] == 0)
                free.Add(new Vector2Int(x, y));
        }

        if (free.Count == 0)
            return m_Entity.position;

        var pick = free[GameLogic.Random(0, free.Count)];
        return map.GetWorldPosition(pick.x, pick.y);
    }

    protected override void OnUpdate() => LeapUpdate();
}
