namespace Hollowgate.Game;

/// <summary>The pulsing "tap to close" hint under a window, with its close button.</summary>
public sealed class Tap_Close_Panel : Component
{
    private const int HintText = 300029;

    public SceneObject? child;
    public ButtonEvent? Button_Close;
    public Text? Text_Content;

    /// <summary>Set by the window that shows the hint.</summary>
    public Action? OnClose;

    public void Show(bool value)
    {
        child?.SetActive(value);
        if (value)
            Play();
    }

    /// <summary>Fades the hint in and out for as long as it shows, also while the game is paused.</summary>
    public void Play()
    {
        if (Text_Content == null)
            return;

        Tweens.KillOf(Text_Content);
        var colour = Text_Content.Color;
        Text_Content.Color = colour with { A = 0f };
        Text_Content.FadeTo(1f, 1f).Eased(Ease.InOutQuad).Endless(LoopStyle.Yoyo).Unscaled();
        Text_Content.Value = DataTableMgr.Instance.GetCommonTextById(HintText);
    }

    protected override void OnCreate()
    {
        Button_Close?.onClick = () => OnClose?.Invoke();
        Play();
    }
}
