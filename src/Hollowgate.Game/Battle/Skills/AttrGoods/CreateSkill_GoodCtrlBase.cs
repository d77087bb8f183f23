namespace Hollowgate.Game;

/// <summary>A timed good that a trail skill drops: every frame it lays the skill's debuffs on the enemies standing in it.</summary>
public class CreateSkill_GoodCtrlBase : ObjectPause, ITriggerListener
{
    public CreateSkillBase mSkillAlone = null!;
    public EntityBase m_Entity = null!;
    public float time;
    public float starttime;
    public event Action<CreateSkill_GoodCtrlBase>? OnGoodDeInit;
    public readonly List<EntityBase> mList = [];
    public int[] debuffs = [];

    public void Init(EntityBase entity, CreateSkillBase alone)
    {
        mSkillAlone = alone;
        m_Entity = entity;
        debuffs = alone.m_Data?.DeBuffs ?? [];
        time = float.Parse(alone.m_SkillData.Args[1], System.Globalization.CultureInfo.InvariantCulture);
        starttime = Updater.AliveTime;
        mList.Clear();
        OnInit();
    }

    public void DeInit() => GameLogic.EffectCache(SceneObject);

    protected override void UpdateProcess()
    {
        if (Updater.AliveTime - starttime > time)
        {
            DeInit();
            OnGoodDeInit?.Invoke(this);
        }

        for (var i = 0; i < mList.Count; i++)
        {
            for (var j = 0; j < debuffs.Length; j++)
                GameLogic.SendBuff(mList[i], m_Entity, debuffs[j], []);
        }
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (Entered(other) is { } entity && !GameLogic.IsSameTeam(entity, m_Entity) && CanHitEntity(entity))
            mList.Add(entity);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (Entered(other) is { } entity)
            mList.Remove(entity);
    }

    private static EntityBase? Entered(Collider other) =>
        other.SceneObject.Layer == LayerManager.Player && GameLogic.Release.Exists()
            ? GameLogic.Release.Entity.GetEntityByChild(other.SceneObject)
            : null;

    protected virtual void OnInit() { }

    protected virtual bool CanHitEntity(EntityBase target) => true;
}
