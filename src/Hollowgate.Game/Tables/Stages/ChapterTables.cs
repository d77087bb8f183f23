/*
 * Declares the row and table types of the chapters' layers. The fields live once in ChapterLayer,
 * and each chapter adds an empty subclass so that its table has a row type of its own. The common
 * base lets Cfg_Stage_Layer_Cpter1_Mgr.Init read different tables as lists of ChapterLayer and
 * copy them into its merged chapters. Game rules then ask that merged copy, by stage and level,
 * and not these tables.
 */
namespace Hollowgate.Game;

/// <summary>A layer of a chapter. Every chapter has a table of these, in layer order.</summary>
public abstract class ChapterLayer : CfgRecord<ChapterLayerRow>
{
    public string RoomID = "";
    public string Notes = "";
    /// <summary>
    /// Kept as text here. The battle code parses the entries when it needs them, for example to
    /// find the gold multiplier.
    /// </summary>
    public string[] Attributes = [];
    public string[] MapAttributes = [];
    public long StandardDefence;
    /// <summary>
    /// AddAttributes strips spaces and line breaks from these strings in place, and the merged
    /// layer then shares the same array. A chapter counts as having rooms only if each layer has a
    /// non-empty id here.
    /// </summary>
    public string[] RoomIDs = [];
    /// <summary>
    /// Used only when the visit count is 0 and this list is not empty; otherwise RoomIDs applies.
    /// </summary>
    public string[] RoomIDs1 = []; // The maps of the first visit.
    /// <summary>
    /// One layer's share, which GetGoldDropAll passes on to be totalled; the chapter's GoldBase is
    /// added on top.
    /// </summary>
    [NotCopied, NotInBytes] public int GoldAdd;
    [NotCopied, NotInBytes] public int ExpAdd;
    [From("sOutPut"), NotCopied, NotInBytes] public string DropString = ""; // "percent;drop id" entries, separated by bars.
}

/// <summary>
/// The manager for this row type is Cfg_Stage_Layer_Cpter1_Mgr, which also does the merging.
/// </summary>
public sealed class Cfg_Stage_Layer_Cpter1 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter2 : ChapterLayer;

/// <summary>
/// Declaring a table does not put its chapter into the merged list: Cfg_Stage_Layer_Cpter1_Mgr.Init
/// names each table it reads, in stage order.
/// </summary>
public sealed class Cfg_Stage_Layer_Cpter2_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter2, TStage_Level_chapter2, string>("Stage_Level_chapter2");

public sealed class Cfg_Stage_Layer_Cpter3 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter3_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter3, TStage_Level_chapter3, string>("Stage_Level_chapter3");

/// <summary>
/// Using nameof ties the attribute to the field, so renaming only one of them fails to compile.
/// </summary>
[Without(nameof(Notes))]
public sealed class Cfg_Stage_Layer_Cpter4 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter4_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter4, TStage_Level_chapter4, string>("Stage_Level_chapter4");

public sealed class Cfg_Stage_Layer_Cpter5 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter5_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter5, TStage_Level_chapter5, string>("Stage_Level_chapter5");

public sealed class Cfg_Stage_Layer_Cpter6 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter6_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter6, TStage_Level_chapter6, string>("Stage_Level_chapter6");

public sealed class Cfg_Stage_Layer_Cpter7 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter7_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter7, TStage_Level_chapter7, string>("Stage_Level_chapter7");

public sealed class Cfg_Stage_Layer_Cpter8 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter8_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter8, TStage_Level_chapter8, string>("Stage_Level_chapter8");

public sealed class Cfg_Stage_Layer_Cpter9 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter9_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter9, TStage_Level_chapter9, string>("Stage_Level_chapter9");

public sealed class Cfg_Stage_Layer_Cpter10 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter10_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter10, TStage_Level_chapter10, string>("Stage_Level_chapter10");

public sealed class Cfg_Stage_Layer_Cpter11 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter11_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter11, TStage_Level_chapter11, string>("Stage_Level_chapter11");

public sealed class Cfg_Stage_Layer_Cpter12 : ChapterLayer;

public sealed class Cfg_Stage_Layer_Cpter12_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter12, TStage_Level_chapter12, string>("Stage_Level_chapter12");

public sealed class Cfg_Stage_Layer_Cpter13 : ChapterLayer;

/// <summary>
/// The chapter number occurs in the class name, both row types and the table name. The compiler
/// does not check the table name against the others, so keep them in step when copying a pair.
/// </summary>
public sealed class Cfg_Stage_Layer_Cpter13_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter13, TStage_Level_chapter13, string>("Stage_Level_chapter13");
