namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>The menu item that shows and hides the scene profiler's panel, made on first use and kept for the run.</summary>
public sealed class ProfilerTreeItem : BuiltinItem
{
    public Toggle tog_tree = null!;

    public ProfilerScenePanel treePrefab = null!;

    static ProfilerTreeItem() => RunState.WhenReset(() => tree = null);

    public static ProfilerScenePanel? tree { get; private set; }

    public override Text? getTextComponent() => tog_tree.GetComponentInChildren<Text>(includeInactive: true);

    public void openTree(bool b)
    {
        if (!tree.Exists())
        {
            // Beneath the menu: the first child of the canvas that holds this item.
            var canvas = Canvas.Above(Transform);
            tree = Scene.Instantiate(treePrefab);
            tree.Transform.SetParent(canvas?.Transform, keepWorld: false);
            tree.Transform.MoveToFirstSibling();
        }

        tree.SceneObject.SetActive(b);
    }

    protected override void OnFirstFrame()
    {
        tog_tree.IsOn = tree.Exists();
        tog_tree.ValueChanged = openTree;
    }
}
