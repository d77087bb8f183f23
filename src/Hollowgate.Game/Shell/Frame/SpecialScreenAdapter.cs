using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Game.KfFrame;

/// <summary>Fits a UI object to a screen with a notch; the screen type is detected once and switched only by hand.</summary>
public abstract class SpecialScreenAdapter : KfBehaviour
{
    public const string node_screen_masks = "screen_masks";

    public enum SpecialScreenType
    {
        Unknow = 0,
        Normal = 1,
        iPhone_X = 2,
    }

    /// <summary>The horizontal insets of a screen type, in UI units.</summary>
    public readonly record struct SafeArea(float left, float right)
    {
        public SafeArea(int left, int right)
            : this((float)left, right)
        {
        }
    }

    private static readonly Dictionary<SpecialScreenType, SafeArea> config = new() { [SpecialScreenType.iPhone_X] = new SafeArea(61, 61) };

    private static SpecialScreenType _screenType;

    public static string DebugTogglePath => Wording.Pick("适配/iPhone X", "Screen fit/iPhone X");

    static SpecialScreenAdapter()
    {
        RunState.WhenReset(() => _screenType = SpecialScreenType.Unknow);
        DebugCanvas.addOpenHandler(AddDebugToggle);
    }

    public static SpecialScreenType GetScreenType()
    {
        if (_screenType == SpecialScreenType.Unknow)
            _screenType = TypeOfModel(DeviceInfo.Model);
        return _screenType;
    }

    public static SafeArea GetScreenSafeArea() => config.GetValueOrDefault(GetScreenType());

    /// <summary>Switches the type and applies it again to every active adapter.</summary>
    public static void SetScreenType(SpecialScreenType type)
    {
        if (type == _screenType)
            return;

        _screenType = type;
        var area = config.GetValueOrDefault(type);
        foreach (var adapter in Scene.FindAll<SpecialScreenAdapter>())
            adapter.ProcessSpecialScreen(type, area);
    }

    /// <summary>Shows, among the children of "screen_masks" under the menu, only the one named after the type.</summary>
    public static void ShowScreenMask(DebugCanvas menu, SpecialScreenType type)
    {
        if (menu.Transform.Child(node_screen_masks) is not { } masks)
            return;

        foreach (var mask in masks.Children)
            mask.SceneObject.SetActive(mask.Name == type.ToString());
    }

    internal static SpecialScreenType TypeOfModel(string model) =>
        model.Contains("iPhone10,3", StringComparison.Ordinal) || model.Contains("iPhone10,6", StringComparison.Ordinal)
            ? SpecialScreenType.iPhone_X
            : SpecialScreenType.Normal;

    // Lets a developer see the game as on a notched screen.
    private static void AddDebugToggle(DebugCanvas menu) =>
        menu.AddDebugToggle(DebugTogglePath, GetScreenType() == SpecialScreenType.iPhone_X, on =>
        {
            var type = on ? SpecialScreenType.iPhone_X : SpecialScreenType.Normal;
            ShowScreenMask(menu, type);
            SetScreenType(type);
        });

    public void AdaptScreen()
    {
        var type = GetScreenType();
        ProcessSpecialScreen(type, config.GetValueOrDefault(type));
    }

    public abstract void ProcessSpecialScreen(SpecialScreenType type, SafeArea area);

    protected override void OnCreate()
    {
        base.OnCreate();
        AdaptScreen();
    }
}
