namespace Hollowgate.Game;

// Effects that attack on their own clock while installed. S is the skill row's arguments. Every clock runs on game
// time and stops while the battle is paused.

/// <summary>Fires while the owner moves: one shot each time it has moved for the delay.</summary>
public abstract class MovingShotEffect : CreateSkillBase
{
    public float delaytime;
    public float time;
    public int index;

    private string Label => "SkillAlone" + ClassID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnInstall()
    {
        delaytime = ParseFloat(S, 0);
        Updater.AddUpdate(Label, OnUpdate);
    }

    protected override void OnUninstall() => Updater.RemoveUpdate(Label, OnUpdate);

    private void OnUpdate(float delta)
    {
        if (m_Entity.m_MoveCtrl?.GetMoving() != true)
            return;

        time += delta;
        if (time < delaytime)
            return;

        index++;
        time -= delaytime;
        Fire();
    }

    protected abstract void Fire();
}

/// <summary>A shot that travels along with the owner, in the direction it aims.</summary>
public sealed class CreateSkill_1036 : MovingShotEffect
{
    private const int BulletId = 3003;

    protected override void Fire()
    {
        if (!m_Entity.Exists() || m_Entity.m_AttackCtrl is not { } attack || m_Entity.m_Body is not { } body)
            return;

        if (GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, Vector3.Zero, attack.GetCurrentAngle()) is not { } bullet)
            return;

        bullet.Transform.SetParent(body.Transform);
        bullet.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
    }
}

/// <summary>Three shots 45 degrees apart around the direction the owner aims.</summary>
public sealed class CreateSkill_1037 : MovingShotEffect
{
    private const int BulletId = 1001;

    protected override void Fire()
    {
        if (!m_Entity.Exists())
            return;

        var heading = m_Entity.m_AttackCtrl?.GetCurrentAngle() ?? 0f;
        var at = m_Entity.position + Vector3.UnitY;
        foreach (var offset in (ReadOnlySpan<float>)[-45f, 0f, 45f])
            GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, at, heading + offset);
    }
}

/// <summary>Strikes the enemy nearest the owner at an interval.</summary>
public sealed class CreateSkill_1042 : CreateSkillBase
{
    // The strike's template ends its own life.
    private const string StrikePath = "Resource/CreateSkill/CreateSkill_1042_One";

    public float delaytime;
    public float hitratio;
    public float range;
    public long clockindex;

    protected override void OnInstall()
    {
        delaytime = ParseFloat(S, 0);
        hitratio = ParseFloat(S, 1);
        range = ParseFloat(S, 2);
        clockindex = TimeClock.Register("SkillAlone1042", delaytime, Strike);
    }

    protected override void OnUninstall() => TimeClock.Unregister(clockindex);

    private void Strike()
    {
        if (!m_Entity.Exists() || GameLogic.Release.Entity.GetNearEntity(m_Entity, range, false) is not { } target)
            return;

        if (GameLogic.Release.MapEffect.Get(StrikePath) is { } strike)
            strike.Transform.Position = (target.GetKetNode(2) ?? target.Transform).Position;

        var damage = KfMath.CeilToInt(hitratio * (float)m_Entity.m_EntityData.GetAttackBase());
        GameLogic.SendHit_Skill(target, -damage);
    }
}

/// <summary>A beam on the nearest enemy that hurts it at an interval; each time it reaches a new target, buff 1023.</summary>
public sealed class CreateSkill_1043 : CreateSkillBase
{
    private const string LinePath = "Resource/CreateSkill/CreateSkill_1043_One";
    private const int BeamBuff = 1023;
    private const float BeamRange = 10f;

    public SceneObject? line;
    public HotLine_Panel? linectrl;
    public bool bLineShow = true;
    public float attack_time;
    public float attack_delaytime;

    // Starts high, so that the first searches come at once.
    public float find_time = 10f;
    public float find_delaytime = 0.5f;
    public EntityBase? target;
    public float hitratio;
    public float range;
    public long clockindex;

    protected override void OnInstall()
    {
        attack_delaytime = ParseFloat(S, 0);
        hitratio = ParseFloat(S, 1);
        range = BeamRange;
        line = GameLogic.EffectGet(LinePath);
        linectrl = line?.GetComponent<HotLine_Panel>();
        if (line != null && linectrl == null)
        {
            // A fault of the content: a beam that cannot be laid would hang where the pool left it.
            Diagnostic.Error("[CreateSkill_1043] {0} has no HotLine_Panel", LinePath);
            GameLogic.EffectCache(line);
            line = null;
        }

        Updater.AddUpdate("SkillAlone1043", OnUpdate);
    }

    protected override void OnUninstall()
    {
        GameLogic.EffectCache(line);
        line = null;
        Updater.RemoveUpdate("SkillAlone1043", OnUpdate);
    }

    private void OnUpdate(float delta)
    {
        find_time += delta;
        if (find_time >= find_delaytime)
        {
            find_time -= find_delaytime;
            target = m_Entity.Exists() ? GameLogic.Release.Entity.GetNearEntity(m_Entity, range, false) : null;
        }

        attack_time += delta;
        if (attack_time >= attack_delaytime)
        {
            attack_time -= attack_delaytime;
            if (target != null && m_Entity.m_EntityData is { } data)
                GameLogic.SendHit_Skill(target, -(int)((float)data.GetAttack(0) * hitratio));
        }

        var show = target != null && !target.GetIsDead();
        if (show != bLineShow)
        {
            bLineShow = show;
            line?.SetActive(show);
            if (show && target.Exists())
                GameLogic.SendBuff(target, m_Entity, BeamBuff, []);
        }

        if (bLineShow && linectrl != null && target.Exists() && m_Entity.Exists())
            linectrl.UpdateLine(EffectNode(m_Entity), EffectNode(target));
    }

    private static Vector3 EffectNode(EntityBase e) => (e.GetKetNode(2) ?? e.Transform).Position;
}

/// <summary>A turret on the owner that shoots the nearest enemy at an interval.</summary>
public sealed class CreateSkill_1044 : CreateSkillBase
{
    private const int BulletId = 3004;
    private const float TurretRange = 100f;

    public SceneObject? good;
    public Transform? child;
    public float time;
    public float delaytime;
    public float hitratio;
    public float range;
    public long clockindex;

    protected override void OnInstall()
    {
        delaytime = ParseFloat(S, 0);
        hitratio = ParseFloat(S, 1);
        range = ParseFloat(S, 2);
        good = GameLogic.EffectGet("Resource/CreateSkill/CreateSkill_" + ClassID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (good != null)
        {
            good.SetParentNormal(m_Entity.GetKetNode(2));
            child = good.Transform.Child("child");
        }

        clockindex = TimeClock.Register("SkillAlone1044", delaytime, Shoot);
    }

    protected override void OnUninstall()
    {
        // The turret is not given back to the pool.
        if (good.Exists())
            Scene.Destroy(good);

        good = null;
        TimeClock.Unregister(clockindex);
    }

    private void Shoot()
    {
        if (!m_Entity.Exists() || GameLogic.Release.Entity.GetNearEntity(m_Entity, TurretRange, false) is not { } target
            || GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId) is not { } bullet)
            return;

        bullet.Transform.Position = (child ?? m_Entity.Transform).Position;
        bullet.Transform.LookAt(target.position);
        bullet.SetBulletAttribute(BulletTransmit.Take(m_Entity, BulletId, true));
    }
}
