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

    private float pDespawnTime;
    private bool bStart;

    /// <summary>Starts no countdown: the next enabling does.</summary>
    public void SetDespawnTime(float value) => DespawnTime = pDespawnTime = value;

    protected override void OnEnable() => (bStart, pDespawnTime) = (true, DespawnTime);

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        pDespawnTime -= Updater.delta;
        if (pDespawnTime > 0f)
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

    private float pDestroyTime;
    private bool bStart;

    public void SetDestroyTime(float time) => (DestroyTime, pDestroyTime, bStart) = (time, time, true);

    protected override void OnEnable() => (bStart, pDestroyTime) = (true, DestroyTime);

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        pDestroyTime -= Updater.delta;
        if (pDestroyTime > 0f)
            return;

        bStart = false;
        Scene.Destroy(SceneObject);
    }
}
