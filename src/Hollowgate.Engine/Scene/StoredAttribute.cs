namespace Hollowgate.Engine;

/// <summary>
/// On a property or a private field: templates set it and clones copy it, as they do public fields. On a plain class:
/// its instances are values of their owner, written inline in a template and copied whole for a clone.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class StoredAttribute : Attribute
{
    /// <summary>False for a member that templates set but a clone leaves alone, as it takes its value through another one.</summary>
    public bool Cloned { get; set; } = true;
}

/// <summary>On a public field that holds run-time state: a clone starts with the initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
