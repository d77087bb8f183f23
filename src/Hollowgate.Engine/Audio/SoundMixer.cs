namespace Hollowgate.Engine.Audio;

/// <summary>The named groups that sources play through, which set the balance between music, controls and battle.</summary>
public sealed class SoundMixer : Asset
{
    [Stored]
    public List<SoundGroup> Groups { get; set; } = [];

    public SoundGroup? FindGroup(string name)
    {
        foreach (var group in Groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }
}

[Stored]
public sealed class SoundGroup
{
    [Stored]
    public string Name { get; set; } = "";

    [Stored]
    public float Volume { get; set; } = 1f;
}
