namespace Hollowgate.Game.KfFrame;

/// <summary>Where a panel's template lies: its bundle path and its asset name.</summary>
public sealed class PanelDescriptor(string path, string name)
{
    public string Path { get; } = path.ToLowerInvariant();

    public string Name { get; } = name;

    public Type? PanelType { get; set; }
}
