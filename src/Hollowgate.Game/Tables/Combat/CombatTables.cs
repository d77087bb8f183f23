namespace Hollowgate.Game;

/// <summary>A buff or debuff.</summary>
public sealed class Cfg_Buff_Data : CfgRecord<TBuff_alone>
{
    public int BuffID;
    public string BuffIcon = "";
    public string Notes = "";
    public int[] FxId = [];
    public int OverType; // Applied again: 0 renews, 1 adds an instance, 2 gains a level.
    public int BuffType; // 1 is a stun, which takes effect at DizzyChance percent.
    public int DizzyChance;
    public int BuffNewType; // 3 cannot be removed.
    public string Attribute = "";
    public string[] FirstEffects = [];
    public string[] Effects = [];
    public string[] Attributes = [];
    public float[] Args = [];
    public string ArgsContent = "";
    public int Time; // Milliseconds; 0 lasts until removed.
    public int Delay_time;
    public string ScriptID = "";
    public string MaxLev = "";
}

public sealed class Cfg_Buff_Mgr() : BundleTable<Cfg_Buff_Data, TBuff_alone, int>("Buff_alone");

/// <summary>The parameters of a movement AI.</summary>
public sealed class Cfg_Operation_move : CfgRecord<TOperation_move>
{
    public int MoveStateID;
    public string Notes = "";
    public int AttackRemove;
    public string[] Args = [];
    public string Args_note = "";
}

public sealed class Cfg_Operation_move_Mgr() : BundleTable<Cfg_Operation_move, TOperation_move, int>("Operation_move");

/// <summary>A sound effect.</summary>
public sealed class Cfg_Sound : CfgRecord<TSound_sound>
{
    public int ID;
    public string Notes = "";
    public string Path = "";
    public float Volumn;
    [From("iType"), NotInBytes] public int MixType;
}

public sealed class Cfg_Sound_Mgr() : BundleTable<Cfg_Sound, TSound_sound, int>("Sound_sound");
