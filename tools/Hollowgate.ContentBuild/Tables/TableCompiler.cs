/*
 * Reads the claimed CSV files of the folder into one TableSources, then encodes the bundle once
 * and hands the same bytes to the job twice.
 */
using Hollowgate.Contracts.Tables;

namespace Hollowgate.ContentBuild;

/// <summary>Compiles every CSV file below content/tables into the one table bundle.</summary>
public sealed class TableCompiler : ContentCompiler
{
    public override string Folder => "tables";

    public override string[] Extensions => [".csv"];

    /// <summary>
    /// The folder itself is the single source, so its files are compiled together; an empty folder
    /// gives none.
    /// </summary>
    public override IEnumerable<string> Sources(IReadOnlyList<string> files) => files.Count > 0 ? [Folder] : [];

    public override void Compile(CompileJob job)
    {
        var sources = new TableSources();
        foreach (var file in job.List(Folder).Where(Claims))
            sources.Add(file, job.ReadText(file));

        var bytes = TableCodec.Encode(sources.Bundle);
        job.AddBytes(TAllGameCfg.ResourcePath, bytes);
        job.AddFile(TAllGameCfg.FileName, bytes);
    }
}
