namespace Hollowgate.ContentBuild;

/// <summary>Assets that are no more than a class name and stored members: materials, settings and the like.</summary>
internal sealed class DataAssetCompiler : ContentCompiler
{
    public override string Folder => "data";

    public override string[] Extensions => [".yaml"];

    public override void Compile(CompileJob job)
    {
        DataNode document = job.ReadYaml();
        DataNode body = Resolve(job, document, [job.Source]);
        if (document["family"] is not { } family)
        {
            Add(job, job.ContentPath, body);
            return;
        }

        foreach (var (name, member) in family.Entries)
        {
            Add(job, ContentPaths.Beside(job.ContentPath, name), member.Without().Over(body));
        }
    }

    private static void Add(CompileJob job, string path, DataNode asset) =>
        job.AddData(path, asset.Need("type").Text, asset.Without("type"));

    private DataNode Resolve(CompileJob job, DataNode document, string[] chain)
    {
        DataNode own = document.Without("extends", "family");
        if (document["extends"] is not { } extends)
        {
            return own;
        }

        string file = $"{Folder}/{extends.Text}.yaml";
        return chain.Contains(file)
            ? throw extends.Error($"'{extends.Text}' extends itself.")
            : own.Over(Resolve(job, job.ReadYaml(file, extends.Place), [.. chain, file]));
    }
}
