namespace Hollowgate.Game;

/// <summary>A speed that runs through phases, each a straight line from one speed to another over a time.</summary>
public sealed class AnimByKeySpeed
{
    public sealed class KeyInfo
    {
        public float spdFrom;
        public float spdTo;
        public float time;
    }

    public List<KeyInfo> keyList = [];
    public int phaseIndex;
    public float timeCount;
    public float speed;

    /// <summary>Told the phase, the speed and the frame time, each frame within a phase.</summary>
    public Action<int, float, float>? onUpdate;

    /// <summary>True once the last phase is over. The frame that ends a phase makes no call.</summary>
    public bool Update(float dt)
    {
        if (phaseIndex >= keyList.Count)
            return true;

        var key = keyList[phaseIndex];
        timeCount += dt;
        if (timeCount < key.time)
        {
            speed = key.spdFrom + ((key.spdTo - key.spdFrom) * (timeCount / key.time));
            onUpdate?.Invoke(phaseIndex, speed, dt);
        }
        else
        {
            phaseIndex++;
            timeCount -= key.time;
        }

        return false;
    }

    /// <summary>The distance that the phases cover.</summary>
    public float GetTotalLength()
    {
        var length = 0f;
        foreach (var key in keyList)
            length += key.time * (key.spdFrom + key.spdTo) / 2f;

        return length;
    }

    public void Reset() => (phaseIndex, timeCount, speed) = (0, 0f, 0f);
}

/// <summary>Makes a model blink now and then, every 2 to 4 seconds, while its state machine is in one of the listed states.</summary>
public sealed class MutilAnimControler : Component
{
    public StateMachinePlayer? animator;
    public string animConditionName = "blink";
    public string[] skinAnimNames = [];
    public float min_interval_time = 2f;
    public float max_interval_time = 4f;
    private float next_blink_time;
    private bool blink = true;

    protected override void OnFirstFrame()
    {
        animator = GetComponent<StateMachinePlayer>();
        next_blink_time = Updater.AliveTime;
    }

    protected override void OnFrame()
    {
        if (animator == null)
            return;

        foreach (var name in skinAnimNames)
        {
            if (!animator.Current.Is(name))
                continue;

            if (Updater.AliveTime > next_blink_time)
                blink = true;

            if (blink)
            {
                next_blink_time = Updater.AliveTime + GameLogic.Random(min_interval_time, max_interval_time);
                animator.SetBool(animConditionName, true);
                blink = false;
            }
        }
    }

    // Each blink is a pulse of one frame.
    protected override void OnAfterFrame() => animator?.SetBool(animConditionName, false);
}
