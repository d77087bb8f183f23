namespace Hollowgate.Contracts.Tables;

/// <summary>A weighted entry of the skill pool of a room event.</summary>
public abstract class EventSkillRow : TableRow
{
    public int iID;
    [Key] public int iEventID;
    public string sNotes = "";
    public int iGetID;
    public int iWeight;
}

/// <summary>An entry of the angel's skill pool.</summary>
public sealed class TRoom_eventangelskill : EventSkillRow;

/// <summary>An entry of the turntable's skill pool.</summary>
public sealed class TRoom_eventgameturn : EventSkillRow;

/// <summary>An entry of the demon's skill pool.</summary>
public sealed class TRoom_eventdemontext2skill : TableRow
{
    public int iID;
    [Key] public int iEventID;
    public string sNotes = "";
    [Cell(CellFormat.Wholes)] public string sLoses = "";
    public int iGetID;
    public int iWeight;
}

/// <summary>A price that the demon asks.</summary>
public sealed class TRoom_eventdemontext2lose : TableRow
{
    public int iID;
    [Key] public int iEventID;
    public string sNotes = "";
    public string sContent1 = "";
    public string sContent2 = "";
    public string sImage1 = "";
    public int iLoseID;
}

/// <summary>Event arguments of a room.</summary>
public sealed class TEvent_Custom : TableRow
{
    public int iID;
    [Key] public int iRoomID;
    public string sArgs = "";
}

/// <summary>An angel's choice of two gifts.</summary>
public sealed class TEvent_Custom_Angel : TableRow
{
    public int iID;
    [Key] public int iEventID;
    public int iPoolID;
    public int iRate;
    public string sTitle = "";
    public string sImg = "";
    public string sDesc = "";
    public string sOp1Text = "";
    public string sOp1Icon = "";
    public string sOp1Effect = "";
    public string sOp2Text = "";
    public string sOp2Icon = "";
    public string sOp2Effect = "";
    public int iHeroID;
}

/// <summary>A demon's offer of up to four bargains.</summary>
public sealed class TEvent_Custom_Demon : TableRow
{
    public int iID;
    [Key] public int iEventID;
    public int iPoolID;
    public int iRate;
    public string sTitle = "";
    public string sImg = "";
    public string sDesc = "";
    public int iCanLeave;
    public string sOpTexts = "";
    public string sOpEffects1 = "";
    public string sOpEffects2 = "";
    public string sOpEffects3 = "";
    public string sOpEffects4 = "";
    public int iHeroID;
}

/// <summary>A turntable and the effect of each of its slots.</summary>
public sealed class TEvent_Custom_Turn : TableRow
{
    public int iID;
    [Key] public int iEventID;
    public int iPoolID;
    public int iRate;
    public string sAwards = "";
    public string sRates = "";
    public int iHeroID;
}

/// <summary>A line of a boss dialogue. The next line has the next id, until iEnd is 1.</summary>
public sealed class TBossDialog : TableRow
{
    public int iID;
    public int iRoomID;
    public int iTimeEvent;
    public int iRepeat;
    public int iFrameType;
    public string sImg = "";
    public string sLihuiOffset = "";
    public string sContent = "";
    public string sMonsName = "";
    public int iSoundID;
    public int iFxID;
    public int iEnd;
}

/// <summary>A hero's portrait for dialogues.</summary>
public sealed class TDialogLihui : TableRow
{
    public int iID;
    public int iHeroID;
    public int iPicIndex;
    public string sPath = "";
}
