namespace Hollowgate.Game;

/// <summary>An owner of references, which it gives back all at once when it is destroyed.</summary>
public interface IReleaseList
{
    /// <summary>One entry for each reference held; null until the first.</summary>
    List<IRefCounter>? AutoReleaseList { get; set; }
}

public static class ExtendReleaseList
{
    public static void addToReleaseList(this IReleaseList owner, IRefCounter obj) => (owner.AutoReleaseList ??= []).Add(obj);

    /// <summary>Forgets one entry without releasing it.</summary>
    public static void removeFromReleaseList(this IReleaseList owner, IRefCounter obj) => owner.AutoReleaseList?.Remove(obj);

    public static void DisposeReleaseList(this IReleaseList owner)
    {
        if (owner.AutoReleaseList is not { } held)
            return;

        for (var i = held.Count - 1; i >= 0; i--)
            held[i]?.Release();

        held.Clear();
    }
}
