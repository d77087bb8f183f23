using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.KfFrame;

/// <summary>Makes panel objects under one UI root and attaches panels to them.</summary>
public sealed class PanelManager
{
    private UIPanel? screenPanel;

    public Transform? UIRoot { get; private set; }

    public void Initialize(Transform rootTransform) => UIRoot = rootTransform;

    /// <summary>Attaches a panel to the object, or to a new object that fills the root when none is given.</summary>
    public T? AddPanel<T>(PanelDescriptor? panelDesc, SceneObject? panelGo = null) where T : UIPanel
    {
        if (!panelGo.Exists())
        {
            panelGo = new SceneObject(panelDesc?.Name ?? typeof(T).Name);
            var rect = panelGo.AddComponent<UiRect>();
            rect.SetParent(UIRoot, keepWorld: false);
            rect.AnchorToCorners();
            panelGo.GetOrAddComponent<SafeAreaRootAdapter>();
        }

        return ShowPanel<T>(panelDesc, panelGo);
    }

    /// <summary>Attaches a panel to an existing object and starts its load.</summary>
    public static T? ShowPanel<T>(PanelDescriptor? panelDesc, SceneObject panelGo, Action<UIPanel, SceneObject?>? loadedNotify = null)
        where T : UIPanel
    {
        if (panelGo.GetOrAddComponent<T>() is not { } panel)
            return null;

        if (loadedNotify is not null)
            panel.AddLoadedNotify(loadedNotify);
        panel.LoadPanel(panelDesc?.Path ?? "", panelDesc?.Name ?? "");
        return panel;
    }

    /// <summary>Replaces the screen panel, which is drawn beneath the other panels.</summary>
    public T? ShowScreenPanel<T>(PanelDescriptor? panelDesc) where T : UIPanel
    {
        if (screenPanel.Exists())
            Scene.Destroy(screenPanel.SceneObject);
        screenPanel = null;

        var panel = AddPanel<T>(panelDesc);
        screenPanel = panel;
        panel?.Transform.MoveToFirstSibling();
        return panel;
    }

    public void ClearAllPanel()
    {
        if (UIRoot is null)
            return;

        foreach (var child in UIRoot.Children.ToArray())
            Scene.Destroy(child.SceneObject);
    }
}
