namespace Hollowgate.Game;

/// <summary>The base of the battle's per-frame objects, which stand still while the battle is paused.</summary>
public partial class ObjectPause : Component
{
    protected override void OnFrame()
    {
        if (!GameLogic.Paused && Clock.Scale > 0f)
            UpdateProcess();
    }

    /// <summary>The object's work of one frame.</summary>
    protected virtual void UpdateProcess() { }
}

/// <summary>Gives a pooled effect back to its pool after a delay of game time.</summary>
public sealed partial class AutoRelease : Component
{
    /// <summary>Seconds; templates may set it.</summary>
    [Stored] public float DespawnTime = 2f;

    private bool bStart;

    /// <summary>Starts no countdown: the next enabling does. One that runs starts again from the value.</summary>
    public void SetDespawnTime(float value)
    {
        DespawnTime = value;
        if (bStart)
            WaitBeforeFrame(value);
    }

    // The frame list counts the delay down, a frame's game time at a time, and calls the hook in the frame it runs out.
    protected override void OnEnable()
    {
        bStart = true;
        WaitBeforeFrame(DespawnTime);
    }

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        bStart = false;
        GameLogic.EffectCache(SceneObject);
    }
}

/// <summary>Destroys its object after a delay of game time.</summary>
public sealed partial class AutoDestroy : Component
{
    /// <summary>Seconds; templates may set it.</summary>
    [Stored] public float DestroyTime = 1f;

    private bool bStart;

    public void SetDestroyTime(float time)
    {
        (DestroyTime, bStart) = (time, true);
        WaitBeforeFrame(time);
    }

    // Counted down by the frame list, as for AutoRelease.
    protected override void OnEnable()
    {
        bStart = true;
        WaitBeforeFrame(DestroyTime);
    }

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        bStart = false;
        Scene.Destroy(SceneObject);
    }
}
