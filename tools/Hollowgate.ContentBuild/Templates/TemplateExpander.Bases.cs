/*
 * Finds the base that a layer names and applies it to the node. ApplyBase tries a template file
 * first, then a built model, then a family member in the same folder, so an earlier kind hides a
 * later one of the same name. The base may name a base in turn, which leads back here; the
 * underWay list holds the paths entered so far.
 */
namespace Hollowgate.ContentBuild;

// What "use" and "extends" may name: a template's file, a compiled model, or a member of a family.
internal sealed partial class TemplateExpander
{
    private void ApplyBase(TemplateNode node, DataNode reference, DataNode arguments, string name, string[] offered)
    {
        string path = reference.Text;
        if (underWay.Contains(path))
        {
            throw reference.Error($"A template cannot contain itself: {string.Join(" -> ", underWay.Append(path))}.");
        }

        underWay.Add(path);
        string file = $"{TemplateCompiler.SourceFolder}/{path}{TemplateCompiler.Extension}";
        // Rebuilt at the reference's place, so that a missing required parameter is reported where
        // the template is used.
        DataNode given = Join(DataNode.Map(reference.Place), arguments);
        if (job.Exists(file))
        {
            ApplyFile(node, job.ReadYaml(file), given, name, offered);
        }
        else if (job.ReadBuiltTemplate(path) is { } model)
        {
            ApplyFile(node, model, given, name, offered);
            // Flatten reads this: a model below a rect does not get a default rect of its own.
            node.IsModel = true;
        }
        else
        {
            var (document, member) = FindMember(path, reference);
            ApplyMember(node, document, member, ContentPaths.NameOf(path), given);
        }

        // Once a base is done its path may be used again, so two siblings can share a template;
        // only nesting counts as a cycle.
        underWay.RemoveAt(underWay.Count - 1);
    }

    private (DataNode Document, DataNode Member) FindMember(string path, DataNode reference)
    {
        // For "ui/Gold", the files directly in templates/ui are searched for a family with a
        // member "Gold"; subfolders are not.
        string folder = ContentPaths.FolderOf($"{TemplateCompiler.SourceFolder}/{path}");
        var known = new List<string>();
        foreach (string file in job.List(folder)
            .Where(file => ContentPaths.FolderOf(file) == folder && file.EndsWith(TemplateCompiler.Extension)))
        {
            DataNode document = job.ReadYaml(file);
            if (document["family"]?[ContentPaths.NameOf(path)] is { } member)
            {
                return (document, member);
            }

            known.AddRange(document["family"]?.Entries.Select(entry => entry.Key) ?? [Path.GetFileNameWithoutExtension(file)]);
        }

        throw reference.Error($"There is no template or model '{path}'.{Spelling.Hint(ContentPaths.NameOf(path), known)}");
    }
}
