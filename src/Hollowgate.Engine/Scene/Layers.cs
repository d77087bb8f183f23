namespace Hollowgate.Engine;

/// <summary>The 32 named layers. A name is given the next free index when it is first mentioned, and keeps it.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 1;

    private static readonly List<string> Names = ["Default", "UI"];

    public static int IndexOf(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(Names.Count < Count ? name : throw new InvalidOperationException($"No layer is free for \"{name}\"."));
            }

            return Names.IndexOf(name);
        }
    }

    /// <summary>Empty for an index that has no name.</summary>
    public static string NameOf(int layer)
    {
        lock (Names)
        {
            return Names.ElementAtOrDefault(layer) ?? "";
        }
    }
}
