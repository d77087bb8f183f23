namespace Hollowgate.Game;

/// <summary>A skill of a hero, monster or pet.</summary>
public sealed class Cfg_Skill : CfgRecord<TSkill_skill>
{
    public int SkillID;
    [Translated] public string SkillName = "";
    [Translated] public string SkillDesc = "";
    public int SkillIcon;
    public int SkillType;
    public int ShowUI;
    public int MainSkillID;
    public string[] Attributes = [];
    public int[] Effects = [];
    public int[] Buffs = [];
    public int[] Debuffs = [];
    public int[] Replacebuffs = [];
    public int LearnEffectID;
    public string[] Args = [];
}

public sealed class Cfg_Skill_Mgr() : BundleTable<Cfg_Skill, TSkill_skill, int>("Skill_skill");

/// <summary>One effect of a skill.</summary>
public sealed class Cfg_Skill_Alone : CfgRecord<TSkill_alone>
{
    public int SkillID;
    public string Notes = "";
    public string[] Attributes = [];
    [From("sDebuffs")] public int[] DeBuffs = [];
    public int CreateEffectID;
    public string[] Args = [];
    public string ArgsNote = "";
}

public sealed class Cfg_Skill_Alone_Mgr() : BundleTable<Cfg_Skill_Alone, TSkill_alone, int>("Skill_alone");

/// <summary>An entry of the in-level drop pool.</summary>
public sealed class Cfg_Skill_Dropin : CfgRecord<TSkill_dropin>
{
    public int ID;
    public int Weight;
}

public sealed class Cfg_Skill_Dropin_Mgr() : BundleTable<Cfg_Skill_Dropin, TSkill_dropin, int>("Skill_dropin");

/// <summary>An entry of the greedy merchant's pools.</summary>
public sealed class Cfg_Skill_Greedyskill : CfgRecord<TSkill_greedyskill>
{
    [From("iID")] public int SkillID;
    public string Notes = "";
    public int Type; // 0 the big pool, 2 none, otherwise the small pool.
    public int Weight;
    public int Gold;
}

public sealed class Cfg_Skill_Greedyskill_Mgr()
    : BundleTable<Cfg_Skill_Greedyskill, TSkill_greedyskill, int>("Skill_greedyskill");

/// <summary>A skill that a hero may start a run with.</summary>
public sealed class Cfg_Skill_Slotfirst : CfgRecord<TSkill_slotfirst>
{
    public int SkillID;
    [NotInBytes] public int ID;
    [From("iCharID"), NotInBytes] public int ChartID;
    [NotInBytes] public int Weight;
}

public sealed class Cfg_Skill_Slotfirst_Mgr() : BundleTable<Cfg_Skill_Slotfirst, TSkill_slotfirst, int>("Skill_slotfirst");

/// <summary>A skill that a level-up may offer.</summary>
public sealed class Cfg_Skill_Slotin : CfgRecord<TSkill_slotin>
{
    public int CharID; // 0 serves every hero.
    public int SkillID;
    public int Weight;
    [Split(':')] public string[] SpecialWeight = []; // Each "hero level|weight".
    public int UnlockStage;
    public int PrevSkillID;
}

/// <summary>Cool-down and arguments of an active skill.</summary>
public sealed class Cfg_Skill_Super : CfgRecord<TSkill_super>
{
    public int SkillID;
    public float CD;
    public float[] Args = [];
}

public sealed class Cfg_Skill_Super_Mgr() : BundleTable<Cfg_Skill_Super, TSkill_super, int>("Skill_super");

/// <summary>A relic.</summary>
public sealed class Cfg_Skill_Slotout : CfgRecord<TSkill_slotout>
{
    public int GroupID;
    [Translated] public string Name = "";
    [Translated] public string Desc = "";
    public string Icon = "";
    public int Quality;
    public string[] BaseAttributes = [];
    public float[] AddAttributes = []; // Growth per level of each of BaseAttributes.
    public int LevelLimit;
    public string InitialPower = "";
    public string AddPower = "";
    public int CharID;
    public string[] AddSkills = [];
    public string[] AddBuffs = [];
    [Split(';')] public string[] AddSkillAttrs = []; // Each "skill|effect|argument|kind|raise per level".
    [From("iID"), NotInBytes] public int iID;
    [NotInBytes] public string[] Prop = [];
    [NotInBytes] public string[] PropUp = [];
}

/// <summary>A price step of the relic draw.</summary>
public sealed class Cfg_Skill_Slotoutcost : CfgRecord<TSkill_slotoutcost>
{
    [From("iID")] public int Id;
    public int UpperLimit;
    public int LowerLimit;
    public int CoinCost;
    public int TimeCost;
    public int NeedLevel;
}

public sealed class Cfg_Skill_Slotoutcost_Mgr()
    : BundleTable<Cfg_Skill_Slotoutcost, TSkill_slotoutcost, int>("Skill_slotoutcost");

/// <summary>The conditions of the n-th relic exploration.</summary>
public sealed class Cfg_Skill_Slotoutlimit : CfgRecord<TSkill_slotoutlimit>
{
    public int ID;
    public int Type;
    public int FixTimes;
    public int LvlLimit;
    public int CostItemId;
    public int CostItemNum;
    public string[] Pool = [];
}

public sealed class Cfg_Skill_Slotoutlimit_Mgr()
    : BundleTable<Cfg_Skill_Slotoutlimit, TSkill_slotoutlimit, int>("Skill_slotoutlimit");
