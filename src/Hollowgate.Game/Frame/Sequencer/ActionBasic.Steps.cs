namespace Hollowgate.Game;

public partial class ActionBasic
{
    /// <summary>A step whose hooks are all optional.</summary>
    public class ActionUIBase : ActionBase
    {
        protected override void OnInit()
        {
        }

        protected override void OnForceEnd()
        {
        }
    }

    /// <summary>Waits so many seconds of game time.</summary>
    public class ActionWait : ActionUIBase
    {
        public float waitTime;

        private WaitSpan span;

        protected virtual float Now => Updater.AliveTime;

        /// <summary>A wait of so long, not yet started.</summary>
        internal void Anew(float seconds) => (waitTime, span) = (seconds, default);

        protected override void OnInit() => span.Start(Now);

        protected override void OnUpdate()
        {
            if (span.IsOver(waitTime, Now))
                End();
        }
    }

    /// <summary>The timing that every wait step keeps: over once so many seconds of its clock have passed since its start.</summary>
    public struct WaitSpan
    {
        private float startTime;

        public void Start(float now) => startTime = now;

        public readonly bool IsOver(float waitTime, float now) => waitTime <= now - startTime;
    }

    /// <summary>Waits so many seconds of real time.</summary>
    public class ActionWaitIgnoreTime : ActionWait
    {
        protected override float Now => Updater.unscaleAliveTime;
    }

    /// <summary>Calls whichever of its callbacks are set, and ends.</summary>
    public class ActionDelegate : ActionUIBase
    {
        public Action? action;
        public Action<bool>? actionbool;
        public bool resultbool;
        public Action<int>? actionint;
        public int resultint;
        public Action<string>? actionstring;
        public string resultstring = "";

        protected override void OnInit()
        {
            action?.Invoke();
            actionbool?.Invoke(resultbool);
            actionint?.Invoke(resultint);
            actionstring?.Invoke(resultstring);
            End();
        }
    }

    /// <summary>
    /// Runs steps side by side until it has seen each of them end. Steps that had ended before are skipped and not
    /// counted, so reset them before the group runs again.
    /// </summary>
    public class ActionParallel : ActionBase
    {
        public List<ActionBase> list = [];

        private int endCount;

        public void Add(ActionBase action) => list.Add(action);

        protected override void OnInit()
        {
            endCount = 0;
            if (list.Count == 0)
                End();
        }

        protected override void OnUpdate()
        {
            for (var i = 0; i < list.Count; i++)
            {
                var step = list[i];
                if (step.IsEnd)
                    continue;

                step.Init();
                step.Update();
                if (step.IsEnd && ++endCount == list.Count)
                    End();
            }
        }

        protected override void OnForceEnd()
        {
            foreach (var step in list)
                step.ForceEnd();
        }
    }

    /// <summary>Shows or hides the mask that blocks all input.</summary>
    public class ActionShowMaskUI : ActionUIBase
    {
        public bool show;

        protected override void OnInit()
        {
            App_Panel.ShowMask(show);
            End();
        }
    }
}
