namespace Hollowgate.Game;

/// <summary>What a drop id yields: random groups (type 1) or a fixed list (type 2).</summary>
public sealed class Cfg_Drop : CfgRecord<TDrop_Drop>
{
    public int DropID;
    public string Notes = "";
    public int DropType;
    public string[] Prob = []; // The chance of each group, out of 10000.
    public string[] Rand1 = [];
    public string[] Rand2 = [];
    public string[] Rand3 = [];
    public string[] Rand4 = [];
    public string[] Rand5 = [];
    public string[] Fixed = [];
}

/// <summary>A link of a chain of drops: DropID is rolled RandNum times, then JumpDrop takes over.</summary>
public sealed class Cfg_Fake_Drop : CfgRecord<TDrop_FakeDrop>
{
    public int ID;
    public int DropID;
    public int RandNum;
    public int JumpDrop;
}

public sealed class Cfg_Fake_Drop_Mgr() : BundleTable<Cfg_Fake_Drop, TDrop_FakeDrop, int>("Drop_FakeDrop");

/// <summary>Weighted choices of gold piles, each count;weight;min;max.</summary>
public sealed class Cfg_Gold_Drop : CfgRecord<TDrop_Gold>
{
    public int ID;
    public string[] GoldDropLevel = [];
}

/// <summary>The harvest of a minute.</summary>
public sealed class Cfg_Harvest_Drop : CfgRecord<TDrop_harvest>
{
    public int ID;
    public int GoldDrop;
    public int EquipExp; // Chance per minute, out of 10000.
}

public sealed class Cfg_Harvest_Drop_Mgr() : BundleTable<Cfg_Harvest_Drop, TDrop_harvest, int>("Drop_harvest");

/// <summary>A stage discount of the shop.</summary>
public sealed class Cfg_Box_Activity_Data : CfgRecord<TBox_Activity>
{
    public int ID;
    public float PayId;
    public string[] ShowCond = [];
    public string[] CloseCond = [];
    public string[] Reward = [];
    public int Multiple;
}

public sealed class Cfg_Box_Activity_Mgr() : BundleTable<Cfg_Box_Activity_Data, TBox_Activity, int>("Box_Activity");

/// <summary>The reward for reaching a layer. Ids run from 1 without gaps.</summary>
public sealed class Cfg_Box_Chapter_Data : CfgRecord<TBox_ChapterBox>
{
    public int ID;
    public int Chapter; // The running layer count from which the box opens.
    public int Layer;
    public string[] Reward = [];
}

/// <summary>The large diamond box of a stage.</summary>
public sealed class Cfg_Box_Silver_Data : CfgRecord<TBox_SilverBox>
{
    public int ID;
    public int Type;
    public int[] Price1 = [];
    public int Price10;
    public int Time;
    public int SingleDrop;
    public int GiftDrop;
    public int PurpleDrop;
}

public sealed class Cfg_Box_Silver_Mgr() : BundleTable<Cfg_Box_Silver_Data, TBox_SilverBox, int>("Box_SilverBox");

/// <summary>The small diamond box of a stage.</summary>
public sealed class Cfg_Box_Normal_Data : CfgRecord<TBox_SilverNormalBox>
{
    public int ID;
    public int Type;
    public int[] Price1 = [];
    public int Time;
    public int SingleDrop;
}

public sealed class Cfg_Box_Normal_Mgr() : BundleTable<Cfg_Box_Normal_Data, TBox_SilverNormalBox, int>("Box_SilverNormalBox");

/// <summary>A box that opens after a time.</summary>
public sealed class Cfg_BoxTime_Data : CfgRecord<TBox_TimeBox>
{
    public int ID;
    public int Time;
    public int DropId;
}

public sealed class Cfg_BoxTime_Mgr() : BundleTable<Cfg_BoxTime_Data, TBox_TimeBox, int>("Box_TimeBox");

/// <summary>A prize of the advert turntable.</summary>
public sealed class Cfg_Advertising_Data : CfgRecord<TAdvertising_table>
{
    [From("iID"), NotInBytes] public int Id;
    [From("iPoolID"), NotInBytes] public int PoolId;
    [NotInBytes] public string[] Item = [];
    [NotInBytes] public int CalcRate;
}
