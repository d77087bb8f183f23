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
}
