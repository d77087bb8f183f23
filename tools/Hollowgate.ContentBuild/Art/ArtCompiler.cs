using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild;

/// <summary>SVG into atlases and single sprites: see docs/content/art.md.</summary>
internal sealed class ArtCompiler : ContentCompiler
{
    /// <summary>The game's own atlas asset, which this tool knows by name only.</summary>
    private const string AtlasClass = "KfSpriteAtlas";

    public override string Folder => "art";

    public override string[] Extensions => [".svg"];

    public override IEnumerable<string> Sources(IReadOnlyList<string> files) => files
        .Where(file => !SvgSheet.IsShared(file))
        .Select(file => file.Split('/') is [_, "Atlas", var atlas, _, ..] ? $"{Folder}/Atlas/{atlas}" : file);

    public override void Compile(CompileJob job)
    {
        bool isAtlas = !Claims(job.Source);
        IEnumerable<string> files =
            isAtlas ? job.List(job.Source).Where(file => Claims(file) && !SvgSheet.IsShared(file)) : [job.Source];
        Drawing[] drawings = [.. files.SelectMany(file => new SvgSheet(job, file).Drawings())];
        if (drawings.GroupBy(drawing => drawing.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(same => same.Count() > 1)
            is { } twins)
        {
            throw new ContentException(twins.Last().Place, $"A sprite named '{twins.Key}' is already at {twins.First().Place}.");
        }

        var pictures = new Texture[drawings.Length];
        Parallel.For(0, drawings.Length, i => pictures[i] = Rasteriser.Draw(drawings[i]));
        if (isAtlas)
        {
            AddAtlas(job, drawings, pictures);
            return;
        }

        foreach (var (drawing, picture) in drawings.Zip(pictures))
        {
            string path = ContentPaths.Beside(job.ContentPath, drawing.Name);
            job.Add<Texture>(path, picture.Write);
            AddSprite(job, path, drawing, path, new Rect(0, 0, picture.Width, picture.Height));
        }
    }

    private static void AddAtlas(CompileJob job, Drawing[] drawings, Texture[] pictures)
    {
        if (drawings.FirstOrDefault(drawing => drawing.Repeats) is { } repeating)
        {
            throw new ContentException(repeating.Place, "Only a picture outside the atlases can repeat.");
        }

        var atlas = new AtlasPacker(pictures);
        for (int page = 0; page < atlas.Pages.Count; page++)
        {
            job.Add<Texture>(Part($"page{page}"), atlas.Pages[page].Write);
        }

        foreach (var (drawing, (page, rect)) in drawings.Zip(atlas.Places))
        {
            AddSprite(job, Part(drawing.Name), drawing, Part($"page{page}"), rect);
        }

        DataNode members = DataNode.Map(job.Place);
        members["tag"] = DataNode.Scalar(ContentPaths.NameOf(job.ContentPath), job.Place);
        members["sprites"] =
            DataNode.List(drawings.Select(drawing => DataNode.Scalar(Part(drawing.Name), drawing.Place)), job.Place);
        job.AddData(job.ContentPath, AtlasClass, members);

        string Part(string name) => $"{job.ContentPath}{AssetAddress.PartMark}{name}";
    }

    private static void AddSprite(CompileJob job, string path, Drawing drawing, string texturePath, Rect rect)
    {
        foreach (string each in drawing.OtherFolders.Select(folder => $"{folder}/{drawing.Name}").Prepend(path))
        {
            job.Add<Sprite>(each, writer =>
            {
                writer.Write(texturePath);
                writer.WriteValue(rect);
                writer.WriteValue(drawing.Pivot);
                writer.Write(drawing.PixelsPerUnit);
                writer.WriteValue(drawing.Border * drawing.Density);
                writer.Write(drawing.Density);
            });
        }
    }
}
