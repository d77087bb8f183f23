namespace Hollowgate.Game;

/// <summary>A request to play an event of an audio bank.</summary>
public sealed class WwisePlayBankData
{
    public SceneObject? sceneObject;
    public string wwise_bankName = "";
    public string wwise_eventName = "";
    public string wwise_stateGroup = "";
    public string wwise_state = "";
    public bool isBackGround;
    public uint iPlayingID;
}
