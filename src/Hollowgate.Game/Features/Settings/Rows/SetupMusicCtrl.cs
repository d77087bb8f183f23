namespace Hollowgate.Game;

/// <summary>The music row: switches the tune on or off and keeps the choice.</summary>
public sealed class SetupMusicCtrl : SetupSwitchRow
{
    public Text? Text_Music;
    public ButtonChange_Control Button_Music = null!;

    protected override Text? Label => Text_Music;

    protected override ButtonChange_Control Switch => Button_Music;

    protected override int LabelText => (int)ECommonText.eText_SettingMusic;

    protected override bool Read(SoundManager sound) => sound.GetMusic();

    protected override void Toggle(SoundManager sound) => sound.ChangeMusic();
}
