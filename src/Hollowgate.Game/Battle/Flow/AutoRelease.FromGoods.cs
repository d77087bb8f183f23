namespace Hollowgate.Game;

/// <summary>Gives a pooled effect back to its pool after a delay of game time.</summary>
public sealed class AutoRelease : Component
{
    /// <summary>Seconds; templates may set it.</summary>
    public float DespawnTime = 2f;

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
