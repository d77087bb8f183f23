namespace Hollowgate.Game;

/// <summary>Makes copies of the small UI pieces that several windows share, and puts them under a parent.</summary>
public sealed class CreatorResourceUI : CInstance<CreatorResourceUI>
{
    /// <summary>A title line: a text between two rules.</summary>
    public GameUILineOne_Control? GetUILineOne(Transform? parent) =>
        Get<GameUILineOne_Control>("UIPanel/Common/uititle_panel", parent);

    /// <summary>A reward cell.</summary>
    public PropOneEquip? GetPropOneEquip(Transform? parent) => Get<PropOneEquip>("UIPanel/GameEquip/equip_attri", parent);

    /// <summary>The copy itself, with no component of its own to hand out.</summary>
    public SceneObject? GetEquipOne_UP(Transform? parent) => gameobject("UIPanel/GameEquip/equip_select", parent);

    /// <summary>
    /// A copy of the template at the path, and its component of that type; null when there is no template. A copy without
    /// the component is a fault of the content: it is reported and destroyed, so that no half-made piece stays on screen.
    /// </summary>
    public T? Get<T>(string path, Transform? parent) where T : class
    {
        if (gameobject(path, parent) is not { } copy)
            return null;

        if (copy.GetComponent<T>() is { } piece)
            return piece;

        Diagnostic.Error("The piece {0} has no {1}.", path, typeof(T).Name);
        Scene.DestroyNow(copy);
        return null;
    }

    /// <summary>A copy of the template at the path, under the parent when one is given, else at the scene's root.</summary>
    public SceneObject? gameobject(string path, Transform? parent)
    {
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
            return null;

        var copy = Scene.Instantiate(template);
        if (parent != null)
            copy.SetParentNormal(parent);

        return copy;
    }
}
