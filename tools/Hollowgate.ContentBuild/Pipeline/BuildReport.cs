namespace Hollowgate.ContentBuild;

/// <param name="Compiled">The sources whose jobs ran.</param>
/// <param name="Unread">Files that no compiler wants: most likely in the wrong folder, or with the wrong ending.</param>
/// <param name="Errors">When there is any, the built content was left as it was.</param>
public sealed record BuildReport(
    IReadOnlyList<string> Compiled, int Assets, IReadOnlyList<string> Unread, IReadOnlyList<ContentException> Errors);
