namespace Hollowgate.Engine.Animation;

/// <summary>A state as it stood when asked about. The default value is "no state".</summary>
/// <param name="Length">The length of its clip in seconds, at speed 1.</param>
/// <param name="NormalizedTime">0 at the state's start and 1 at its clip's end; it keeps counting from there.</param>
public readonly record struct StateInfo(string? Name, float Length, float NormalizedTime, float Speed)
{
    public int NameHash => Hash(Name ?? "");

    /// <summary>A number for a name that is the same in every run.</summary>
    public static int Hash(string name)
    {
        int hash = 0;
        foreach (char letter in name)
        {
            hash = unchecked((hash * 31) + letter);
        }

        return hash;
    }

    public bool Is(string name) => Name == name;
}
