namespace Hollowgate.Game;

/// <summary>Finds a descendant by name: a direct child first, then depth first, the earliest subtree winning.</summary>
public static class CommonFindChild
{
    public static Transform? FindChild(Transform? trans, string goName)
    {
        if (trans == null)
            return null;

        foreach (var child in trans.Children)
        {
            if (child.Name == goName)
                return child;
        }

        foreach (var child in trans.Children)
        {
            if (FindChild(child, goName) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>As <see cref="FindChild"/>, for a descendant that the view must have: a miss is logged as a fault of the content.</summary>
    public static Transform? NamedChild(Transform? trans, string goName)
    {
        var found = FindChild(trans, goName);
        if (found is null && trans is not null)
            Engine.Log.Error($"The content lacks a child: no \"{goName}\" anywhere under {trans.Path}.");
        return found;
    }
}
