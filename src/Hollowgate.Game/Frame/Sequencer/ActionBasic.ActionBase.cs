namespace Hollowgate.Game;

public partial class ActionBasic
{
    /// <summary>One step. It calls <see cref="End"/> when its work is done, and can start again in a later frame.</summary>
    public abstract class ActionBase
    {
        public string name = "";

        /// <summary>The actor that the step works on; steps of windows have none.</summary>
        public EntityBase m_Entity = null!;

        /// <summary>Asked once, right after the start: false ends the step.</summary>
        public Func<bool>? ConditionBase;

        /// <summary>The same, given <see cref="ConditionBase1Data"/>.</summary>
        public Func<object?, bool>? ConditionBase1;
        public object? ConditionBase1Data;

        /// <summary>Asked before each frame's work: true ends the step.</summary>
        public Func<bool>? ConditionUpdate;

        /// <summary>Asked before each frame's work: false skips it.</summary>
        public Func<bool>? ConditionContinue;

        private int mEndFrame;
        private bool isInit;

        /// <summary>Made by a queue's own wait or call, and known to nobody else: the queue keeps it once it has ended.</summary>
        internal bool MadeByQueue { get; init; }

        public bool IsEnd { get; set; }

        /// <summary>Starts the step, unless it is running or has ended in this very frame.</summary>
        public void Init()
        {
            if (isInit || (IsEnd && mEndFrame == Clock.Frame))
                return;

            IsEnd = false;
            OnInit();
            if (IsEnd)
                return;

            isInit = true;
            if (ConditionBase?.Invoke() == false)
                End();

            if (ConditionBase1?.Invoke(ConditionBase1Data) == false)
                End();
        }

        public void Update()
        {
            if (IsEnd)
                return;

            if (ConditionUpdate?.Invoke() == true)
                End();
            else if (ConditionContinue?.Invoke() != false)
                OnUpdate();
        }

        public void End()
        {
            (mEndFrame, IsEnd, isInit) = (Clock.Frame, true, false);
            OnEnd();
            OnEnd1();
        }

        public void ForceEnd()
        {
            if (IsEnd)
                return;

            OnForceEnd();
            End();
        }

        /// <summary>Lets the step start again, even in the frame in which it ended, as one made anew would.</summary>
        public void Reset() => (IsEnd, isInit, mEndFrame) = (false, false, 0);

        protected abstract void OnInit();

        protected virtual void OnUpdate()
        {
        }

        protected abstract void OnForceEnd();

        protected virtual void OnEnd()
        {
        }

        protected virtual void OnEnd1()
        {
        }
    }
}
