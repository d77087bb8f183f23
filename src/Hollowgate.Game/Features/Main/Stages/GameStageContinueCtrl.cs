namespace Hollowgate.Game;

/// <summary>A line saying that what lies beyond is not open yet.</summary>
public sealed class GameStageContinueCtrl : Component
{
    public Text Text_Content = null!;

    public void OnLanguageChange() => Text_Content.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_1700082);
}
