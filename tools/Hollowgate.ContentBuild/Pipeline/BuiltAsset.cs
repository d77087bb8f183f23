namespace Hollowgate.ContentBuild;

/// <summary>One result of a job. Its bytes may be in the cache, and are only fetched when its bundle must be written.</summary>
internal sealed record BuiltAsset(BundleEntry Entry, string Hash, Func<byte[]> Bytes)
{
    /// <summary>Stands for the class name of a result that is written as a file of its own.</summary>
    public const string PlainFile = "";

    public bool IsPlainFile => Entry.ClassName == PlainFile;
}
