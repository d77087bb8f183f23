namespace Hollowgate.Game;

/// <summary>Holds the battle page's controller, for windows that refresh it when they close.</summary>
public sealed class MainPanelModule() : ModuleBase(NAME)
{
    public new const string NAME = "MainPanelModule";

    static MainPanelModule() => RunState.WhenReset(() => _MainUIPageBattleCtrl = null);

    // TODO: MainFightSection_Penal: the battle page's controller type, which sets this when it initialises.
    public static MediatorCtrlBase? _MainUIPageBattleCtrl { get; set; }
}
