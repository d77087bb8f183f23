namespace Hollowgate.Game.FramePlugins;

/// <summary>The two registries through which views find their command providers and their models by class name.</summary>
public static class ObjectRegistor
{
    static ObjectRegistor() => RunState.WhenReset(() =>
    {
        CmdObjsResistor = new(typeof(ICammandProvider));
        ModelObjsResistor = new(typeof(ObservableObject));
    });

    public static ObjectRegistorEntry CmdObjsResistor { get; set; } = new(typeof(ICammandProvider));

    public static ObjectRegistorEntry ModelObjsResistor { get; set; } = new(typeof(ObservableObject));
}
