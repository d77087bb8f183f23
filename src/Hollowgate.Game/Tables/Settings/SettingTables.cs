namespace Hollowgate.Game;

/// <summary>A text by key, in every language code.</summary>
public sealed class Cfg_Language : CfgRecord<TLanguage_lauguage>
{
    public string TID = "";
    public string CN_s = "";
    public string CN_t = "";
    public string EN = "";
    public string FR = "";
    public string DE = "";

    // Indonesian: the row's id is iID, which the plain name would take.
    [From("sID")] public string ID = "";
    public string JP = "";
    public string KR = "";
    public string PT_BR = "";
    public string RU = "";
    public string ES_ES = "";
}

public sealed class Cfg_Language_Mgr() : BundleTable<Cfg_Language, TLanguage_lauguage, string>("Language_lauguage");

/// <summary>A numeric constant of the client.</summary>
public sealed class Cfg_Config : CfgRecord<TConfig_config>
{
    public int ID;
    public string Notes = "";
    public float Value;
}

/// <summary>The share of players that a result beats. Ids run from 0 in rising score.</summary>
public sealed class Cfg_Beat_Data : CfgRecord<TBeat_beat>
{
    public int ID;
    public int Score;
    public float Rate;
}
