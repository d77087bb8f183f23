namespace Hollowgate.Game;

/// <summary>Names a sound: a clip, an asset as "bundle|name", or an event of an audio bank.</summary>
public abstract class AudioPlugin : Component
{
    public SoundClip? audioClip;
    public string bankName = "";
    public string str_wise_eventName = "";
    public string str_wwise_stateGroup = "";
    public string str_wwise_state = "";
    public string audioAssetBundlePath = "";

    /// <summary>A hook that fails costs only its sound.</summary>
    protected static void CallHook(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Diagnostic.Warn(e);
        }
    }

    /// <summary>False when no bank event is named.</summary>
    protected bool PlayBankEvent(bool isBackMusic)
    {
        if (bankName.Length == 0 || str_wise_eventName.Length == 0)
            return false;

        FramePluginAudioPlayDelegate.PlayWwiseBankFunc?.Invoke(new WwisePlayBankData
        {
            sceneObject = SceneObject,
            wwise_bankName = bankName,
            wwise_eventName = str_wise_eventName,
            wwise_stateGroup = str_wwise_stateGroup,
            wwise_state = str_wwise_state,
            isBackGround = isBackMusic,
        });
        return true;
    }
}
