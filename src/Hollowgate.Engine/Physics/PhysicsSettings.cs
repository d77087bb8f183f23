namespace Hollowgate.Engine.Physics;

/// <summary>Sets the <see cref="LayerMatrix"/> from content when it is created. The setting outlives the component.</summary>
public sealed class PhysicsSettings : Component
{
    /// <summary>For each layer, the layers that it touches. Naming a pair once is enough.</summary>
    [Stored]
    public Dictionary<string, string[]> Touches { get; set; } = [];

    protected override void OnCreate() => LayerMatrix.Set(Touches.SelectMany(row => row.Value, (row, other) => (row.Key, other)));
}
