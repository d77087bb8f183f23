/*
 * Holds the decoded tables as one nullable list for each, and serves as the definition from which
 * TableSchema works out the bundle's layout by reflection. The declaration order of the public
 * instance fields gives the field numbers, the name after "rept" gives the table name, and the
 * list's type argument gives the row class. TableCodec fills the lists through TableSchema.Append,
 * which creates a list at its first row. Rows goes the other way, from a row class to its list.
 */
namespace Hollowgate.Contracts.Tables;

/// <summary>
/// The table bundle: every table of the game in one message. A table without rows is null.
/// A table's field number is its position here, so new tables go at the end.
/// </summary>
public sealed class TAllGameCfg : TableMessage
{
    /// <summary>Where the bundle lies among the built-in resources.</summary>
    public const string ResourcePath = "DataTable/China/data";

    /// <summary>The same bytes as a plain file in the built content, for the server.</summary>
    public const string FileName = "tables.pb";

    /// <summary>
    /// Field number 1, so each of its rows starts with the key byte (1 &lt;&lt; 3) | 2 = 10. A
    /// public instance field put above it would shift every number below; the constants do not
    /// count, being static.
    /// </summary>
    public List<TItem>? reptItem;
    public List<TPktItem>? reptPktItem;
    public List<TMail>? reptMail;
    public List<TGlobal>? reptGlobal;
    /// <summary>
    /// This list is number 5. Each text table needs a row class of its own, even where columns are
    /// alike, because TableSchema registers tables by row class and a second entry for the same
    /// class throws.
    /// </summary>
    public List<TCommonText>? reptCommonText;
    public List<TCommonAttrText>? reptCommonAttrText;
    public List<TCommonText_Equip>? reptCommonText_Equip;
    public List<TCommonText_EquipPrefix>? reptCommonText_EquipPrefix;
    public List<TCommonText_Item>? reptCommonText_Item;
    public List<TCommonText_Skill>? reptCommonText_Skill;
    public List<TCommonText_slotout>? reptCommonText_slotout;
    public List<TCommonText_slave>? reptCommonText_slave;
    public List<TCommonText_Char>? reptCommonText_Char;
    public List<TCommonText_Event>? reptCommonText_Event;
    public List<TActivity>? reptActivity;
    /// <summary>
    /// Number 16 is the first whose key takes two bytes: (16 &lt;&lt; 3) | 2 = 130, which no longer
    /// fits in seven bits.
    /// </summary>
    public List<TRaceLamp>? reptRaceLamp;
    public List<TEquip>? reptEquip;
    public List<TEquipUpgrade>? reptEquipUpgrade;
    public List<TEquip2>? reptEquip2;
    public List<TEquipPrefix>? reptEquipPrefix;
    public List<TStage_Level_stagechapter>? reptStage_Level_stagechapter;
    /// <summary>
    /// The chapter lists run from number 22 here to 34 for chapter 13. A list for a further chapter
    /// belongs at the end of the class: placed after chapter 13 it would take number 35 from
    /// reptStage_Level_Activity and move all later tables.
    /// </summary>
    public List<TStage_Level_chapter1>? reptStage_Level_chapter1;
    public List<TStage_Level_chapter2>? reptStage_Level_chapter2;
    public List<TStage_Level_chapter3>? reptStage_Level_chapter3;
    public List<TStage_Level_chapter4>? reptStage_Level_chapter4;
    public List<TStage_Level_chapter5>? reptStage_Level_chapter5;
    public List<TStage_Level_chapter6>? reptStage_Level_chapter6;
    public List<TStage_Level_chapter7>? reptStage_Level_chapter7;
    public List<TStage_Level_chapter8>? reptStage_Level_chapter8;
    public List<TStage_Level_chapter9>? reptStage_Level_chapter9;
    public List<TStage_Level_chapter10>? reptStage_Level_chapter10;
    public List<TStage_Level_chapter11>? reptStage_Level_chapter11;
    public List<TStage_Level_chapter12>? reptStage_Level_chapter12;
    public List<TStage_Level_chapter13>? reptStage_Level_chapter13;
    public List<TStage_Level_Activity>? reptStage_Level_Activity;
    public List<TStage_Level_Activitylevel>? reptStage_Level_Activitylevel;
    public List<TGoods_Food>? reptGoods_Food;
    public List<TGoods_Goods>? reptGoods_Goods;
    public List<TGoods_Water>? reptGoods_Water;
    public List<TExp_exp>? reptExp_exp;
    public List<TSkill_skill>? reptSkill_skill;
    public List<TSkill_alone>? reptSkill_alone;
    public List<TSkill_dropin>? reptSkill_dropin;
    public List<TSkill_greedyskill>? reptSkill_greedyskill;
    public List<TSkill_slotfirst>? reptSkill_slotfirst;
    public List<TSkill_slotin>? reptSkill_slotin;
    public List<TSkill_slotout>? reptSkill_slotout;
    public List<TSkill_slotoutcost>? reptSkill_slotoutcost;
    public List<TSkill_super>? reptSkill_super;
    public List<TSkill_slotoutlimit>? reptSkill_slotoutlimit;
    public List<TRoom_room>? reptRoom_room;
    public List<TRoom_colorstyle>? reptRoom_colorstyle;
    public List<TRoom_eventangelskill>? reptRoom_eventangelskill;
    public List<TRoom_eventdemontext2lose>? reptRoom_eventdemontext2lose;
    public List<TRoom_eventdemontext2skill>? reptRoom_eventdemontext2skill;
    public List<TRoom_level>? reptRoom_level;
    public List<TRoom_eventgameturn>? reptRoom_eventgameturn;
    public List<TRoom_soldierup>? reptRoom_soldierup;
    public List<TWeapon_weapon>? reptWeapon_weapon;
    public List<TBeat_beat>? reptBeat_beat;
    public List<TAchieve_achieve>? reptAchieve_achieve;
    public List<TBox_Activity>? reptBox_Activity;
    public List<TBox_ChapterBox>? reptBox_ChapterBox;
    public List<TBox_SilverBox>? reptBox_SilverBox;
    public List<TBox_SilverNormalBox>? reptBox_SilverNormalBox;
    public List<TBox_TimeBox>? reptBox_TimeBox;
    public List<TBuff_alone>? reptBuff_alone;
    public List<TCharacter_Char>? reptCharacter_Char;
    public List<TCharacter_Baby>? reptCharacter_Baby;
    public List<TCharacter_Level>? reptCharacter_Level;
    public List<TCharacter_Fighting>? reptCharacter_Fighting;
    public List<TConfig_config>? reptConfig_config;
    /// <summary>
    /// DropRule is built from a row of this table. The chances in sProb pair up by position with
    /// sRand1 to sRand5, and sFixed is read only when iDropType is 2.
    /// </summary>
    public List<TDrop_Drop>? reptDrop_Drop;
    public List<TDrop_FakeDrop>? reptDrop_FakeDrop;
    public List<TDrop_Gold>? reptDrop_Gold;
    public List<TDrop_harvest>? reptDrop_harvest;
    public List<TFx_fx>? reptFx_fx;
    /// <summary>
    /// The spelling is part of the table's name: TableSchema.Find matches "Language_lauguage"
    /// exactly. The bundle itself stores only the number, 78, so a rename would leave the bytes
    /// readable but change the lookup.
    /// </summary>
    public List<TLanguage_lauguage>? reptLanguage_lauguage;
    public List<TCurve_curve>? reptCurve_curve;
    public List<TShop_Gold>? reptShop_Gold;
    public List<TShop_item>? reptShop_item;
    public List<TShop_MysticShop>? reptShop_MysticShop;
    public List<TShop_MysticShopShow>? reptShop_MysticShopShow;
    public List<TShop_ReadyShop>? reptShop_ReadyShop;
    public List<TShop_Shop>? reptShop_Shop;
    public List<TSoldier_soldier>? reptSoldier_soldier;
    public List<TSoldier_standard>? reptSoldier_standard;
    public List<TSoldier_slave>? reptSoldier_slave;
    public List<TSoldier_collect>? reptSoldier_collect;
    public List<TSoldier_Award>? reptSoldier_Award;
    public List<TOperation_move>? reptOperation_move;
    public List<TSound_sound>? reptSound_sound;
    public List<TPreload_load>? reptPreload_load;
    public List<TEvent_Custom>? reptEvent_Custom;
    public List<TEvent_Custom_Angel>? reptEvent_Custom_Angel;
    public List<TEvent_Custom_Demon>? reptEvent_Custom_Demon;
    public List<TEvent_Custom_Turn>? reptEvent_Custom_Turn;
    public List<TBossDialog>? reptBossDialog;
    public List<TDialogLihui>? reptDialogLihui;
    /// <summary>
    /// Number 100, the last, so the next table added below it becomes 101. Older bundles then still
    /// decode, and leave the new list null.
    /// </summary>
    public List<TAdvertising_table>? reptAdvertising_table;

    /// <summary>The bundle's own list of the table that holds <typeparamref name="TRow"/>.</summary>
    public List<TRow>? Rows<TRow>() where TRow : TableRow => (List<TRow>?)TableSchema.Of(typeof(TRow)).RowsIn(this);
}
