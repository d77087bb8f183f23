namespace Hollowgate.Contracts.Tables;

/// <summary>A text of a window, tip or message. It may hold backslash escapes and "{0}" or "%s1" markers.</summary>
public sealed class TCommonText : TableRow
{
    public int iID;
    public string sCN_Notes = "";
    public string sEN_Notes = "";
    public string sID_Notes = "";
}

/// <summary>The display name of an attribute, under "Attr_" + its key.</summary>
public sealed class TCommonAttrText : TableRow
{
    public int iID;
    [Key] public string sTID = "";
    public string sCN_Name = "";
    public string sEN_Name = "";
    public string sID_Name = "";
}

/// <summary>A name and a description in each language, for the row of another table that has the same id.</summary>
public abstract class NameTextRow : TableRow
{
    public int iID;
    public string sCN_Name = "";
    public string sCN_Desc = "";
    public string sEN_Name = "";
    public string sEN_Desc = "";
    public string sID_Name = "";
    public string sID_Desc = "";
    public string sPT_Name = "";
    public string sPT_Desc = "";
}

/// <summary>Name and description of a piece of equipment.</summary>
public sealed class TCommonText_Equip : NameTextRow;

/// <summary>Name and description of an item.</summary>
public sealed class TCommonText_Item : NameTextRow;

/// <summary>Name and description of a relic.</summary>
public sealed class TCommonText_slotout : NameTextRow;

/// <summary>Name and description of a skill; the key is matched with the skill row's iID.</summary>
public sealed class TCommonText_Skill : TableRow
{
    public int iSkillID;
    public string sCN_Name = "";
    public string sCN_Desc = "";
    public string sEN_Name = "";
    public string sEN_Desc = "";
    public string sID_Name = "";
    public string sID_Desc = "";
    public string sPT_Name = "";
    public string sPT_Desc = "";
}

/// <summary>The word put before the name of an appraised piece.</summary>
public sealed class TCommonText_EquipPrefix : TableRow
{
    public int iID;
    public string sAttributeName = "";
    public string sCN_Notes = "";
    public string sEN_Notes = "";
    public string sID_Notes = "";
}

/// <summary>Home, name and description of a soldier.</summary>
public sealed class TCommonText_slave : TableRow
{
    public int iID;
    public string sCN_Place = "";
    public string sCN_Name = "";
    public string sCN_Desc = "";
    public string sEN_Place = "";
    public string sEN_Name = "";
    public string sEN_Desc = "";
    public string sID_Place = "";
    public string sID_Name = "";
    public string sID_Desc = "";
    public string sPT_Place = "";
    public string sPT_Name = "";
    public string sPT_Desc = "";
}

/// <summary>The texts of a character.</summary>
public sealed class TCommonText_Char : TableRow
{
    public int iID;
    public string sCN_Name = "";
    public string sCN_Title = "";
    public string sCN_Verylong = "";
    public string sCN_HeroIntro = "";
    public string sEN_Name = "";
    public string sEN_Title = "";
    public string sEN_Verylong = "";
    public string sEN_HeroIntro = "";
    public string sID_Name = "";
    public string sID_Title = "";
    public string sID_Verylong = "";
    public string sID_HeroIntro = "";
}

/// <summary>The texts of a demon's offer; Desc2 holds the options.</summary>
public sealed class TCommonText_Event : TableRow
{
    public int iID;
    public int iEventID;
    public string sCN_Name = "";
    public string sCN_Desc1 = "";
    public string sCN_Desc2 = "";
    public string sEN_Name = "";
    public string sEN_Desc1 = "";
    public string sEN_Desc2 = "";
    public string sID_Name = "";
    public string sID_Desc1 = "";
    public string sID_Desc2 = "";
    public string sPT_Name = "";
    public string sPT_Desc1 = "";
    public string sPT_Desc2 = "";
}

/// <summary>A text by key, in every language code.</summary>
public sealed class TLanguage_lauguage : TableRow
{
    public int iID;
    [Key] public string sTID = "";
    public string sCN_s = "";
    public string sCN_t = "";
    public string sEN = "";
    public string sFR = "";
    public string sDE = "";
    public string sID = "";
    public string sJP = "";
    public string sKR = "";
    public string sPT_BR = "";
    public string sRU = "";
    public string sES_ES = "";
}
