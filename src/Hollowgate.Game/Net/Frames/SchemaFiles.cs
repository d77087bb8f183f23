namespace Hollowgate.Game;

/// <summary>Lists schema files for a <see cref="PBCLoader"/>.</summary>
public sealed class PBCHolder : Component
{
    public List<TextAsset> pbc_files = [];
}

/// <summary>Registers a holder's schema files when it is created.</summary>
public sealed class PBCLoader : Component
{
    public PBCHolder? holder;

    protected override void OnCreate()
    {
        if (!holder.Exists())
            return;

        foreach (var file in holder.pbc_files)
        {
            Diagnostic.Log("start register pbc:" + file.Name);
            protobuf_pbc.register(file.Bytes);
        }
    }
}

public static class protobuf_pbc
{
    /// <summary>Keeps nothing: the messages are classes, and need no schema at run time.</summary>
    public static void register(byte[] schema)
    {
    }
}
