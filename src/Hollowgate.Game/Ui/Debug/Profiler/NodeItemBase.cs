namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>A row of the scene profiler that stands below a node and works on the node's object.</summary>
public class NodeItemBase : KfBehaviour
{
    protected ProfilerTreeNode? _node;

    /// <summary>The node's object, while it still exists.</summary>
    protected SceneObject? NodeObject => _node.Exists() && _node.node.Exists() ? _node.node.SceneObject : null;

    /// <summary>Whether the row applies to an object.</summary>
    public virtual bool checkEnable(SceneObject obj) => true;

    public virtual void initHierarchyNode(ProfilerTreeNode node) => _node = node;

    /// <summary>Whether a component of that kind is on the object or on one of its active descendants.</summary>
    protected static bool HasUnder<T>(SceneObject obj)
        where T : class => obj.GetComponentInChildren<T>() is not null || obj.GetComponent<T>() is not null;
}
