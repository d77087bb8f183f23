namespace Hollowgate.Game;

/// <summary>One slot of the turntable window.</summary>
public sealed class GameTurnTableOneCtrl : Component
{
    public Transform? child;
    public Image? Image_Icon;
    public Text? Text_Value;
    public SceneObject? mSelectImg;
    public ButtonEvent? mBtn;
    private GameDialData? mData;

    public GameDialData? Data => mData;

    public void Init(GameDialData data)
    {
        mData = data;
        // TODO: GameTurnTableOneCtrl: the icon and count of each kind of slot, and the tip on a press.
    }

    public void SetSelect(bool select) => mSelectImg?.SetActive(select);
}
