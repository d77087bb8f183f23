namespace Hollowgate.Engine.Content;

/// <summary>A fault in a content source, told so that its author can find and mend it.</summary>
public sealed class ContentException(SourcePlace place, string cause, Exception? inner = null)
    : Exception($"{place}: {cause}", inner)
{
    public SourcePlace Place { get; } = place;

    public string Cause { get; } = cause;

    /// <summary>Throws the faults as one, a line for each, so that their author need not find them one run at a time.</summary>
    public static void ThrowIfAny(IReadOnlyList<ContentException> faults)
    {
        if (faults.Count > 0)
        {
            string causes = string.Join('\n', faults.Skip(1).Select(fault => fault.Message).Prepend(faults[0].Cause));
            throw new ContentException(faults[0].Place, causes, faults[0].InnerException);
        }
    }
}
