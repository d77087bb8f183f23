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

    /// <summary>
    /// Registers a module for this level and opens the window. While the window still shows another level, this one
    /// follows when it closes, so that every level is shown and every closing callback runs.
    /// </summary>
    public static void Show(int level, Action? onclose = null)
    {
        if (App_Panel.IsWindowOpened(PanelType.WindowID_LevelUp) && Facade.Instance.RetrieveProxy(NAME)?.Data is Transfer shown)
        {
            var before = shown.onclose;
            // After the closing is through: until then the window is still registered and would not open again.
            shown.onclose = () =>
            {
                before?.Invoke();
                Tweens.After(0f, () => Show(level, onclose)).Unscaled();
            };
            return;
        }

        Facade.Instance.RegisterProxy(new LevelUp_Module(new Transfer { level = level, onclose = onclose }));
        App_Panel.ShowWindow(PanelType.WindowID_LevelUp);
    }
}

public sealed class LevelUp_Control() : MediatorBase("LevelUp_Control");
