namespace Hollowgate.Game;

/// <summary>The sound row: switches the effects on or off and keeps the choice.</summary>
public sealed class SetupSoundCtrl : SetupSwitchRow
{
    public Text? Text_Sound;
    public ButtonChange_Control Button_Sound = null!;

    protected override Text? Label => Text_Sound;

    protected override ButtonChange_Control Switch => Button_Sound;

    protected override int LabelText => (int)ECommonText.eText_SettingSound;

    protected override bool Read(SoundManager sound) => sound.GetSound();

    protected override void Toggle(SoundManager sound) => sound.ChangeSound();
}
