namespace Hollowgate.ContentBuild;

/// <summary>Assets that are no more than a class name and stored members: materials, settings and the like.</summary>
internal sealed class DataAssetCompiler : ContentCompiler
{
    public override string Folder => "data";

    public override string[] Extensions => [".yaml"];

    public override void Compile(CompileJob job)
    {
        foreach (var (name, asset) in job.ReadFamily(Folder))
        {
            job.AddData(ContentPaths.Beside(job.ContentPath, name), asset.Need("type").Text, asset.Without("type"));
        }
    }
}
