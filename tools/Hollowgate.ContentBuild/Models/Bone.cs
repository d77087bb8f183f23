namespace Hollowgate.ContentBuild.Models;

/// <summary>A rigid part of a model that clips can move.</summary>
/// <param name="Joint">The point it turns about, in the model's space.</param>
internal sealed record Bone(string Name, Bone? Parent, Vector3 Joint)
{
    /// <summary>Its path from the object that carries the clip player.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public Vector3 Offset => Joint - (Parent?.Joint ?? Vector3.Zero);
}
