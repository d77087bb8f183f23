/*
 * Turns SVG files into textures and sprites for the content build. Sources settles what makes up
 * one job: a folder directly below Atlas, or a single file. Compile reads the job's sheets into
 * drawings, then rasterises and traces them in parallel. An atlas job packs the pictures into
 * shared pages and adds an asset that lists the sprites; any other job adds a texture and a sprite
 * for each drawing. Drawings, pictures, outlines and places are matched by index alone, so none of
 * them may be reordered or filtered on its own.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild;

/// <summary>SVG into atlases and single sprites: see docs/content/art.md.</summary>
internal sealed class ArtCompiler : ContentCompiler
{
    /// <summary>The game's own atlas asset, which this tool knows by name only.</summary>
    private const string AtlasClass = "KfSpriteAtlas";

    public override string Folder => "art";

    public override string[] Extensions => [".svg"];

    /// <summary>
    /// A file below an atlas folder stands for the whole folder: art/Atlas/menu/a.svg gives
    /// art/Atlas/menu. A file directly in Atlas has only three parts, fails the pattern and stays a
    /// source of its own.
    /// </summary>
    public override IEnumerable<string> Sources(IReadOnlyList<string> files) => files
        .Where(file => !SvgSheet.IsShared(file))
        .Select(file => file.Split('/') is [_, "Atlas", var atlas, _, ..] ? $"{Folder}/Atlas/{atlas}" : file);

    public override void Compile(CompileJob job)
    {
        bool isAtlas = !Claims(job.Source);
        IEnumerable<string> files =
            isAtlas ? job.List(job.Source).Where(file => Claims(file) && !SvgSheet.IsShared(file)) : [job.Source];
        Drawing[] drawings = [.. files.SelectMany(file => new SvgSheet(job, file).Drawings())];
        // Names become addresses, so two sheets of an atlas may not both supply one. Case is
        // ignored: Icon and icon clash.
        if (drawings.GroupBy(drawing => drawing.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(same => same.Count() > 1)
            is { } twins)
        {
            throw new ContentException(twins.Last().Place, $"A sprite named '{twins.Key}' is already at {twins.First().Place}.");
        }

        var pictures = new Texture[drawings.Length];
        var outlines = new (Vector2[], ushort[])?[drawings.Length];
        // Each pass writes only to its own index, so the arrays need no lock and keep the order of
        // the drawings.
        Parallel.For(0, drawings.Length, i =>
        {
            pictures[i] = Rasteriser.Draw(drawings[i]);
            outlines[i] = drawings[i].Outlined
                ? OutlineTracer.Trace(pictures[i])
                    ?? throw new ContentException(drawings[i].Place, $"'{drawings[i].Name}' has nothing opaque to trace.")
                : null;
        });
        if (isAtlas)
        {
            AddAtlas(job, drawings, pictures, outlines);
            return;
        }

        foreach (var (drawing, picture, outline) in drawings.Zip(pictures, outlines))
        {
            string path = ContentPaths.Beside(job.ContentPath, drawing.Name);
            job.Add<Texture>(path, picture.Write);
            // The rectangle takes its size from the picture, not the drawing, because a split
            // picture is twice as wide or high.
            AddSprite(job, path, drawing, path, new Rect(0, 0, picture.Width, picture.Height), outline);
        }
    }

    private static void AddAtlas(
        CompileJob job, Drawing[] drawings, Texture[] pictures, (Vector2[], ushort[])?[] outlines)
    {
        // Repeating wraps round a whole texture, which on a page would bring in the neighbouring
        // pictures.
        if (drawings.FirstOrDefault(drawing => drawing.Repeats) is { } repeating)
        {
            throw new ContentException(repeating.Place, "Only a picture outside the atlases can repeat.");
        }

        var atlas = new AtlasPacker(pictures);
        for (int page = 0; page < atlas.Pages.Count; page++)
        {
            job.Add<Texture>(Part($"page{page}"), atlas.Pages[page].Write);
        }

        foreach (var (drawing, (page, rect), outline) in drawings.Zip(atlas.Places, outlines))
        {
            AddSprite(job, Part(drawing.Name), drawing, Part($"page{page}"), rect, outline);
        }

        DataNode members = DataNode.Map(job.Place);
        members["tag"] = DataNode.Scalar(ContentPaths.NameOf(job.ContentPath), job.Place);
        members["sprites"] =
            DataNode.List(drawings.Select(drawing => DataNode.Scalar(Part(drawing.Name), drawing.Place)), job.Place);
        job.AddData(job.ContentPath, AtlasClass, members);

        string Part(string name) => $"{job.ContentPath}{AssetAddress.PartMark}{name}";
    }

    /// <summary>
    /// Borders are widened in design pixels and turned into texels only when written. A sprite 100
    /// wide, split horizontally, with borders of 10 and density 2, gets a right border of (10 +
    /// 100) * 2 = 220 texels.
    /// </summary>
    private static void AddSprite(
        CompileJob job, string path, Drawing drawing, string texturePath, Rect rect, (Vector2[], ushort[])? outline)
    {
        // The border is given for the picture; the halves of a split sprite are one sprite, with the alpha beyond it.
        Vector4 border = drawing.Border == Vector4.Zero ? Vector4.Zero : drawing.Split switch
        {
            SplitAxis.Horizontal => drawing.Border + new Vector4(0, 0, drawing.Size.X, 0),
            SplitAxis.Vertical => drawing.Border + new Vector4(0, 0, 0, drawing.Size.Y),
            _ => drawing.Border,
        };
        // The sprite is added again under each other folder, but all of these refer to the one
        // texture.
        foreach (string each in drawing.OtherFolders.Select(folder => $"{folder}/{drawing.Name}").Prepend(path))
        {
            job.Add<Sprite>(each, writer =>
            {
                writer.Write(texturePath);
                writer.WriteValue(rect);
                writer.WriteValue(drawing.Pivot);
                writer.Write(drawing.PixelsPerUnit);
                writer.WriteValue(border * drawing.Density);
                writer.Write(drawing.Density);
                writer.WriteArray<Vector2>(outline?.Item1 ?? []);
                // The pattern fails on null, so triangles follow only when there is an outline.
                // Without one, the empty corner array is the last thing written.
                if (outline is var (_, triangles))
                {
                    writer.WriteArray<ushort>(triangles);
                }
            });
        }
    }
}
