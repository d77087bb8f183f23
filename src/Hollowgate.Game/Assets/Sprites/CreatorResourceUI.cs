namespace Hollowgate.Game;

/// <summary>Makes copies of the small UI pieces that windows share, by their fixed template paths.</summary>
public class CreatorResourceUI
{
    /// <summary>A title line: a text between two rules.</summary>
    public GameUILineOne_Control GetUILineOne(Transform? parent) => Get<GameUILineOne_Control>("UIPanel/Common/uititle_panel", parent);

    /// <summary>A copy of the template, put under the parent at its origin when one is given; then its component.</summary>
    /// <exception cref="FileNotFoundException">The template is missing.</exception>
    /// <exception cref="InvalidOperationException">The template lacks the component.</exception>
    private static T Get<T>(string path, Transform? parent) where T : Component
    {
        SceneObject copy = GameCommonFuns.InstantiateAt(path);
        if (parent is not null)
            copy.SetParentNormal(parent);

        return copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"The template \"{path}\" has no {typeof(T).Name}.");
    }
}
