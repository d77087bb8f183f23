namespace Hollowgate.Game;

/// <summary>An on/off switch, such as the music and sound switches of the settings.</summary>
public class ButtonChange_Control : ButtonEvent
{
    private const int TextOn = 1000006, TextOff = 1000007;

    public Image? Image_Icon;
    public Text? Text_Value;
    public Sprite? Sprite_Open;
    public Sprite? Sprite_Close;

    public void SetSwitch(bool value)
    {
        Image_Icon?.Sprite = value ? Sprite_Open : Sprite_Close;
        Text_Value?.Value = DataTableMgr.Instance.GetCommonTextById(value ? TextOn : TextOff);
    }
}
