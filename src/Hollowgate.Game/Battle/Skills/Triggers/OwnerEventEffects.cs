namespace Hollowgate.Game;

// Effects that act each time an event of their owner is raised, between install and uninstall. S is the skill row's
// arguments.

/// <summary>A buff for the owner each time it dodges.</summary>
public sealed class CreateSkill_1002 : CreateSkillBase
{
    public int buffid;

    protected override void OnInstall()
    {
        buffid = int.Parse(S[0], System.Globalization.CultureInfo.InvariantCulture);
        m_Entity.OnMiss += OnMiss;
    }

    protected override void OnUninstall() => m_Entity.OnMiss -= OnMiss;

    private void OnMiss() => GameLogic.SendBuff(m_Entity, m_Entity, buffid, []);
}

/// <summary>A cross of four bullets each time the owner dodges.</summary>
public sealed class CreateSkill_1004 : CreateSkillBase
{
    private const int BulletId = 3010;

    protected override void OnInstall() => m_Entity.OnMiss += OnMiss;

    protected override void OnUninstall() => m_Entity.OnMiss -= OnMiss;

    private void OnMiss()
    {
        var at = m_Entity.position + Vector3.UnitY;
        for (var heading = 0; heading < 360; heading += 90)
            GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, at, heading);
    }
}

/// <summary>A ring of eight weaker bullets where each of the owner's victims fell; they never hit the fallen.</summary>
public sealed class CreateSkill_1029 : CreateSkillBase
{
    private const int BulletId = 3001;

    public float percent;
    public Cfg_Weapon? weapondata;

    protected override void OnInstall()
    {
        percent = ParseFloat(S, 0);
        weapondata = Cfg_Local_MgrManager.Instance.Weapon_weapon.GetBeanById(BulletId);
        m_Entity.OnKillAction += OnKill;
    }

    protected override void OnUninstall() => m_Entity.OnKillAction -= OnKill;

    private void OnKill(EntityBase dead, Vector3 direction)
    {
        if (weapondata == null || !dead.Exists())
            return;

        var id = weapondata.WeaponID;
        var baseAngle = Utils.getAngle(direction.X, direction.Z);
        var at = new Vector3(dead.position.X, 1f, dead.position.Z);
        for (var a = 0; a < 8; a++)
        {
            if (GameLogic.BulletGet(id) is not { } o || o.GetComponent<BulletBase>() is not { } bullet)
                continue;

            o.Transform.SetParent(CommonGameObj.m_PoolParent);
            o.Transform.Position = at;
            o.Transform.LocalRotation = Rotations.Euler(0f, baseAngle + (45f * a), 0f);
            o.Transform.LocalScale = Vector3.One;
            if (!bullet.Init(m_Entity, id, true))
                continue;

            bullet.AddCantHit(dead);
            var snapshot = BulletTransmit.Take(m_Entity, id, true);
            bullet.SetBulletAttribute(snapshot);
            snapshot.AddAttackRatio(percent);
        }
    }
}

/// <summary>Two bullets at the owner's sides with every attack.</summary>
public sealed class CreateSkill_1046 : CreateSkillBase
{
    private const int BulletId = 3014;

    public float angle;
    public Vector3 offsetpos;

    protected override void OnInstall() => m_Entity.Event_OnAttack += OnAttack;

    protected override void OnUninstall() => m_Entity.Event_OnAttack -= OnAttack;

    private void OnAttack()
    {
        var yaw = m_Entity.Transform.EulerAngles.Y;
        angle = yaw + 90f;
        offsetpos = new Vector3(KfMath.Sin(angle), 0f, KfMath.Cos(angle));
        for (var side = -1; side <= 1; side += 2)
        {
            if (GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId) is not { } bullet)
                continue;

            // Its template decides the class; another class would fly without the side shot's behaviour.
            if (bullet is not Bullet3014)
            {
                Diagnostic.Error("CreateSkill_1046: bullet 3014 is a " + bullet.GetType().Name + ", not a Bullet3014");
                bullet.Cache();
                return;
            }

            bullet.Transform.Position = m_Entity.position + (offsetpos * side);
            bullet.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
            bullet.SetBulletAttribute(BulletTransmit.Take(m_Entity, BulletId, true));
        }
    }
}

/// <summary>A burst of eight bullets each time the owner is hit; bursts queue one after another.</summary>
public sealed class CreateSkill_1052 : CreateSkillBase
{
    private const int BulletId = 3009;
    private const float MaxDelay = 0.5f;
    private const float Scatter = 30f;

    public readonly ActionBasic action = new();

    protected override void OnInstall()
    {
        action.Init();
        m_Entity.OnHitted += OnHitted;
    }

    protected override void OnUninstall()
    {
        m_Entity.OnHitted -= OnHitted;
        action.DeInit();
    }

    private void OnHitted(EntityBase? source, long change)
    {
        var burst = new ActionBasic.ActionParallel();
        for (var i = 0; i < 8; i++)
        {
            var step = 45f * i;
            burst.Add(new WaitThen
            {
                waitTime = GameLogic.Random(0f, MaxDelay),
                then = () =>
                {
                    if (m_Entity.Exists())
                        GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, m_Entity.position + Vector3.UnitY,
                            GameLogic.Random(-Scatter, Scatter) + step);
                },
            });
        }

        action.AddAction(burst);
    }

    /// <summary>A wait that runs its callback as it ends.</summary>
    private sealed class WaitThen : ActionBasic.ActionWait
    {
        public Action? then;

        protected override void OnUpdate()
        {
            base.OnUpdate();
            if (IsEnd)
                then?.Invoke();
        }
    }
}

/// <summary>A longer grace time between hits, with a shield that flashes for it at each hit.</summary>
public sealed class CreateSkill_1053 : CreateSkillBase
{
    private const string ShieldPath = "Resource/CreateSkill/CreateSkill_1053";

    public float time;

    protected override void OnInstall()
    {
        time = ParseFloat(S, 0);
        m_Entity.OnHitted += OnHitted;
        m_Entity.m_EntityData.Modify_HittedInterval(time);
    }

    protected override void OnUninstall()
    {
        m_Entity.OnHitted -= OnHitted;
        m_Entity.m_EntityData.Modify_HittedInterval(-time);
    }

    private void OnHitted(EntityBase? source, long change)
    {
        if (GameLogic.EffectGet(ShieldPath) is not { } o)
            return;

        if (o.GetComponent<AutoRelease>() is not { } release)
        {
            // Nothing would take the copy away again: one more would stay on the owner at every hit.
            Diagnostic.Error("[CreateSkill_1053] the shield template has no AutoRelease");
            GameLogic.EffectCache(o);
            return;
        }

        o.SetParentNormal(m_Entity.GetKetNode(2));
        release.SetDespawnTime(m_Entity.m_EntityData.HittedInterval);
    }
}
