using System.Globalization;

namespace Hollowgate.Game;

/// <summary>An object that a skill leaves in the room for a while: a cloud where a monster fell.</summary>
public class SkillCreateBase : Component
{
    public EntityBase m_Entity = null!;
    public Action<SkillCreateBase>? mCallback;

    /// <summary>Seconds of game time; the class reads it from its arguments.</summary>
    public float time;

    public ulong? seq;

    protected sealed override void OnCreate() => OnAwake();

    public void Init(EntityBase entity, string[] args)
    {
        m_Entity = entity;
        OnInit(args);
        if (time == 0f)
            Diagnostic.Error("[SkillCreateBase] Init {0} time is 0", GetType().Name);

        seq = Kf.Util.Timer.Register(time, () =>
        {
            seq = null;
            mCallback?.Invoke(this);
        });
    }

    public void SetTimeCallback(Action<SkillCreateBase>? callback) => mCallback = callback;

    public void Deinit()
    {
        if (seq is { } id)
        {
            Kf.Util.Timer.Unregister(id);
            seq = null;
        }

        OnDeinit();
        GameLogic.EffectCache(SceneObject);
    }

    protected virtual void OnAwake() { }

    protected virtual void OnInit(string[] args) { }

    protected virtual void OnDeinit() { }

    protected static float Arg(string[] args, int index) => float.Parse(args[index], NumberStyles.Float, CultureInfo.InvariantCulture);
}

/// <summary>A thunder cloud: strikes the enemy nearest its owner at an interval, with a lightning line from the cloud.</summary>
public sealed class SkillCreate1003 : SkillCreateBase
{
    private const string LightningPath = "Resource/CreateSkill/CreateSkill_1042_One";

    public Transform? mCloud;
    public float hitratio;
    public float range;
    public ulong? seqcloud;
    public SceneObject? line;
    public Lighting_Panel? linectrl;

    protected override void OnAwake() => mCloud = Transform.Child("child/cloud");

    protected override void OnInit(string[] args)
    {
        time = Arg(args, 0);
        var interval = Arg(args, 1);
        hitratio = Arg(args, 2);
        range = Arg(args, 3);
        seqcloud = Kf.Util.Timer.Register(interval, Strike, times: 0);
    }

    private void Strike()
    {
        if (!m_Entity.Exists() || !GameLogic.Release.Exists()
            || GameLogic.Release.Entity.GetNearEntity(m_Entity, range, false) is not { } target)
            return;

        var damage = (long)((float)m_Entity.m_EntityData.GetAttackBase() * hitratio);
        GameLogic.SendHit_Skill(target, -damage);
        // The lightning template ends its own life.
        line = GameLogic.EffectGet(LightningPath);
        if (line == null)
            return;

        linectrl = line.GetComponent<Lighting_Panel>();
        if (linectrl == null)
        {
            // A fault of the content: a copy without its line shows nothing, so it goes back to the pool at once.
            Diagnostic.Error("[SkillCreate1003] {0} has no Lighting_Panel", LightningPath);
            GameLogic.EffectCache(line);
            line = null;
            return;
        }

        linectrl.Init(mCloud ?? Transform, target);
    }

    protected override void OnDeinit()
    {
        if (seqcloud is { } id)
            Kf.Util.Timer.Unregister(id);

        seqcloud = null;
    }
}

/// <summary>A cloud that carries a turning fire beam, bullet 1056.</summary>
public sealed class SkillCreate1012 : SkillCreateBase
{
    private const int BeamId = 1056;

    public Transform? child;
    public float hitratio;
    public float range;
    public Bullet1056? bullet;

    protected override void OnAwake() => child = Transform.Child("child");

    protected override void OnInit(string[] args)
    {
        time = Arg(args, 0);
        range = Arg(args, 1);
        hitratio = Arg(args, 2);
        var made = GameLogic.Release.Bullet.CreateBullet(m_Entity, BeamId, (child ?? Transform).Position, 0f);
        bullet = made as Bullet1056;
        if (made != null && bullet == null)
        {
            // A fault of the content: the cloud would never end a beam of another class, which would fly on by itself.
            Diagnostic.Error("[SkillCreate1012] bullet 1056 is not a Bullet1056");
            made.DeInit();
        }

        bullet?.InitData(range, hitratio);
    }

    protected override void OnDeinit()
    {
        if (bullet.Exists())
            bullet.DeInit();

        bullet = null;
    }
}

/// <summary>A cloud that gives buff 1031 to every enemy that walks into it.</summary>
public sealed class SkillCreate1022 : SkillCreateBase, ITriggerListener
{
    private const int CloudBuff = 1031;

    public Transform? mCloud;

    protected override void OnAwake() => mCloud = Transform.Child("child/cloud");

    protected override void OnInit(string[] args) => time = Arg(args, 0);

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LayerManager.Player || !GameLogic.Release.Exists())
            return;

        var entity = GameLogic.Release.Entity.GetEntityByChild(other.SceneObject);
        if (entity == null || GameLogic.IsSameTeam(entity, m_Entity))
            return;

        GameLogic.SendBuff(entity, m_Entity, CloudBuff, []);
    }
}
