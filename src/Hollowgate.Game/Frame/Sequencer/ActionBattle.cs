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

    public override void AddActionWait(float waitTime)
    {
        var step = Spare<ActionWait>() ?? new ActionWait { MadeByQueue = true };
        step.Anew(m_Entity, waitTime);
        AddAction(step);
    }

    protected virtual void OnInits()
    {
    }

    public class ActionBase : ActionBasic.ActionUIBase;

    /// <summary>Waits so many seconds of the bound actor's own clock.</summary>
    public class ActionWait : ActionBase
    {
        public float waitTime;

        private ActionBasic.WaitSpan span;

        /// <summary>A wait of so long on the actor's clock, not yet started.</summary>
        internal void Anew(EntityBase entity, float seconds) => (m_Entity, waitTime, span) = (entity, seconds, default);

        protected override void OnInit() => span.Start(m_Entity.AliveTime);

        protected override void OnUpdate()
        {
            if (span.IsOver(waitTime, m_Entity.AliveTime))
                End();
        }
    }
}
