namespace Hollowgate.Game;

/// <summary>Gives a pooled effect back to its pool a while after it was taken out, on game time.</summary>
public partial class AutoRelease : Component
{
    [Stored] public float DespawnTime = 2f;

    private float pDespawnTime;
    private bool bStart;

    /// <summary>Neither starts nor stops the countdown.</summary>
    public void SetDespawnTime(float value) => DespawnTime = pDespawnTime = value;

    protected override void OnEnable() => (bStart, pDespawnTime) = (true, DespawnTime);

    protected override void OnFrame()
    {
        if (!bStart || GameLogic.Paused)
            return;

        pDespawnTime -= Updater.delta;
        if (pDespawnTime > 0f)
            return;

        bStart = false;
        GameLogic.EffectCache(SceneObject);
    }
}
