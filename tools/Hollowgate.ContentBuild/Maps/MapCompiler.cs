/*
 * Checks maps and tile sets made in an editor and then stores their text as it was written.
 * Compile chooses by the file's ending: a tile set must name its terrains and have pictures that
 * can be read, while a map must have rows of the right number and width. CheckMap first gathers
 * the keys that its tile sets can draw, then has CheckRow hold each cell against them. Errors
 * carry the place in the file, down to the row.
 */
using System.Xml.Linq;

namespace Hollowgate.ContentBuild;

/// <summary>Checks maps and tile sets, and keeps them as text: see docs/content/maps.md.</summary>
internal sealed class MapCompiler : ContentCompiler
{
    public override string Folder => "maps";

    public override string[] Extensions => [".tmx", ".tsx", ".svg"];

    // The pictures are for the editor only.
    public override IEnumerable<string> Sources(IReadOnlyList<string> files) => files.Where(file => !file.EndsWith(".svg"));

    public override void Compile(CompileJob job)
    {
        if (job.Source.EndsWith(".tsx"))
        {
            CheckTileSet(job, job.ReadXml(job.Source, "tileset"));
        }
        else
        {
            CheckMap(job, job.ReadXml(job.Source, "map"));
        }

        job.AddText(job.ContentPath, job.ReadText());
    }

    private static void CheckTileSet(CompileJob job, XElement tileSet)
    {
        if (tileSet.Element("terraintypes") == null)
        {
            throw tileSet.Error("A tile set needs <terraintypes>: they say which goods each key stands for.");
        }

        foreach (XElement terrain in Terrains(tileSet))
        {
            // The numbers are not kept; reading them is the check.
            terrain.NeedInt("name");
            terrain.NeedInt("tile");
        }

        foreach (XElement image in tileSet.Descendants("image"))
        {
            job.ReadBytes(SourceOf(image), image.Place());
        }
    }

    private static void CheckMap(CompileJob job, XElement map)
    {
        var (width, height) = (map.NeedInt("width"), map.NeedInt("height"));
        // Key 0 is an empty cell, so it is allowed without any tile set.
        HashSet<int> keys = [0, .. map.Elements("tileset").SelectMany(use => KeysWithPictures(job, use))];
        if (map.Element("layer") == null)
        {
            throw map.Error("A map needs a layer.");
        }

        foreach (XElement layer in map.Elements("layer"))
        {
            XElement data = layer.Element("data") ?? throw layer.Error("A layer needs <data>.");
            string[] lines = data.Value.Split('\n');
            // The text begins and ends with a line break, so 3 rows split into 5 pieces, of which
            // the first and last must be blank.
            if (data.Attribute("encoding")?.Value != "csv" || lines.Length != height + 2 || (lines[0] + lines[^1]).Trim() != "")
            {
                throw data.Error($"The data must have encoding=\"csv\" and {height} rows, each on a line of its own.");
            }

            for (int row = 1; row <= height; row++)
            {
                CheckRow(lines[row], width, keys, data.Place() with { Line = data.Place().Line + row });
            }
        }
    }

    private static void CheckRow(string line, int width, HashSet<int> keys, SourcePlace place)
    {
        // Each row but the last ends in a comma, which would otherwise count as one more cell.
        int[] cells = [.. line.Trim().TrimEnd(',').Split(',').Select(cell => DataNode.Scalar(cell, place).As<int>())];
        if (cells.Length != width)
        {
            throw new ContentException(place, $"The row has {cells.Length} cells, but the map is {width} wide.");
        }

        if (cells.Except(keys).ToArray() is [var unknown, ..])
        {
            throw new ContentException(place, $"No tile set of the map has both a terrain and a picture for the key {unknown}.");
        }
    }

    // The game takes a terrain's tile as the key itself, while the editor counts tiles from the set's first key.
    private static IEnumerable<int> KeysWithPictures(CompileJob job, XElement use)
    {
        // A key counts only if both sides agree on it: with a first key of 5, the picture of tile
        // 2 has key 7, and some terrain must have 7 as its tile.
        XElement tileSet = job.ReadXml(SourceOf(use), "tileset", use.Place());
        IEnumerable<int> pictured = tileSet.Elements("tile").Where(tile => tile.Element("image") != null)
            .Select(tile => use.NeedInt("firstgid") + tile.NeedInt("id"));
        return Terrains(tileSet).Select(terrain => terrain.NeedInt("tile")).Intersect(pictured);
    }

    private static IEnumerable<XElement> Terrains(XElement tileSet) => tileSet.Elements("terraintypes").Elements("terrain");

    /// <summary>
    /// Paths are relative to the file that the element stands in. From maps/town/a.tmx,
    /// "../tiles/b.tsx" goes up to maps and then down to maps/tiles/b.tsx.
    /// </summary>
    private static string SourceOf(XElement element) => element.NeedText("source").Split('/').Aggregate(
        ContentPaths.FolderOf(element.Place().File),
        (path, step) => step == ".." ? ContentPaths.FolderOf(path) : $"{path}/{step}".TrimStart('/'));
}
