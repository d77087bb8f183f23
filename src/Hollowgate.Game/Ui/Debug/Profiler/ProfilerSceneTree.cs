/*
 * Makes a node for each root object of the scene, and for the children of a node when it expands.
 * The first frame and the panel's reset button both run resetRootList, which calls addNode for
 * each root; an expanding node calls addNode back for its children. Nodes of all depths are direct
 * children of the scroll content, so the tree's shape lies in sibling order and the nodes' own
 * lists.
 */
namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>A flat list of nodes in a scroll view, one for each shown object, each followed by its expanded children.</summary>
public sealed class ProfilerSceneTree : KfBehaviour
{
    /// <summary>
    /// Shared by all trees; a node gets rows only from providers registered before it is made.
    /// </summary>
    private static readonly List<ITreeNodeItemProvider> providers = [];

    public ProfilerTreeNode nodePrefab = null!;

    public ScrollView scrollRect = null!;

    /// <summary>Set in the template; nothing reads them.</summary>
    public Renderer? testRender;

    public RawImage? testImage;

    private readonly List<ProfilerTreeNode> rootList = [];

    static ProfilerSceneTree() => RunState.WhenReset(providers.Clear);

    /// <summary>Offers the rows that stand below a node.</summary>
    public interface ITreeNodeItemProvider
    {
        void providerNodeItems(ProfilerTreeNode node, SceneObject nodeObj, List<SceneObject> result);
    }

    public static IReadOnlyList<ITreeNodeItemProvider> nodeItemProviders => providers;

    public IReadOnlyList<ProfilerTreeNode> RootList => rootList;

    public ProfilerScenePanel? panel { get; private set; }

    public static void addNodeItemProvider(ITreeNodeItemProvider provider) => providers.Add(provider);

    public void resetRootList()
    {
        foreach (var node in rootList)
        {
            // Only roots are listed here; their descendants go through each node's OnDestroy.
            if (node.Exists())
                Scene.DestroyNow(node.SceneObject);
        }

        rootList.Clear();
        // Loops over a copy, because addNode instantiates objects in the scene meanwhile.
        foreach (var root in Scene.Roots.ToArray())
            rootList.Add(addNode(null, root));
    }

    public ProfilerTreeNode addNode(ProfilerTreeNode? parent, Transform node)
    {
        var made = Scene.Instantiate(nodePrefab);
        made.SceneObject.SetActive(true);
        made.Transform.SetParent(scrollRect.Content, keepWorld: false);
        if (parent is not null)
            made.Transform.SiblingIndex = parent.Transform.SiblingIndex + 1;

        var items = new List<SceneObject>();
        // Runs before setNode, so the new node has no depth, parent or shown object yet.
        foreach (var provider in providers)
            provider.providerNodeItems(made, node.SceneObject, items);
        made.setNode(this, parent, node, items);
        return made;
    }

    public void removeNode(ProfilerTreeNode node) => Scene.DestroyNow(node.SceneObject);

    protected override void OnFirstFrame()
    {
        panel = GetComponentInParent<ProfilerScenePanel>(includeInactive: true);
        if (panel is not null)
            panel.btn_reset.Clicked = resetRootList;
        resetRootList();
    }
}
