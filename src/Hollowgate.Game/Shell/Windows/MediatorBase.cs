/*
 * Connects a window's mediator to the controller component in its view. The hooks forward through
 * the ctrl getter, which finds the controller in a static map by mediator name, or else takes it
 * from the view and initialises it. The map outlives the mediators, so RemoveCache also clears the
 * entry here when it drops a view.
 */
namespace Hollowgate.Game;

/// <summary>The usual mediator: it passes everything on to the controller on its view's child "offset".</summary>
public class MediatorBase(string path) : Vqe_Control(path)
{
    public const string ControllerNode = "offset";

    private static readonly Dictionary<string, MediatorCtrlBase> mCtrlList = [];

    private MediatorCtrlBase? _ctrl;

    /// <summary>A controller is initialised once for each loaded view.</summary>
    private MediatorCtrlBase? ctrl
    {
        get
        {
            if (_ctrl is null && !mCtrlList.TryGetValue(MediatorName, out _ctrl) && _MonoView.Exists())
            {
                // Stored before Init, so a read of ctrl during Init gets this controller instead
                // of starting a second one.
                mCtrlList[MediatorName] = _ctrl = ControllerOf(_MonoView)!;
                _ctrl.Init();
            }

            return _ctrl.OrNull();
        }
    }

    public static void Remove(string name) => mCtrlList.Remove(name);

    public override object? GetEvent(string eventName) => ctrl?.OnGetEvent(eventName);

    protected override void OnRemoveAfter() => ctrl?.Close();

    protected override void OnRegisterEvery() => ctrl?.Open();

    protected override void OnHandleNotification(INotification notification) => ctrl?.OnHandleNotification(notification);

    protected override void OnLanguageChange() => ctrl?.OnLanguageChange();

    /// <summary>
    /// Refuses a template without a controller before it is opened, which the getter above relies
    /// on.
    /// </summary>
    private protected override string? FindFaultIn(SceneObject template) => ControllerOf(template) is null
        ? $"the template {ViewFolder}{UIPath} has no controller on a child \"{ControllerNode}\""
        : null;

    private static MediatorCtrlBase? ControllerOf(SceneObject view) =>
        view.Transform.Find(ControllerNode)?.GetComponent<MediatorCtrlBase>();
}
