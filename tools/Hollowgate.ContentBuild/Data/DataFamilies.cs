namespace Hollowgate.ContentBuild;

public static class DataFamilies
{
    /// <summary>
    /// What the job's source describes, by name, with its "extends" (a file below <paramref name="folder"/>) laid under it:
    /// each member of its "family", or else the one thing that the file is named for.
    /// </summary>
    public static IEnumerable<(string Name, DataNode Body)> ReadFamily(this CompileJob job, string folder)
    {
        DataNode document = job.ReadYaml();
        DataNode body = Resolve(job, folder, document, [job.Source]);
        return document["family"] is { } family
            ? family.Entries.Select(member => (member.Key, member.Value.Without().Over(body)))
            : [(ContentPaths.NameOf(job.ContentPath), body)];
    }

    private static DataNode Resolve(CompileJob job, string folder, DataNode document, string[] chain)
    {
        DataNode own = document.Without("extends", "family");
        if (document["extends"] is not { } extends)
        {
            return own;
        }

        string file = $"{folder}/{extends.Text}.yaml";
        return chain.Contains(file)
            ? throw extends.Error($"'{extends.Text}' extends itself.")
            : own.Over(Resolve(job, folder, job.ReadYaml(file, extends.Place), [.. chain, file]));
    }
}
