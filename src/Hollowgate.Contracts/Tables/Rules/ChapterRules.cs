namespace Hollowgate.Contracts.Tables;

/// <summary>What a run through a chapter is worth. Chapters and layers count from 1.</summary>
public static class ChapterRules
{
    /// <summary>A chapter's row in the chapter table has this id plus the chapter's number.</summary>
    public const int IdBase = 100;

    /// <summary>The last chapter whose layer table the game uses.</summary>
    public const int LastChapter = 12;

    /// <summary>The gold or experience of a layer that the chapter does not have.</summary>
    public const int MissingLayerAdd = 10;

    public static TStage_Level_stagechapter? Chapter(this TAllGameCfg tables, int chapter) =>
        tables.reptStage_Level_stagechapter?.FindLast(row => row.iID == IdBase + chapter);

    /// <summary>The layers of a chapter, the first at index 0; empty when it has none.</summary>
    public static IReadOnlyList<ChapterLayerRow> Layers(this TAllGameCfg tables, int chapter)
    {
        var table = chapter <= LastChapter ? TableSchema.Find($"Stage_Level_chapter{chapter}") : null;
        return (IReadOnlyList<ChapterLayerRow>?)table?.RowsIn(tables) ?? [];
    }

    /// <summary>The gold for passing layers 1 to <paramref name="layer"/>, the chapter's base included.</summary>
    public static int GoldThrough(this TAllGameCfg tables, int chapter, int layer) =>
        (tables.Chapter(chapter)?.iGoldBase ?? 0) + Total(tables.Layers(chapter), layer, row => row.iGoldAdd);

    /// <summary>The account experience for passing layers 1 to <paramref name="layer"/>, the chapter's base included.</summary>
    public static int ExpThrough(this TAllGameCfg tables, int chapter, int layer) =>
        (tables.Chapter(chapter)?.iExpBase ?? 0) + Total(tables.Layers(chapter), layer, row => row.iExpAdd);

    /// <summary>The sum of what the first <paramref name="passed"/> layers add.</summary>
    public static int Total<TLayer>(IReadOnlyList<TLayer> layers, int passed, Func<TLayer, int> add)
    {
        var total = 0;
        for (var i = 0; i < passed; i++)
            total += i < layers.Count ? add(layers[i]) : MissingLayerAdd;

        return total;
    }
}
