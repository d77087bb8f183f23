namespace Hollowgate.Game;

/// <summary>Which chapter the stage-unlock window celebrates: registered anew by the opener just before it opens it.</summary>
public sealed class ReleaseStage_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "UnlockStageProxy";

    public sealed class Transfer
    {
        /// <summary>The chapter just unlocked.</summary>
        public int StageID;
    }

    /// <summary>Registers a module for this chapter and opens the window.</summary>
    public static void Show(int stage)
    {
        Facade.Instance.RegisterProxy(new ReleaseStage_Module(new Transfer { StageID = stage }));
        App_Panel.ShowWindow(PanelType.WindowID_UnlockStage);
    }
}
