/*
 * Turns one YAML document into scene object trees through a TemplateExpander. A document with a
 * "family" yields one tree per member, stored beside the file under the member's name; any other
 * yields at most one, under its own path.
 */
namespace Hollowgate.ContentBuild;

/// <summary>Trees of scene objects: see docs/content/templates.md.</summary>
internal sealed class TemplateCompiler : ContentCompiler
{
    public const string SourceFolder = "templates";
    public const string Extension = ".yaml";

    public override string Folder => SourceFolder;

    public override string[] Extensions => [Extension];

    // After the models, which templates embed.
    public override int Stage => 1;

    public override void Compile(CompileJob job)
    {
        DataNode document = job.ReadYaml();
        var expander = new TemplateExpander(job);
        if (document["family"] is { } family)
        {
            foreach (var (name, member) in family.Entries)
            {
                Add(ContentPaths.Beside(job.ContentPath, name), expander.FlattenMember(document, member, name));
            }
        }
        else if (document["preview"] is not { IsScalar: true, Text: "false" }
            && (document["preview"] != null || !TemplateScope.HasRequired(document)))
        {
            // Reached with a preview other than "false", or with no preview and no required
            // parameter. A file skipped here has no output of its own, but other templates can
            // still use it.
            Add(job.ContentPath, expander.Flatten(document, job.ContentPath));
        }

        void Add(string path, DataNode tree) => job.AddData(path, nameof(SceneObject), tree);
    }
}
