namespace Hollowgate.Game;

/// <summary>Makes the store's sections from their templates, "UIPanel/ShopUI/" and the section's name.</summary>
public static class StoreSections
{
    public const string Folder = "UIPanel/ShopUI/";

    /// <summary>The section under the parent, named after it; none, with an error, when its template has no section.</summary>
    public static StoreNormalBase? Make(string name, Transform? parent)
    {
        if (ResourceManager.Load<SceneObject>(Folder + name) is not { } template)
        {
            Diagnostic.Error("[Store] the section template " + Folder + name + " is missing");
            return null;
        }

        var made = Scene.Instantiate(template);
        made.Transform.SetParentNormal(parent);
        made.Name = name;
        if (made.GetComponent<StoreNormalBase>() is { } section)
            return section;

        Diagnostic.Error("[Store] the section template " + Folder + name + " carries no section");
        Scene.DestroyNow(made);
        return null;
    }
}
