namespace Hollowgate.Game.KfFrame;

/// <summary>Binds the property that carries it to the child object of that name, when its component is created.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class UIObjectAttribute(string objectName) : Attribute
{
    public string ObjectName { get; set; } = objectName;
}
