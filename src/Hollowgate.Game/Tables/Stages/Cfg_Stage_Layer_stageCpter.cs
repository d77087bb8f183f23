namespace Hollowgate.Game;

/// <summary>A chapter of the main mode. Its id is 100 + the chapter's number.</summary>
public sealed class Cfg_Stage_Layer_stageCpter : CfgRecord<TStage_Level_stagechapter>
{
    public int ID;
    public string Notes = "";
    public int TiledID;
    public int GameType; // 1 is a wave chapter.
    public int[] GameArgs = []; // Monster waves, their time, boss waves, their time.
    public string[] StyleSequence = []; // One style for each ten rooms, in turn.
    public string StageLevel = "";
    public string OpenCondition = "";
    public int ArgsOpen;
    public float GoldRate;
    public int EquipDropID;
    public int EquipProb;
    public float IntegralRate;
    public int ExpBase;
    public string[] GoldTurn = [];
    public int[] DropAddCond = [];
    public int DropAddProb;
    public int AdProb;
    public string[] AdTurn = [];
    public string[] ScrollRate = [];
    public string[] ScrollRateBoss = [];
    [NotInRow, NotCopied] public int MaxReviviTimes;
    public string[] Entrancelimit = [];
    [NotCopied, NotInBytes] public int GoldBase;
}
