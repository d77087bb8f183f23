namespace Hollowgate.Game.FramePlugins;

/// <summary>Puts the instances of a class, and of the classes below it, in the binding layer's registries.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ObjectRegistAttribute : Attribute
{
    /// <summary>Whether the class or one of its bases carries the marker.</summary>
    public static bool IsRegistrable(Type type) => type.IsDefined(typeof(ObjectRegistAttribute), inherit: true);
}
