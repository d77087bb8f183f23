namespace Hollowgate.Game;

/// <summary>Plays its clip or bank event when its object is clicked.</summary>
public sealed class ClickAudioPlay : AudioPlugin, IPointerClickListener
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (audioClip is { } clip)
            CallHook(() =>
                FramePluginAudioPlayDelegate.PlayAudioClipFunc?.Invoke(clip, KfAudioPlayManagerType.ONCE, false, null));
        else
            PlayBankEvent(isBackMusic: false);
    }
}
