namespace Hollowgate.Game;

/// <summary>A jump at the hero, or at a free cell nearby when the hero is farther than <c>findrange</c>; it strikes on landing.</summary>
public class MonsterAction_100101(EntityBase entity, float findrange) : AIMoveBase(entity)
{
    private const float Windup = 0.15f;
    private const float alltime = 0.8f;
    private const float g = 3f;
    private readonly float findrange = findrange;
    private float delaytime;
    private Vector3 startpos;
    private float endx;
    private float endz;

    protected override void OnInitBase()
    {
        delaytime = Updater.AliveTime + Windup;
        startpos = m_Entity.position;
        var target = GameLogic.Self;
        if (target.Exists() && Vector3.Distance(target.position, startpos) < findrange)
            (endx, endz) = (target.position.X, target.position.Z);
        else
            GameLogic.Release.MapCreatorCtrl.RandomItem(m_Entity, 3, out endx, out endz);

        RotateHero(Utils.getAngle(endx - startpos.X, endz - startpos.Z));
        m_Entity.m_AniCtrl?.SendEvent("Skill");
    }

    protected override void OnUpdate()
    {
        var now = Updater.AliveTime;
        if (now < delaytime)
            return;

        if (now >= delaytime + alltime)
        {
            var p = m_Entity.position;
            m_Entity.SetPosition(new Vector3(p.X, 0f, p.Z));
            End();
            return;
        }

        var t = (now - delaytime) / alltime;
        var h = startpos.Y + g - (12f * (t - 0.5f) * (t - 0.5f));
        m_Entity.SetPosition(new Vector3(startpos.X + (t * (endx - startpos.X)), h, startpos.Z + (t * (endz - startpos.Z))));
    }

    // Also after a stun or a force end: the landing strike always comes.
    protected override void OnEnd1()
    {
        base.OnEnd1();
        if (!m_Entity.Exists())
            return;

        m_Entity.ChangeWeapon(m_Entity.m_Data.WeaponID);
        m_Entity.m_Weapon?.Attack([]);
    }
}

/// <summary>A stroll in a random direction for min to max ms (max -1: exactly min).</summary>
public class MonsterAction_100102(EntityBase entity, int min, int max) : AIMoveBase(entity)
{
    private readonly int min = min;
    private readonly int max = max == -1 ? min : max;
    private float Move_NextTime;
    private float Move_NextDurationTime;
    private float Move_NextX;
    private float Move_NextY;

    protected override void OnInitBase() => RandomNextMove();

    protected virtual void RandomNextMove()
    {
        Move_NextTime = Updater.AliveTime;
        Move_NextDurationTime = GameLogic.Random(min / 1000f, max / 1000f);
        var x = GameLogic.Random(-1f, 1f);
        var y = GameLogic.Random(-1f, 1f);
        var d = new Vector2(x, y);
        d = d == Vector2.Zero ? RandomDirection() : Vector2.Normalize(d);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
    }

    protected override void OnUpdate()
    {
        if (m_Entity.m_AttackCtrl?.GetAttacking() == true)
            return;

        if (Updater.AliveTime >= Move_NextTime + Move_NextDurationTime)
        {
            End();
            return;
        }

        if (MoveCtrl?.GetMoving() == true)
        {
            AIMoving();
            return;
        }

        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY);
        RotateHero(m_MoveData.angle);
        AIMoveStart();
    }

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>A dash of 5 to 7 units in a random direction that is not blocked within 2, playing its own clip.</summary>
public class MonsterAction_100104(EntityBase entity, string animatName) : AIMoveBase(entity)
{
    private const float randomDisMin = 5f;
    private const float randomDisMax = 7f;
    private const float MinClear = 2f;
    private const float Behind = 0.1f;
    private readonly string _animatName = animatName;
    private float movedis;
    private float alldis;
    private int randomcount;
    private Vector3 dir;

    protected override void OnInitBase()
    {
        randomcount = 5;
        movedis = 0f;
        m_Entity.m_AniCtrl?.SendEvent(_animatName);
        Draw();
        RotateHero(Utils.getAngle(dir.X, dir.Z));
    }

    private void Draw()
    {
        while (true)
        {
            var a = GameLogic.Random(0f, 360f);
            dir = new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a));
            alldis = GameLogic.Random(randomDisMin, randomDisMax);
            var from = m_Entity.position - (dir * Behind);
            var cast = Cast.Sphere(from, m_Entity.GetCollidersSize(), dir, alldis + Behind, LayerManager.MapAllInt);
            if (!cast.Nearest(out var hit))
                return;

            alldis = MathF.Max(hit.Distance - Behind, 0f);
            if (alldis >= MinClear || randomcount <= 0)
                return;

            randomcount--;
        }
    }

    protected override void OnUpdate()
    {
        var step = MathF.Min(m_Entity.m_EntityData.GetSpeed() * Updater.delta, alldis - movedis);
        m_Entity.SetPositionBy(dir * step);
        movedis += step;
        if (movedis >= alldis)
            End();
    }

    protected override void OnEnd() => m_Entity.m_AniCtrl?.SendEvent("Idle");
}

/// <summary>A chase of the hatred target for a random min to max ms, re-aiming every frame.</summary>
public class MonsterAction_100106(EntityBase entity, int min, int max) : AIMoveBase(entity)
{
    private readonly int min = min;
    private readonly int max = max;
    private float Move_NextX;
    private float Move_NextY;

    protected override void OnInitBase()
    {
        SetHatred();
        if (m_Entity.m_HatredTarget == null)
        {
            End();
            return;
        }

        Aim();
        AIMoveStart();
        ConditionUpdate = GetConditionRandomTime(min, max).IsEnd;
    }

    /// <summary>Lets a subclass pick the target before the chase starts.</summary>
    protected virtual void SetHatred()
    {
    }

    private void Aim()
    {
        var d = DirectionTo(m_Entity.m_HatredTarget!.position);
        (Move_NextX, Move_NextY) = (d.X, d.Y);
        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY);
        RotateHero(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        if (m_Entity.m_HatredTarget == null)
        {
            End();
            return;
        }

        Aim();
        AIMoving();
    }

    protected override void OnEnd() => AIMoveEnd();
}
