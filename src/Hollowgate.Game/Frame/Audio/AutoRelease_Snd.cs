namespace Hollowgate.Game;

/// <summary>Hands a sound object back, or else destroys it, so many real seconds after it was switched on.</summary>
public sealed class AutoRelease_Snd : Component
{
    public float DespawnTime = 2f;

    private float pDespawnTime;
    private bool bStart;

    public Action<string, SoundManager.SoundData?>? callback { get; set; }

    public SoundManager.SoundData? sounddata { get; set; }

    public void SetDespawnTime(float seconds) => (DespawnTime, pDespawnTime, bStart) = (seconds, seconds, true);

    protected override void OnEnable() => SetDespawnTime(DespawnTime);

    protected override void OnFrame()
    {
        if (!bStart || (pDespawnTime -= Clock.UnscaledDelta) > 0f)
            return;

        bStart = false;
        if (callback != null)
            callback(Name, sounddata);
        else
            Scene.Destroy(SceneObject);
    }
}
