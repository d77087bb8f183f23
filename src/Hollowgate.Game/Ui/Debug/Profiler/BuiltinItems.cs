namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>The panel's own row provider: a copy of each row template under it whose check accepts the node's object.</summary>
public sealed class BuiltinItems : KfBehaviour, ProfilerSceneTree.ITreeNodeItemProvider
{
    private List<NodeItemBase>? itemsList;

    public void providerNodeItems(ProfilerTreeNode node, SceneObject nodeObj, List<SceneObject> result)
    {
        itemsList ??= GetComponentsInChildren<NodeItemBase>(includeInactive: true);
        foreach (var template in itemsList)
        {
            if (!template.Exists() || !template.checkEnable(nodeObj))
                continue;

            var copy = Scene.Instantiate(template);
            copy.initHierarchyNode(node);
            copy.SceneObject.SetActive(true);
            result.Add(copy.SceneObject);
        }
    }
}
