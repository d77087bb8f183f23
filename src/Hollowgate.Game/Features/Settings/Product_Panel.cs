namespace Hollowgate.Game;

/// <summary>The credits window: the names of the people and the game behind it, one on each of the view's rows.</summary>
public sealed class Product_Panel : MediatorCtrlBase
{
    public ButtonEvent Button_Close = null!;
    public List<OneProduct_Panel> mList = [];

    /// <summary>The credited names, in the order of the view's rows.</summary>
    public static IReadOnlyList<string> mProducters =>
    [
        "Hollowgate",
        Wording.Pick("Hollowgate 制作组", "The Hollowgate team"),
        Wording.Pick("感谢游玩", "Thanks for playing"),
    ];

    public override void OnLanguageChange() { }

    protected override void OnInit() => Button_Close.onClick = static () => App_Panel.CloseWindow(PanelType.WindowID_Producer);

    protected override void OnOpen() => InitUI();

    private void InitUI()
    {
        var names = mProducters;
        for (var i = 0; i < mList.Count && i < names.Count; i++)
            mList[i].Init(names[i]);
    }
}
