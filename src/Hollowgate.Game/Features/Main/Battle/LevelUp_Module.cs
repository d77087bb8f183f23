namespace Hollowgate.Game;

/// <summary>What the level-up window shows: registered anew by each opener just before it opens the window.</summary>
public sealed class LevelUp_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "LevelUp_Module";

    public sealed class Transfer
    {
        /// <summary>The new player level.</summary>
        public int level;

        /// <summary>Runs when the window closes.</summary>
        public Action? onclose;
    }

    /// <summary>Registers a module for this level and opens the window.</summary>
    public static void Show(int level, Action? onclose = null)
    {
        Facade.Instance.RegisterProxy(new LevelUp_Module(new Transfer { level = level, onclose = onclose }));
        App_Panel.ShowWindow(PanelType.WindowID_LevelUp);
    }
}

public sealed class LevelUp_Control() : MediatorBase("LevelUp_Control");
