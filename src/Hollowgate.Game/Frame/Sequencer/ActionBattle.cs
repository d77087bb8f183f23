namespace Hollowgate.Game;

/// <summary>A sequencer whose waits run on one actor's own clock, and so stand still while it is stunned.</summary>
public class ActionBattle : ActionQueue
{
    public EntityBase m_Entity { get; private set; } = null!;

    public void Init(EntityBase entity)
    {
        m_Entity = entity;
        StartRunning("ActionBattle", ignoreTimeScale: false);
        OnInits();
    }

    public void DeInit()
    {
        ActionClear();
        StopRunning("ActionBattle");
        OnDeInit();
    }

    public override void AddActionWait(float waitTime) => AddAction(new ActionWait { m_Entity = m_Entity, waitTime = waitTime });

    protected virtual void OnInits()
    {
    }

    public class ActionBase : ActionBasic.ActionUIBase;

    public class ActionWait : ActionBasic.ActionWait
    {
        protected override float Now => m_Entity.AliveTime;
    }
}
