using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A good dropped behind its owner by a trail skill: it lays the skill's debuffs on the enemies in it until its time is up.</summary>
public partial class CreateSkill_GoodCtrlBase : ObjectPause, ITriggerListener
{
    public CreateSkillBase? mSkillAlone;
    public EntityBase? m_Entity;

    /// <summary>Seconds, from the skill row's second argument.</summary>
    public float time;

    public float starttime;
    public event Action<CreateSkill_GoodCtrlBase>? OnGoodDeInit;

    /// <summary>One entry per collider inside, so a body of two colliders is listed twice.</summary>
    public readonly List<EntityBase> mList = [];

    public int[] debuffs = [];

    public void Init(EntityBase? entity, CreateSkillBase alone)
    {
        mSkillAlone = alone;
        m_Entity = entity;
        debuffs = alone.m_Data?.DeBuffs ?? [];
        time = float.Parse(alone.m_SkillData.Args[1], NumberStyles.Float, CultureInfo.InvariantCulture);
        starttime = Updater.AliveTime;
        mList.Clear();
        OnInit();
    }

    /// <summary>Back to the effect pool.</summary>
    public void DeInit() => GameLogic.EffectCache(SceneObject);

    protected override void UpdateProcess()
    {
        if (Updater.AliveTime - starttime > time)
        {
            DeInit();
            OnGoodDeInit?.Invoke(this);
        }

        // The frame of the release still lays its debuffs once.
        for (var i = 0; i < mList.Count; i++)
        {
            foreach (var id in debuffs)
                GameLogic.SendBuff(mList[i], m_Entity, id, []);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LayerManager.Player || !GameLogic.Release.Exists())
            return;

        if (GameLogic.Release.Entity.GetEntityByChild(other.SceneObject) is { } entity && !GameLogic.IsSameTeam(m_Entity, entity) &&
            CanHitEntity(entity))
            mList.Add(entity);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Layer != LayerManager.Player || !GameLogic.Release.Exists())
            return;

        if (GameLogic.Release.Entity.GetEntityByChild(other.SceneObject) is { } entity)
            mList.Remove(entity);
    }

    protected virtual void OnInit() { }

    protected virtual bool CanHitEntity(EntityBase target) => true;
}
