namespace Hollowgate.Game;

/// <summary>
/// The window registry: the mediator, layer and opening rule of every window id. A row marked as reserved has no window.
/// </summary>
public static partial class GamePanelList
{
    /// <summary>Opens only outside a battle, and closes when one begins.</summary>
    public const int InMenus = 0;

    /// <summary>Opens only in a battle, and closes when the main window returns.</summary>
    public const int InBattle = 1;

    public const int Always = 2;

    /// <summary>Opens at any time and does not count as covering the main window.</summary>
    public const int Untracked = 3;

    /// <param name="isPop">The view sits in a pop container, which dims and blocks the screen and animates it.</param>
    public sealed record WindowData(string ClassName, Vqe_Control.LayerType LayerType, int State, bool isPop = false)
    {
        /// <summary>The name in the hub. The variants of the currency bar share one.</summary>
        public string MediatorName { get; init; } = ClassName;
    }

    public static Vqe_Control.LayerType GetWindowLayerType(string classname) =>
        Find(classname)?.LayerType ?? Vqe_Control.LayerType.eRoot;

    public static bool GetWindowPop(string classname) => Find(classname)?.isPop ?? false;

    private static WindowData? Find(string classname) => windowClass.Values.FirstOrDefault(row => row.ClassName == classname);
}
