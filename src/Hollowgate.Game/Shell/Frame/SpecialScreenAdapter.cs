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

    // TODO: DebugCanvas: register the toggle "适配/iPhone X", which activates the matching child of "screen_masks"
    // and calls SetScreenType(iPhone_X or Normal).
    static SpecialScreenAdapter() => RunState.WhenReset(() => _screenType = SpecialScreenType.Unknow);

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

    internal static SpecialScreenType TypeOfModel(string model) =>
        model.Contains("iPhone10,3", StringComparison.Ordinal) || model.Contains("iPhone10,6", StringComparison.Ordinal)
            ? SpecialScreenType.iPhone_X
            : SpecialScreenType.Normal;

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
