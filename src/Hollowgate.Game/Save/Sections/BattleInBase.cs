namespace Hollowgate.Game;

/// <summary>
/// The run of a main-chapter battle, kept so that an interrupted battle can be taken up again. It belongs to one server
/// user; another user's record is reset before use.
/// </summary>
public partial class BattleInBase : LocalSaveBase
{
    // The name does not depend on the user: one record per device.
    private const string FileNamePattern = "3.txt";

    public bool bHaveBattle;
    public ulong serveruserid;
    public int level;
    public float exp;
    public float gold;
    public List<int> skillids = [];
    public List<int> goodids = [];

    public List<EquipModuleProxy.Equip> equips = [];
    public List<BagItemModuleProxy.Item> items = [];
    public long hp;
    public int RoomID;
    public int ResourcesID;
    public string? TmxID;

    /// <summary>The room <see cref="RoomID"/> had been cleared: a battle taken up there meets no creature in it again.</summary>
    public bool roomcleared;

    /// <summary>The layer of the map that room <see cref="RoomID"/> was laid out from; absent in a record written before it was kept.</summary>
    public int? layout;

    /// <summary>
    /// The deaths of room <see cref="RoomID"/>, by the index the server knows them by, whose drops are among the loot: its
    /// creatures made again in a battle taken up there drop nothing twice.
    /// </summary>
    public List<int> droppeddeaths = [];

    /// <summary>
    /// The kinds of creature of room <see cref="RoomID"/> whose floor goods (experience, gold, health) have come, one entry
    /// a death: its creatures made again in a battle taken up there leave none for as many of each kind.
    /// </summary>
    public List<int> floorgoods = [];

    /// <summary>
    /// The floor goods of experience, gold and health made in room <see cref="RoomID"/> and not yet taken, each as
    /// <see cref="UntakenFloorGoods"/> writes it: a battle taken up lays them again.
    /// </summary>
    public List<string> untakengoods = [];

    /// <summary>
    /// The deaths of room <see cref="RoomID"/> whose floor goods had not come yet, each as "wave|x|y|kind|at x|at z|experience|
    /// health bonus" (its place as <see cref="creatures"/> names it, empty for a creature the map did not make): a battle
    /// taken up there decides them and lays them where it fell. Absent when none is owed.
    /// </summary>
    public List<string>? owedgoods;

    /// <summary>
    /// The layers of room <see cref="RoomID"/>'s map that its waves came from, in the order they came: a battle taken up
    /// there brings its waves in the same order.
    /// </summary>
    public List<int> wavelayers = [];

    /// <summary>
    /// The event window open in room <see cref="RoomID"/>, its choice still to be made: the angel's or demon's as
    /// "type|event|option", the turntable's as "type|event|option|gifts of its spins given"; absent when none is. It is kept
    /// after the window has closed while a choice made there waits for its answer.
    /// </summary>
    public string? openevent;

    /// <summary>
    /// The health of the bosses alive in room <see cref="RoomID"/>, as "creature kind|health": a battle taken up there
    /// makes them again with it.
    /// </summary>
    public List<string> bosshealth = [];

    /// <summary>
    /// The seconds left of the capture time limit of room <see cref="RoomID"/>'s boss (-1 once it has run out); absent
    /// when no such limit runs there.
    /// </summary>
    public int? catchlimit;

    /// <summary>
    /// The creatures that room <see cref="RoomID"/>'s map has made, by their place: "wave|x|y|kind|health|max|elite|boss bar
    /// share", wave 0 being the room's layout and the waves counted from 1, health 0 once killed, a piece split off one at
    /// its place; absent in a record written before they were kept. A battle taken up there makes each place again as it
    /// stood: what was killed does not come back.
    /// </summary>
    public List<string>? creatures;

    /// <summary>
    /// The deaths that room <see cref="RoomID"/> has numbered for the server: a battle taken up there numbers its next
    /// deaths after them. Absent in a record written before it was kept.
    /// </summary>
    public int? deaths;
    public int reborn_skill_count;
    public int reborn_ui_count;
    public int leveluptype;
    public List<int>? levelupskills = [];
    public List<int> learnskills = [];

    /// <summary>The buffs and attributes that the run's angels and demons gave, as "type|argument", in the order given.</summary>
    public List<string> eventeffects = [];
    public int stage;
    public List<bool>? firstshopbuy;
    public List<int>? potions;

    public static string GetFileName(ulong serveruserid) => Utils.FormatString(FileNamePattern, serveruserid);

    /// <summary>The record of the file, reset unless it is a pending battle of the current user.</summary>
    public static BattleInBase Get()
    {
        var record = FileUtils.GetBattleIn();
        if (!record.GetHaveBattle())
            record.DeInit();

        return record;
    }

    public bool GetHaveBattle() => bHaveBattle && serveruserid == LocalSave.GetServerUserID();

    public void SetHaveBattle(bool value)
    {
        bHaveBattle = value;
        Refresh();
    }

    public void CheckDifferentID()
    {
        if (serveruserid != LocalSave.GetServerUserID())
            DeInit();
    }

    public void LevelInit()
    {
        if (firstshopbuy is not { Count: > 1 })
            firstshopbuy = [false, false];

        potions ??= [];
    }

    /// <summary>Forgets the run; what the player keeps from it (gold, chapter, the last choice's kind) stays.</summary>
    public void DeInit()
    {
        SetHaveBattle(false);
        hp = 0;
        reborn_ui_count = 0;
        reborn_skill_count = 0;
        level = 1;
        exp = 0;
        RoomID = 0;
        ResourcesID = 1;
        levelupskills = null;
        TmxID = "";
        roomcleared = false;
        droppeddeaths.Clear();
        floorgoods.Clear();
        untakengoods.Clear();
        owedgoods = null;
        wavelayers.Clear();
        openevent = null;
        bosshealth.Clear();
        catchlimit = null;
        (creatures, deaths) = (null, null);
        equips.Clear();
        items.Clear();
        learnskills.Clear();
        eventeffects.Clear();
        skillids.Clear();
        goodids.Clear();
        LevelInit();
        firstshopbuy = [false, false];
        potions!.Clear();
        OnDeInit();
        Refresh();
    }

    public void AddRebornSkill()
    {
        reborn_skill_count++;
        Refresh();
    }

    public void AddRebornUI()
    {
        reborn_ui_count++;
        Refresh();
    }

    public void AddEquip(EquipModuleProxy.Equip equip)
    {
        equips.Add(equip);
        Refresh();
    }

    public void AddItem(BagItemModuleProxy.Item item)
    {
        items.Add(item);
        Refresh();
    }

    public void AddPotion(int id) => (potions ??= []).Add(id);

    // Written by the save thread to its own file.
    protected override void OnRefresh() => FileUtils.WriteBattleIn(this);

    protected virtual void OnDeInit()
    {
    }
}
