/*
 * Defines the records of room events, boss dialogues and portraits, with the managers of the event
 * tables. A record that implements IPooledEvent belongs to an EventPoolTable: as its row is read,
 * Entry files it under its pool, and RandOneBeanFromPool later draws one by weight. The other
 * managers here add nothing to BundleTable, so they have no such draw. The dialogue and portrait
 * records are grouped by room and by hero in Cfg_BossDialogl_Mgr and Cfg_DialogLihui_Mgr.
 */
namespace Hollowgate.Game;

/// <summary>An entry of the angel's skill pool.</summary>
public sealed class Cfg_Room_Eventangelskill : CfgRecord<TRoom_eventangelskill>
{
    public int EventID;
    public string Notes = "";
    public int GetID;
    /// <summary>
    /// The record is not an IPooledEvent, so no EventPoolTable draws by this weight; that is left
    /// to whoever reads the rows.
    /// </summary>
    public int Weight;
}

public sealed class Cfg_Room_Eventangelskill_Mgr()
    : BundleTable<Cfg_Room_Eventangelskill, TRoom_eventangelskill, int>("Room_eventangelskill");

/// <summary>An entry of the turntable's skill pool.</summary>
public sealed class Cfg_Room_Eventgameturn : CfgRecord<TRoom_eventgameturn>
{
    public int EventID;
    public string Notes = "";
    public int GetID;
    public int Weight;
}

public sealed class Cfg_Room_Eventgameturn_Mgr()
    : BundleTable<Cfg_Room_Eventgameturn, TRoom_eventgameturn, int>("Room_eventgameturn");

/// <summary>An entry of the demon's skill pool.</summary>
public sealed class Cfg_Room_Eventdemontext2skill : CfgRecord<TRoom_eventdemontext2skill>
{
    public int EventID;
    public string Notes = "";
    public int[] Loses = [];
    public int GetID;
    public int Weight;
}

public sealed class Cfg_Room_Eventdemontext2skill_Mgr()
    : BundleTable<Cfg_Room_Eventdemontext2skill, TRoom_eventdemontext2skill, int>("Room_eventdemontext2skill");

/// <summary>A price that the demon asks.</summary>
public sealed class Cfg_Room_Eventdemontext2lose : CfgRecord<TRoom_eventdemontext2lose>
{
    public int EventID;
    public string Notes = "";
    public string Content1 = "";
    public string Content2 = "";
    public string Image1 = "";
    public int LoseID;
}

public sealed class Cfg_Room_Eventdemontext2lose_Mgr()
    : BundleTable<Cfg_Room_Eventdemontext2lose, TRoom_eventdemontext2lose, int>("Room_eventdemontext2lose");

/// <summary>Event arguments of a room.</summary>
public sealed class Cfg_Event_Custom : CfgRecord<TEvent_Custom>
{
    public int RoomID;
    /// <summary>
    /// The whole cell is one string in the row and is cut at semicolons, so an argument cannot
    /// contain one.
    /// </summary>
    [Split(';')] public string[] Args = [];
}

public sealed class Cfg_Event_Custom_Mgr() : BundleTable<Cfg_Event_Custom, TEvent_Custom, int>("Event_Custom");

/// <summary>An angel's choice of two gifts.</summary>
public sealed class Cfg_Event_Custom_Angel : CfgRecord<TEvent_Custom_Angel>, IPooledEvent
{
    /// <summary>
    /// A draw yields this id and then looks the row up by it, so it must be the id under which the
    /// table keeps the row.
    /// </summary>
    public int EventID;
    public int PoolID;
    /// <summary>
    /// The weight against the other candidates of the same draw, which share both PoolID and
    /// HeroID. It is not a percentage, and changing one row shifts the odds of the rest.
    /// </summary>
    public int Rate;
    public string Title = "";
    public string Desc = "";
    public string[] Img = [];
    public string Op1Text = "";
    public string[] Op1Icon = [];
    public string[] Op1Effect = [];
    public string Op2Text = "";
    public string[] Op2Icon = [];
    public string[] Op2Effect = [];
    /// <summary>
    /// A hero with any entry in the pool draws from those alone. If a pool has entries for heroes 0
    /// and 5, hero 5 never gets the entries of 0, while hero 7, who has none, gets only those.
    /// </summary>
    public int HeroID;

    (int Pool, int Event, int Rate, int Hero) IPooledEvent.Entry => (PoolID, EventID, Rate, HeroID);
}

public sealed class Cfg_Event_Custom_Angel_Mgr()
    : EventPoolTable<Cfg_Event_Custom_Angel, TEvent_Custom_Angel>("Event_Custom_Angel");

/// <summary>A demon's offer of up to four bargains.</summary>
public sealed class Cfg_Event_Custom_Demon : CfgRecord<TEvent_Custom_Demon>, IPooledEvent
{
    public int EventID;
    public int PoolID;
    public int Rate;
    [Translated] public string Title = "";
    [Translated] public string Desc = "";
    public string Img = "";
    public int CanLeave;
    [Translated] public string[] OpTexts = [];
    /// <summary>
    /// Each bargain has a cell of its own, which is cut at semicolons in turn, so one bargain can
    /// have several effects.
    /// </summary>
    [Split(';')] public string[] OpEffects1 = [];
    [Split(';')] public string[] OpEffects2 = [];
    [Split(';')] public string[] OpEffects3 = [];
    [Split(';')] public string[] OpEffects4 = [];
    public int HeroID;

    (int Pool, int Event, int Rate, int Hero) IPooledEvent.Entry => (PoolID, EventID, Rate, HeroID);
}

public sealed class Cfg_Event_Custom_Demon_Mgr()
    : EventPoolTable<Cfg_Event_Custom_Demon, TEvent_Custom_Demon>("Event_Custom_Demon");

/// <summary>A turntable and the effect of each of its slots.</summary>
public sealed class Cfg_Event_Custom_Turn : CfgRecord<TEvent_Custom_Turn>, IPooledEvent
{
    public int EventID;
    public int PoolID;
    public int Rate;
    [Split(';')] public string[] Awards = [];
    public string[] Rates = [];
    /// <summary>
    /// Adding a first row for a hero takes the general rows of hero 0 in this pool away from that
    /// hero.
    /// </summary>
    public int HeroID;

    (int Pool, int Event, int Rate, int Hero) IPooledEvent.Entry => (PoolID, EventID, Rate, HeroID);
}

public sealed class Cfg_Event_Custom_Turn_Mgr() : EventPoolTable<Cfg_Event_Custom_Turn, TEvent_Custom_Turn>("Event_Custom_Turn");

/// <summary>A line of a boss dialogue. The next line has the next id, until End is 1.</summary>
public sealed class Cfg_BossDialog_Data : CfgRecord<TBossDialog>
{
    public int ID;
    /// <summary>
    /// Cfg_BossDialogl_Mgr files the lines under this as they are read, so changing it in a loaded
    /// record does not move the line to another room.
    /// </summary>
    public int RoomID;
    /// <summary>
    /// GetDialogList picks a room's lines by this value, so a line with a different one is left out
    /// of that list even if its id comes next.
    /// </summary>
    public int TimeEvent; // 1 when the fight begins.
    public int Repeat;
    public int FrameType; // 3 is the monster's frame.
    public string Img = "";
    public string LihuiOffset = "";
    public string Content = "";
    public string MonsName = "";
    public int SoundID;
    public int FxID;
    public int End;
}

/// <summary>A hero's portrait for dialogues.</summary>
public sealed class Cfg_DialogLihui : CfgRecord<TDialogLihui>
{
    public int ID;
    public int HeroID;
    /// <summary>
    /// Looked up within one hero's portraits, so it need only be unique per hero; of two equal
    /// ones, the first read wins.
    /// </summary>
    public int PicIndex;
    public string Path = "";
}
