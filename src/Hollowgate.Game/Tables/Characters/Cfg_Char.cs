namespace Hollowgate.Game;

/// <summary>A hero, monster, boss or pet.</summary>
public sealed class Cfg_Char : CfgRecord<TCharacter_Char>
{
    [From("iID")] public int CharID;
    public int TypeID; // 1 is a hero.
    public string ModelID = "";
    public float BodyScale;
    public string TextureID = "";
    public int WeaponID;
    public int Attackrangetype; // 1 near, 2 far.
    public int Speed;
    public int Attack;
    public int HP;
    public int RotateSpeed;
    public int BodyAttack;
    public int Divide; // Not 0: splits instead of dying.
    public int[] Skills = [];
    public float BackRatio; // Knock-back when hit; 0 is none.
    public float[] ActionSpeed = []; // Idle, Run, Hitted, AttackPrev, AttackEnd, Dead, Call, Skill, Continuous, Dizzy.
    public int HittedEffectID;
    public int DeadEffectID;
    public int DeadSoundID;
    public int Cache;
    [Translated] public string Name = "";
    [Translated] public string Title = "";
    public string Icon = "";
    public int Profession;
    public string[] Condi = [];
    [Translated] public string Verylong = "";
    public int Positioning;
    public string Lihui = "";
    [Translated] public string HeroIntro = "";
    [NotInBytes] public int BoiType; // Kin: 1 human, 2 wild, 3 mechanical, otherwise elemental.
    [NotInBytes] public int Quality; // Size: 1 small, 2 normal, 3 big, 4 huge.
    [NotInBytes] public string[] Rotation = [];
    [NotInBytes] public string[] Scale = [];
    [NotInBytes] public string[] Position = [];
    [From("sRotation2"), NotInBytes] public string[] RotationEquipUI = [];
    [From("sScale2"), NotInBytes] public string[] ScaleEquipUI = [];
    [From("sPosition2"), NotInBytes] public string[] PositionEquipUI = [];
}

public sealed class Cfg_Char_Mgr() : BundleTable<Cfg_Char, TCharacter_Char, int>("Character_Char");
