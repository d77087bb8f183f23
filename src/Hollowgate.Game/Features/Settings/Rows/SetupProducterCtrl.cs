/*
 * Reads its two texts from the common text table when it is created and makes its button open the
 * credits window; UpdateLanguage is the shared step, callable again to read both texts in a new
 * language.
 */
namespace Hollowgate.Game;

/// <summary>The credits row: a label, and a button to the credits window.</summary>
public sealed class SetupProducterCtrl : Component
{
    public const int LabelText = 1700094, ValueText = 1700095;

    public Text? Text_Producter;
    public Text? Text_Value;
    public ButtonEvent Button_producter = null!;

    public void UpdateLanguage()
    {
        var texts = DataTableMgr.Instance;
        Text_Producter?.Value = texts.GetCommonTextById(LabelText);
        Text_Value?.Value = texts.GetCommonTextById(ValueText);
    }

    protected override void OnCreate()
    {
        Button_producter.onClick = static () => App_Panel.ShowWindow(PanelType.WindowID_Producer);
        UpdateLanguage();
    }
}
