/*
 * Gives the game one shared way to its tables. Callers go through Instance to a getter, which
 * returns the manager already held or constructs it. InitializeAll works by reading getters in the
 * order of its list and discarding the array. If one of them throws, the managers made before it
 * stay, and a second call passes over those and builds the missing ones. Forget drops the registry
 * as a whole, so the next read of Instance starts with no managers.
 */
namespace Hollowgate.Game;

/// <summary>
/// The registry of table managers, each made on first use. A manager that fails to load is not kept, so the next read
/// tries again. The getters are re-entered, which rules out Lazy: the first manager loads the bundle, and loading it
/// refreshes the texts of eight managers, perhaps of this very one.
/// </summary>
public sealed class Cfg_Local_MgrManager
{
    /// <summary>
    /// Volatile, so that a reference written by one thread, or cleared by Forget, is seen by the
    /// next read on another.
    /// </summary>
    private static volatile Cfg_Local_MgrManager? _Instance;

    private Cfg_Local_MgrManager()
    {
    }

    /// <summary>
    /// Making the registry loads no table; that waits for a getter.
    /// </summary>
    public static Cfg_Local_MgrManager Instance => _Instance ??= new();

    /// <summary>
    /// The backing field is assigned only after the constructor returns. An exception therefore
    /// leaves it null for the next read to try again. A nested read during construction also finds
    /// null and builds a manager of its own, which the outer assignment then replaces. Later reads
    /// return the one that was assigned last. The getters below share this pattern.
    /// </summary>
    public Cfg_Goods_food_Mgr Goods_food => field ??= new();
    public Cfg_Equip__Mgr Equip_equip => field ??= new();
    /// <summary>
    /// Not in InitializeAll's list, so the cost of creating it, and any failure, comes at the first
    /// read.
    /// </summary>
    public Cfg_Equip__Prefix_Mgr Equip_prefix => field ??= new();
    public Cfg_Skill_Slotoutcost_Mgr Skill_slotoutcost => field ??= new();
    public Cfg_Config_Mgr Config_config => field ??= new();
    public Cfg_Box_Normal_Mgr Box_SilverNormalBox => field ??= new();
    public Cfg_Skill_Slotin_Mgr Skill_slotin => field ??= new();
    public Cfg_Room_Eventgameturn_Mgr Room_eventgameturn => field ??= new();
    public Cfg_Operation_move_Mgr Operation_move => field ??= new();
    /// <summary>
    /// Its rows are looked up by a string key, where Character_Char uses an int.
    /// </summary>
    public Cfg_Character_Pet_Mgr Character_Baby => field ??= new();
    public Cfg_Shop_Item_Mgr Shop_item => field ??= new();
    /// <summary>
    /// Heroes, monsters, bosses and pets share this table; a TypeID of 1 marks a hero.
    /// </summary>
    public Cfg_Char_Mgr Character_Char => field ??= new();
    public Cfg_Language_Mgr Language_lauguage => field ??= new();
    public Cfg_Skill_Dropin_Mgr Skill_dropin => field ??= new();
    public Cfg_Fake_Drop_Mgr Drop_FakeDrop => field ??= new();
    public Cfg_Room_Eventangelskill_Mgr Room_eventangelskill => field ??= new();
    public Cfg_Box_Chapter_Mgr Box_ChapterBox => field ??= new();
    public Cfg_Equip__Upgrade_Mgr Equip_Upgrade => field ??= new();
    public Cfg_Stage_Layer_Activity_Mgr Stage_Level_activity => field ??= new();
    /// <summary>
    /// Creating the manager does not set its maximum level. GetMaxLevel returns 0 until Init has
    /// been called on it, and a manager made after Forget needs that call again.
    /// </summary>
    public Cfg_Level_Mgr Character_Level => field ??= new();
    /// <summary>
    /// Its constructor also builds the map of weights. Two rows with the same attribute throw
    /// ArgumentException there, so this getter throws at each read while the data stays that way.
    /// InitializeAll leaves it out and does not reveal the fault.
    /// </summary>
    public Cfg_Fighting_Mgr Character_Fighting => field ??= new();
    public Cfg_Room_Eventdemontext2lose_Mgr Room_eventdemontext2lose => field ??= new();
    public Cfg_Sound_Mgr Sound_sound => field ??= new();
    public Cfg_Box_Activity_Mgr Box_Activity => field ??= new();
    public Cfg_Fx_Mgr Fx_fx => field ??= new();
    public Cfg_Shop_MysticShop_Mgr Shop_MysticShop => field ??= new();
    /// <summary>
    /// The rows hold their keys as text and parse them on demand, so a malformed key shows up in
    /// GetCurve.
    /// </summary>
    public Cfg_Curve_Mgr Curve_curve => field ??= new();
    public Cfg_Equip_2_Mgr Equip2_equip2 => field ??= new();
    /// <summary>
    /// Each chapter from 1 to 13 has a manager type and a getter of its own, not in numerical
    /// order. A further chapter needs its own getter, and a place in InitializeAll if it is to be
    /// created ahead.
    /// </summary>
    public Cfg_Stage_Layer_Cpter12_Mgr Stage_Level_chapter12 => field ??= new();
    public Cfg_Stage_Layer_Cpter13_Mgr Stage_Level_chapter13 => field ??= new();
    public Cfg_Stage_Layer_Cpter10_Mgr Stage_Level_chapter10 => field ??= new();
    public Cfg_Stage_Layer_Cpter11_Mgr Stage_Level_chapter11 => field ??= new();
    public Cfg_Buff_Mgr Buff_alone => field ??= new();
    public Cfg_Goods_goods_Mgr Goods_goods => field ??= new();
    public Cfg_Box_Silver_Mgr Box_SilverBox => field ??= new();
    public Cfg_Room_Soldierup_Mgr Room_soldierup => field ??= new();
    public Cfg_Stage_Layer_Cpter9_Mgr Stage_Level_chapter9 => field ??= new();
    public Cfg_Stage_Layer_Cpter7_Mgr Stage_Level_chapter7 => field ??= new();
    public Cfg_Stage_Layer_Cpter8_Mgr Stage_Level_chapter8 => field ??= new();
    public Cfg_Stage_Layer_Cpter5_Mgr Stage_Level_chapter5 => field ??= new();
    public Cfg_Stage_Layer_Cpter6_Mgr Stage_Level_chapter6 => field ??= new();
    public Cfg_Stage_Layer_Cpter3_Mgr Stage_Level_chapter3 => field ??= new();
    public Cfg_Room_Mgr Room_room => field ??= new();
    public Cfg_Room_Eventdemontext2skill_Mgr Room_eventdemontext2skill => field ??= new();
    public Cfg_Stage_Layer_Cpter4_Mgr Stage_Level_chapter4 => field ??= new();
    public Cfg_Stage_Layer_Cpter1_Mgr Stage_Level_chapter1 => field ??= new();
    public Cfg_Room_Colorstyle_Mgr Room_colorstyle => field ??= new();
    public Cfg_Stage_Layer_Cpter2_Mgr Stage_Level_chapter2 => field ??= new();
    public Cfg_Stage_Layer_stageCpter_Mgr Stage_Level_stagechapter => field ??= new();
    public Cfg_Shop_MysticShopShow_Mgr Shop_MysticShopShow => field ??= new();
    public Cfg_Harvest_Drop_Mgr Drop_harvest => field ??= new();
    public Cfg_BoxTime_Mgr Box_TimeBox => field ??= new();
    public Cfg_Preload_load_Mgr Preload_load => field ??= new();
    public Cfg_Room_Level_Mgr Room_level => field ??= new();
    public Cfg_Shop_ReadyShop_Mgr Shop_ReadyShop => field ??= new();
    public Cfg_Skill_Super_Mgr Skill_super => field ??= new();
    /// <summary>
    /// Also left out of InitializeAll and made at its first read.
    /// </summary>
    public Cfg_Skill_Slotoutlimit_Mgr Skill_slotoutlimitModel => field ??= new();
    public Cfg_Shop_Shop_Mgr Shop_Shop => field ??= new();
    public Cfg_Soldier_Standard_Mgr Soldier_standard => field ??= new();
    /// <summary>
    /// Made at its first read, not by InitializeAll. GetBeanByProgress wants an exact match and
    /// returns null for a value between two steps.
    /// </summary>
    public Cfg_Soldier_Collect_Mgr Soldier_collect => field ??= new();
    public Cfg_Skill_Alone_Mgr Skill_alone => field ??= new();
    public Cfg_Goods_water_Mgr Goods_water => field ??= new();
    /// <summary>
    /// Holds what a monster drops and how it is captured; its HP and attack are in Character_Char.
    /// </summary>
    public Cfg_Soldier_Mgr Soldier_soldier => field ??= new();
    public Cfg_Soldier_Slave_Mgr Soldier_slave => field ??= new();
    public Cfg_Beat_Mgr Beat_beat => field ??= new();
    public Cfg_Weapon_Mgr Weapon_weapon => field ??= new();
    public Cfg_Skill_Mgr Skill_skill => field ??= new();
    public Cfg_Skill_Greedyskill_Mgr Skill_greedyskill => field ??= new();
    public Cfg_Shop_Gold_Mgr Shop_Gold => field ??= new();
    public Cfg_Skill_Slotfirst_Mgr Skill_slotfirst => field ??= new();
    /// <summary>
    /// Counts hero levels within one run. Account levels are in Character_Level.
    /// </summary>
    public Cfg_Exp_Mgr Exp_exp => field ??= new();
    public Cfg_Gold_Drop_Mgr Drop_Gold => field ??= new();
    public Cfg_Drop_Mgr Drop_Drop => field ??= new();
    public Cfg_Stage_Layer_Activitylevel_Mgr Stage_Level_activitylevel => field ??= new();
    public Cfg_Skill_Slotout_Mgr Skill_slotout => field ??= new();
    public Cfg_Item_Mgr Item_item => field ??= new();
    /// <summary>
    /// Another that InitializeAll passes over.
    /// </summary>
    public Cfg_Pkt_item_Mgr Pkt_item => field ??= new();
    public Cfg_Event_Custom_Mgr Event_Custom => field ??= new();
    public Cfg_Event_Custom_Angel_Mgr Event_Custom_Angel => field ??= new();
    public Cfg_Event_Custom_Demon_Mgr Event_Custom_Demon => field ??= new();
    public Cfg_Event_Custom_Turn_Mgr Event_Custom_Turn => field ??= new();
    /// <summary>
    /// InitializeAll skips this one too, though it creates DialogLihui.
    /// </summary>
    public Cfg_BossDialogl_Mgr BossDialog => field ??= new();
    public Cfg_DialogLihui_Mgr DialogLihui => field ??= new();
    public Cfg_Advertising_Mgr Advertising_table => field ??= new();

    /// <summary>Creates the managers ahead of their first use, but for six that are seldom needed.</summary>
    public void InitializeAll() => _ = new object[]
    {
        Goods_food, Equip_equip, Skill_slotoutcost, Config_config, Box_SilverNormalBox, Skill_slotin, Room_eventgameturn,
        Operation_move, Character_Baby, Shop_item, Character_Char, Language_lauguage, Skill_dropin, Drop_FakeDrop,
        Room_eventangelskill, Box_ChapterBox, Equip_Upgrade, Stage_Level_activity, Character_Level, Room_eventdemontext2lose,
        Sound_sound, Box_Activity, Fx_fx, Shop_MysticShop, Curve_curve, Equip2_equip2, Stage_Level_chapter12,
        Stage_Level_chapter13, Stage_Level_chapter10, Stage_Level_chapter11, Buff_alone, Goods_goods, Box_SilverBox,
        Room_soldierup, Stage_Level_chapter9, Stage_Level_chapter7, Stage_Level_chapter8, Stage_Level_chapter5,
        Stage_Level_chapter6, Stage_Level_chapter3, Room_room, Room_eventdemontext2skill, Stage_Level_chapter4,
        Stage_Level_chapter1, Room_colorstyle, Stage_Level_chapter2, Stage_Level_stagechapter, Shop_MysticShopShow,
        Drop_harvest, Box_TimeBox, Preload_load, Room_level, Shop_ReadyShop, Skill_super, Shop_Shop, Soldier_standard,
        Skill_alone, Goods_water, Soldier_soldier, Soldier_slave, Beat_beat, Weapon_weapon, Skill_skill, Skill_greedyskill,
        Shop_Gold, Skill_slotfirst, Exp_exp, Drop_Gold, Drop_Drop, Stage_Level_activitylevel, Skill_slotout, Item_item,
        Event_Custom, Event_Custom_Angel, Event_Custom_Demon, Event_Custom_Turn, DialogLihui, Advertising_table,
    };

    /// <summary>
    /// Managers already handed out stay usable but are no longer shared: code that kept one goes on
    /// reading the old object, while new reads through Instance construct another.
    /// </summary>
    internal static void Forget() => _Instance = null;
}
