/*
 * Mirrors one scene object in the list and lets the user expand it or switch it on and off. The
 * tree calls setNode once the node is instantiated; from then on the toggles drive
 * doSwitchChildren and doSwitchActive, and each frame recolours the background. Child nodes are
 * siblings in the scroll content, not transform children, so this node must destroy them itself.
 */
namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>One object of the scene profiler's tree: its name indented by depth, expand and active toggles, and its rows.</summary>
public sealed class ProfilerTreeNode : KfBehaviour
{
    /// <summary>Indentation for each level of depth.</summary>
    public const float Indent = 8;

    public static readonly Color inactiveColor = new(0.5f, 0.5f, 0.5f, 1);

    public Toggle tog_children = null!;

    public Toggle tog_active = null!;

    public Text txt_name = null!;

    public UiRect panel_container = null!;

    private List<ProfilerTreeNode>? children;

    public ProfilerSceneTree? hierarchy { get; private set; }

    /// <summary>The shown object's transform.</summary>
    public Transform? node { get; private set; }

    public ProfilerTreeNode? parent { get; private set; }

    public int depth { get; private set; }

    public Image? back { get; private set; }

    public Color activeColor { get; private set; }

    /// <summary>The child nodes, last to first; null while collapsed.</summary>
    public IReadOnlyList<ProfilerTreeNode>? Children => children;

    public void setNode(ProfilerSceneTree hierarchy, ProfilerTreeNode? p, Transform node, List<SceneObject> items)
    {
        (parent, this.hierarchy, this.node) = (p, hierarchy, node);
        // Roots stay at depth 0; a root's grandchild has depth 2 and is indented by 16.
        if (p is not null)
            depth = p.depth + 1;

        ((UiRect)tog_children.Transform).AnchoredPosition = new Vector2(depth * Indent, 0);
        txt_name.Value = node.Name;
        // Both toggles get their values before their handlers, so filling them in can't expand the
        // node or switch the object.
        tog_children.IsOn = false;
        tog_active.IsOn = node.SceneObject.ActiveSelf;
        tog_children.ValueChanged = doSwitchChildren;
        tog_active.ValueChanged = doSwitchActive;
        foreach (var item in items)
            item.Transform.SetParent(panel_container, keepWorld: false);
    }

    public void doSwitchChildren(bool b)
    {
        if (b)
        {
            if (children is not null || !node.Exists() || hierarchy is null)
                return;

            // Holds the children present at this moment; later changes show after collapsing and
            // expanding again.
            children = [];
            // Each new node lands directly below this one, so adding C, B, A makes the list read
            // A, B, C.
            for (int i = node.ChildCount - 1; i >= 0; i--)
                children.Add(hierarchy.addNode(this, node.GetChild(i)));
        }
        else
        {
            DropChildren();
        }
    }

    public void doSwitchActive(bool b)
    {
        if (node.Exists())
            node.SceneObject.SetActive(b);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        back = GetComponent<Image>();
        // Keeps the template's colour before OnFrame first overwrites it.
        activeColor = back?.Color ?? Color.White;
    }

    protected override void OnFrame()
    {
        // Follows the ancestors too, so a node can be grey while its own active toggle is on.
        if (back is not null && node.Exists())
            back.Color = node.SceneObject.ActiveInHierarchy ? activeColor : inactiveColor;
    }

    protected override void OnDestroy()
    {
        DropChildren();
        base.OnDestroy();
    }

    private void DropChildren()
    {
        if (children is null)
            return;

        foreach (var child in children)
        {
            // A destroyed child drops its own children in OnDestroy, so the whole expanded branch
            // goes.
            if (child.Exists())
                Scene.DestroyNow(child.SceneObject);
        }

        // Null, not empty, marks the node as collapsed and lets it expand again.
        children = null;
    }
}
