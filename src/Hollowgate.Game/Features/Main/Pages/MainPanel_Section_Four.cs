namespace Hollowgate.Game;

/// <summary>
/// A page of the main window: a holder in the strip that loads a feature screen's view the first time the page opens and
/// passes the window's calls on to that view's controller. A screen that is not in this build yet shows the placeholder
/// page in its place.
/// </summary>
public abstract class MainPageSection(Transform parent, ScrollRecttransformtBase? scroll) : UIBase(parent)
{
    public const string PlaceholderPath = "UIPanel/MainPanel/page_soon";

    protected SceneObject? child;
    protected MediatorCtrlBase? ctrl;
    protected ScrollRecttransformtBase? mMainScroll = scroll;

    protected abstract string HolderName { get; }

    protected abstract string ViewPath { get; }

    /// <summary>The controller takes the strip's scroll view before it initialises, rather than after.</summary>
    protected virtual bool ArgsFirst => true;

    /// <summary>Whether the controller is handed the strip's scroll view at all.</summary>
    protected virtual bool GetsScroll => true;

    public MediatorCtrlBase? Controller => ctrl.OrNull();

    /// <summary>Whether the page's own screen is in this build, rather than the placeholder.</summary>
    public bool HasScreen => hasScreen ??= ResourceManager.Load<SceneObject>(ViewPath) is not null;

    private bool? hasScreen;

    public override void OnLanguageChange() => Controller?.OnLanguageChange();

    public override object? OnGetEvent(string eventName) => Controller?.OnGetEvent(eventName);

    protected override void OnInitBefore()
    {
        child = new SceneObject(HolderName);
        child.AddComponent<UiRect>();
        child.Transform.SetParentNormal(mParent);
    }

    protected override void OnInit()
    {
        var template = ResourceManager.Load<SceneObject>(ViewPath) ?? ResourceManager.Load<SceneObject>(PlaceholderPath);
        if (template is null)
        {
            Diagnostic.Error("MainPageSection: no template " + ViewPath);
            return;
        }

        var holder = child.Exists() ? child.Transform : mParent;
        mView = Scene.Instantiate(template, holder);
        mView.Transform.SetParentNormal(holder);
        ctrl = FindController(mView);
        if (ctrl is null)
            return;

        if (ArgsFirst && GetsScroll)
            ctrl.SetArgs(mMainScroll);

        // A controller fits its view to the whole screen, as a window's view is; a page's view fills its cell of the
        // strip instead, which is shorter by the tab bar and not yet laid out while the view loads.
        var sized = new[] { ctrl.Transform, ctrl.Transform.Parent, mView.Transform }.OfType<UiRect>().Distinct()
            .Where(rect => rect.IsWithin(holder) && rect != holder).Select(rect => (rect, rect.SizeDelta)).ToArray();
        ctrl.Init();
        foreach (var (rect, size) in sized)
            rect.SizeDelta = size;
        if (!ArgsFirst && GetsScroll)
            ctrl.SetArgs(mMainScroll);
    }

    protected virtual MediatorCtrlBase? FindController(SceneObject view) =>
        view.GetComponentInChildren<MediatorCtrlBase>(includeInactive: true);

    protected override void OnDeInit() { }

    protected override void OnOpen() => Controller?.Open();

    protected override void OnClose() => Controller?.Close();

    protected override void OnHandleNotification(INotification notification) => Controller?.OnHandleNotification(notification);
}

/// <summary>Page 1: the soldier jail with its offline award.</summary>
public class MainPanel_Section_Four(Transform parent, ScrollRecttransformtBase? scroll) : MainPageSection(parent, scroll)
{
    protected override string HolderName => "4_setting";

    protected override string ViewPath => "UIPanel/offlineAward/CatchSoldierUIPanel";
}
