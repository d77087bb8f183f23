namespace Hollowgate.Game.KfFrame;

/// <summary>Plays one state of its object's clips a moment after it is asked to.</summary>
public sealed class PlaySingleAnim : Component
{
    private const float Moment = 0.2f;

    private ClipPlayer? _cacheAnimator;

    public string animName = "";

    public void PlayAnim()
    {
        if (_cacheAnimator is null || !SceneObject.ActiveInHierarchy)
            return;

        StartRoutine(PlayLater());
    }

    protected override void OnCreate() => _cacheAnimator = GetComponent<ClipPlayer>() ?? GetComponentInChildren<ClipPlayer>(includeInactive: true);

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(Moment);
        _cacheAnimator?.Play(animName);
    }
}
