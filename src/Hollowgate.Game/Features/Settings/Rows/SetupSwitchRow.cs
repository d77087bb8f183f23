namespace Hollowgate.Game;

/// <summary>
/// A settings row with an on/off switch that stands for one of the sound manager's switches. It hooks its button and
/// shows itself as soon as it is made, so it works in any window that holds it.
/// </summary>
public abstract class SetupSwitchRow : Component
{
    protected abstract Text? Label { get; }

    protected abstract ButtonChange_Control Switch { get; }

    protected abstract int LabelText { get; }

    /// <summary>The label, and the switch as the sound manager has it; without a sound manager the switch stays.</summary>
    public void UpdateShow()
    {
        if (Sound is { } sound)
            Switch.SetSwitch(Read(sound));
        Label?.Value = DataTableMgr.Instance.GetCommonTextById(LabelText);
    }

    public void UpdateLanguage() => UpdateShow();

    protected abstract bool Read(SoundManager sound);

    protected abstract void Toggle(SoundManager sound);

    protected override void OnCreate()
    {
        Switch.onClick = OnClick;
        UpdateShow();
    }

    private static SoundManager? Sound => GameLogic.Hold.Exists() && GameLogic.Hold.Sound.Exists() ? GameLogic.Hold.Sound : null;

    private void OnClick()
    {
        if (Sound is { } sound)
            Toggle(sound);
        UpdateShow();
    }
}
