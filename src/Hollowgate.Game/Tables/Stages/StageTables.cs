namespace Hollowgate.Game;

/// <summary>A layer of an activity, under the activity's StageLevel + three digits.</summary>
public sealed class Cfg_Stage_Layer_Activitylevel : CfgRecord<TStage_Level_Activitylevel>
{
    public string RoomID = "";
    public string Notes = "";
    public string[] Attributes = [];
    public string[] MapAttributes = [];
    [EmptyIsZero] public long StandardDefence;
    public string[] RoomIDs = [];
    public string[] RoomIDs1 = [];
    public string[] RoomIDs2 = [];
    public string[] Args = [];
}

/// <summary>What to load ahead on reaching a room; row 0 applies from the start.</summary>
public sealed class Cfg_Preload_load : CfgRecord<TPreload_load>
{
    public int RoomID;
    public string Notes = "";
    public string[] PlayerBulletsPath = [];
    public string[] BulletsPath = [];
    public string[] EffectsPath = [];
    public string[] MapEffectsPath = [];
    public string[] GoodsPath = [];
    public int[] SoundPath = [];
    [From("sAbPath"), Split(';')] public string[] AbsPath = [];
}

public sealed class Cfg_Preload_load_Mgr() : BundleTable<Cfg_Preload_load, TPreload_load, int>("Preload_load");
