/*
 * Finds the rating window's widgets once, into static fields, and reuses them at each opening. An
 * opening pauses the battle, gives both buttons the same close call and starts the three
 * animations. The removal that follows a close undoes this in turn and then shows the result
 * window, so neither button needs to carry on the flow itself.
 */
namespace Hollowgate.Game;

/// <summary>
/// The rating prompt over a battle's end: it holds the battle paused while it is open, either button closes it, and
/// closing it opens the result window.
/// </summary>
public sealed class RateModuleMediator() : Vqe_Control(NameConst.RateModuleMediator)
{
    public const int TitleText = 1700016, OkText = 1700017, CancelText = 1700018;
    public const string TitleState = "RateUITitleShow", ButtonState = "RateUIButtonShow";

    public static Text? Text_Title;
    public static ButtonEvent? Button_OK;
    public static ButtonEvent? Button_Refuse;
    public static Text? Text_OK;
    public static Text? Text_Cancel;
    public static StateMachinePlayer? TitleAni;
    public static StateMachinePlayer? OKAni;
    public static StateMachinePlayer? RefuseAni;

    /// <summary>
    /// The widgets are static and would outlive their window, so a reset of the run drops them.
    /// </summary>
    static RateModuleMediator() => RunState.WhenReset(() =>
    {
        (Text_Title, Text_OK, Text_Cancel) = (null, null, null);
        (Button_OK, Button_Refuse) = (null, null);
        (TitleAni, OKAni, RefuseAni) = (null, null, null);
    });

    protected override void OnRegisterOnce()
    {
        var view = _MonoView.Transform;
        Text_Title = Find<Text>(view, "Middle/Text_Title");
        Button_OK = Find<ButtonEvent>(view, "Middle/ok/Button_ok");
        Button_Refuse = Find<ButtonEvent>(view, "Middle/cancel/Button_Cancel");
        // Both labels are searched below their own button; when the button was not found, its
        // label becomes null too.
        Text_OK = Find<Text>(Button_OK?.Transform, "fg/Text");
        Text_Cancel = Find<Text>(Button_Refuse?.Transform, "fg/Text");
        TitleAni = Find<StateMachinePlayer>(view, "Middle/Text_Title");
        OKAni = Find<StateMachinePlayer>(view, "Middle/ok");
        RefuseAni = Find<StateMachinePlayer>(view, "Middle/cancel");
    }

    protected override void OnRegisterEvery()
    {
        GameLogic.SetPause(true);
        Button_OK?.onClick = static () => App_Panel.CloseWindow(PanelType.WindowID_Rate);
        Button_Refuse?.onClick = static () => App_Panel.CloseWindow(PanelType.WindowID_Rate);
        // Must come before the Play calls, because the last removal left the animators disabled.
        foreach (var animator in Animators)
            animator?.Enabled = true;
        TitleAni?.Play(TitleState);
        OKAni?.Play(ButtonState);
        RefuseAni?.Play(ButtonState);
    }

    protected override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_Title?.Value = texts.GetCommonTextById(TitleText);
        Text_OK?.Value = texts.GetCommonTextById(OkText);
        Text_Cancel?.Value = texts.GetCommonTextById(CancelText);
    }

    protected override void OnRemoveAfter()
    {
        foreach (var animator in Animators)
            animator?.Enabled = false;
        // Matches the pause set on opening, and is lifted before the result window is shown.
        GameLogic.SetPause(false);
        App_Panel.ShowWindow(PanelType.WindowID_GameOver);
    }

    /// <summary>
    /// Built anew at each read from the current fields, so entries may be null.
    /// </summary>
    private static StateMachinePlayer?[] Animators => [TitleAni, OKAni, RefuseAni];

    private static T? Find<T>(Transform? under, string path) where T : Component => under?.Child(path)?.SceneObject.GetComponent<T>();
}
