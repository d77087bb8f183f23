/*
 * Describes one activity battle as a row of its table, plus a level check on top. Only the fields
 * are matched to columns; Unlock and GetMode are worked out from them on each call.
 */
namespace Hollowgate.Game;

/// <summary>A battle outside the chapters: gold, chest, challenge or defence.</summary>
public sealed class Cfg_Stage_Layer_Activity : CfgRecord<TStage_Level_Activity>
{
    public int ID;
    public int Type;
    public string Notes = "";
    public int Difficult;
    public string StageLevel = "";
    public int MaxLayer;
    public string[] StyleSequence = [];
    public int LevelCondition;
    public int[] TimeCondition = [];
    public int Number;
    public int[] Power = [];
    public int[] Price = [];
    public float GoldRate;
    public int EquipDropID;
    public int EquipProb;
    public float IntegralRate;
    public int[] Reward = [];
    public string[] Args = [];
    public string StandardRoom = "";
    public float Integral_Ratio;
    public int ExpBase;
    public int ExpAdd;

    /// <summary>
    /// The bound is inclusive: a LevelCondition of 5 opens at player level 5.
    /// </summary>
    public bool Unlock => RunningGame.PlayerLevel >= LevelCondition;

    public int GetMode() => Type;
}
