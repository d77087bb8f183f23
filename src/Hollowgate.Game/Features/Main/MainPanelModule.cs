namespace Hollowgate.Game;

/// <summary>Holds the battle page's controller, for windows that refresh it when they close.</summary>
public sealed class MainPanelModule() : ModuleBase(NAME)
{
    public new const string NAME = "MainPanelModule";

    static MainPanelModule() => RunState.WhenReset(() => _MainUIPageBattleCtrl = null);

    /// <summary>The battle page, which sets itself here when it initialises.</summary>
    public static MainFightSection_Penal? _MainUIPageBattleCtrl { get; set; }
}
