namespace Hollowgate.Engine.Content;

/// <summary>Where something was written. The file is relative to the content folder; line 0 means the file as a whole.</summary>
public readonly record struct SourcePlace(string File, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"content/{File}({Line})" : $"content/{File}";
}
