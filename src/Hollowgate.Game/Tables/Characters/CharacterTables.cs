namespace Hollowgate.Game;

/// <summary>The attack value of a pet.</summary>
public sealed class Cfg_Character_Pet_Data : CfgRecord<TCharacter_Baby>
{
    public string BabyID = "";
    public int AttackValue;
}

public sealed class Cfg_Character_Pet_Mgr() : BundleTable<Cfg_Character_Pet_Data, TCharacter_Baby, string>("Character_Baby");

/// <summary>An account level: the experience to leave it and the rewards for reaching it.</summary>
public sealed class Cfg_Level : CfgRecord<TCharacter_Level>
{
    public int ID;
    public int Exp;
    public string[] Rewards = [];
}

/// <summary>The weight of an attribute in combat power.</summary>
public sealed class Cfg_Fighting : CfgRecord<TCharacter_Fighting>
{
    [From("iID"), NotInBytes] public int Id;
    [NotInBytes] public string Attribute = "";
    [BadIsZero, NotInBytes] public float Weight;
}

/// <summary>The experience of a hero level within one run.</summary>
public sealed class Cfg_Exp : CfgRecord<TExp_exp>
{
    [From("iID")] public int LevelID;
    public string Notes = "";
    public int Exp;
}

public sealed class Cfg_Exp_Mgr() : BundleTable<Cfg_Exp, TExp_exp, int>("Exp_exp");

/// <summary>What a monster drops, and how it is captured.</summary>
public sealed class Cfg_Soldier : CfgRecord<TSoldier_soldier>
{
    public int CharID;
    public string Notes = "";
    public int GoldDropLevel;
    public int ScrollDropLevel;
    public int GoldDropGold1;
    public int GoldDropGold2;
    public float EquipRate;
    public int Exp;
    public int DropRadius;
    public int HPDrop1; // Percent, as are the next two.
    public int HPDrop2;
    public int HPDrop3;
    public int BodyHitSoundID;
    public int HpDropPer;
    public int[] HpDropEff = [];
    public int PowerThreshold;
    public string CatchCond = "";
    [From("iGold"), NotInBytes] public int GoldDrop;
}

public sealed class Cfg_Soldier_Mgr() : BundleTable<Cfg_Soldier, TSoldier_soldier, int>("Soldier_soldier");

/// <summary>Standard monster values of a level.</summary>
public sealed class Cfg_Soldier_Standard : CfgRecord<TSoldier_standard>
{
    public int Level;
    public int Integral_Up;
    public int Integral_Down;
    public int Standard_Attack;
    public int Standard_HpMax;
    public float Coins_Ratio;
    public float Exp_Ratio;
    public string[] ScrollRate = [];
    public string[] ScrollRateBoss = [];
}

public sealed class Cfg_Soldier_Standard_Mgr() : BundleTable<Cfg_Soldier_Standard, TSoldier_standard, int>("Soldier_standard");

/// <summary>A monster that can be captured, and what it then produces.</summary>
public sealed class Cfg_Soldier_Slave : CfgRecord<TSoldier_slave>
{
    public int ID;
    public int Lvl;
    public int MaxLimit;
    [Translated] public string Name = "";
    [Translated] public string BirthPlace = "";
    [Translated] public string Desc = "";
    public string[] Efficiency = []; // Each "seconds;item;count".
    public string Res = "";
    public int Frame;
    [NotInBytes] public float[] Offset = [];
    [NotInBytes] public float Scale;
    [NotInBytes] public float[] Rotation = [];
    [NotInBytes] public string Require = "";
    [NotInBytes] public string Probability = "";
}

public sealed class Cfg_Soldier_Slave_Mgr() : BundleTable<Cfg_Soldier_Slave, TSoldier_slave, int>("Soldier_slave");

/// <summary>A reward for the number of soldiers captured.</summary>
public sealed class Cfg_Soldier_Collect : CfgRecord<TSoldier_collect>
{
    public int ID;
    public int Cnt;
    public string[] Award = [];
    public int Progress;
}
