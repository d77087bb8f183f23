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

    /// <summary>As <see cref="FindChild"/>, for a child the element needs: a miss is a fault of the content, logged by name.</summary>
    public static Transform? FindRequiredChild(Transform trans, string goName)
    {
        var found = FindChild(trans, goName);
        if (found is null)
            Log.Error($"The content lacks a child: no \"{goName}\" below {trans.Path}.");
        return found;
    }
}
