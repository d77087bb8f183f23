/*
 * Counts a delay down frame by frame and then sends one sound to the hooks of the delegate class.
 * The source is chosen in a fixed order: the clip, then the asset text, then the bank event. Ended
 * closes the countdown, and ReplayAudio opens it again.
 */
using static Hollowgate.Game.FramePluginAudioPlayDelegate;

namespace Hollowgate.Game;

/// <summary>Plays its sound once, after a delay in game time.</summary>
public sealed class AudioPlay : AudioPlugin
{
    public bool isBackMusic;
    public bool isLoop;
    public float delayTime;

    private float deltaTime;

    public bool Ended { get; private set; }

    private KfAudioPlayManagerType PlayType => isLoop ? KfAudioPlayManagerType.LOOP : KfAudioPlayManagerType.ONCE;

    /// <summary>
    /// A null clip leaves the current sound and countdown untouched; otherwise the given delay
    /// replaces the component's own, even when it is the default 0.
    /// </summary>
    public void PlayAudioClip(SoundClip? clip, float delayTime = 0f)
    {
        if (clip == null)
            return;

        (audioClip, this.delayTime) = (clip, delayTime);
        ReplayAudio();
    }

    public void ReplayAudio() => (Ended, deltaTime) = (false, delayTime);

    public void StopAudioPlay()
    {
        if (audioClip != null)
            StopAudioFuncByClip?.Invoke(audioClip);
        else if (audioAssetBundlePath.Length > 0)
            StopAudioFuncByName?.Invoke(audioAssetBundlePath);
    }

    protected override void OnFirstFrame()
    {
        ReplayAudio();
        if (KfAudioPlayManager.IsAssetText(audioAssetBundlePath))
            PreLoadAudioClipFunc?.Invoke(audioAssetBundlePath);
    }

    protected override void OnFrame()
    {
        // With a delay of 0.05 and frames of 0.02 the rest runs 0.03, 0.01, -0.01, so the third
        // frame plays. When Play answers false, the next frame tries again.
        if (!Ended && (deltaTime -= Clock.Delta) < 0f)
            Ended = Play();
    }

    protected override void OnDisable() => (Ended, deltaTime) = (true, delayTime);

    /// <summary>False while there is nothing to play.</summary>
    private bool Play()
    {
        // A hook that throws still counts as played, since CallHook catches the exception.
        if (audioClip != null)
            CallHook(() => Play(audioClip, PlayAudioClipBackMusicFunc, PlayAudioClipFunc));
        else if (KfAudioPlayManager.IsAssetText(audioAssetBundlePath))
            Play(audioAssetBundlePath, PlayAssetBackMusicFunc, PlayAssetAudioFunc);
        else
            return audioAssetBundlePath.Length == 0 && PlayBankEvent(isBackMusic);

        return true;
    }

    private void Play<TSound>(TSound sound, Action<TSound, KfAudioPlayManagerType>? asMusic, Player<TSound>? asEffect)
    {
        if (isBackMusic)
        {
            asMusic?.Invoke(sound, PlayType);
            return;
        }

        // Stops the earlier playing first, so that a replayed effect does not overlap itself.
        StopAudioPlay();
        asEffect?.Invoke(sound, PlayType, false, null);
    }
}
