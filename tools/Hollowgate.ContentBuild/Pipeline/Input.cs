namespace Hollowgate.ContentBuild;

internal enum InputKind : byte
{
    File,
    Listing,
    Template,
}

/// <summary>Something that a job read.</summary>
internal readonly record struct Input(InputKind Kind, string Name);
