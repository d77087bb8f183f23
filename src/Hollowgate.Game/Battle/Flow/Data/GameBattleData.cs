namespace Hollowgate.Game;

/// <summary>
/// The running record of the battle in progress: chapter, room, mode, what was gathered and killed, the boss bar and the
/// shop slots. Made once and cleared by <see cref="Reset"/> at every battle start; read by the result window afterwards.
/// </summary>
public sealed partial class GameBattleData
{
    private int layer;
    private long diamond;
    private int mLevel_CurrentStage;
    private float gold;
    private readonly List<EquipModuleProxy.Equip> _dropEquips = [];
    private readonly List<BagItemModuleProxy.Item> _dropItems = [];
    private int battle_ad_use_count;

    private GameDialType mRewardType;
    private int reward_layer = -1;
    private readonly Dictionary<int, int> hittedcounts = [];
    private readonly Dictionary<int, int> killmonsters = [];
    private readonly Dictionary<int, int> killboss = [];
    private float game_starttime;
    private int activeid;
    private List<bool> mFirstShopBuy = [];
    private readonly List<EntityBase> _killBossRoom = [];

    public long BossMaxHP { get; private set; }

    public long BossCurrentHP { get; private set; }

    public int BossHPPer { get; private set; }

    public GameModeType mMode { get; private set; } = GameModeType.eLevel;

    public GameBattleType mEnterSource { get; private set; }

    public GameModeBase mModeData { get; private set; } = new GameModeLayer();

    public List<EquipModuleProxy.Equip> DropEquipsServer { get; } = [];

    public List<BagItemModuleProxy.Item> DropItemsServer { get; } = [];

    /// <summary>A battle saved as in progress is to be taken up.</summary>
    public bool RegainBattle { get; set; }

    /// <summary>The next door belongs to the room of a battle taken up, which the server confirmed before.</summary>
    public bool RegainBattleRoom { get; set; }

    /// <summary>This battle was taken up from the server's record: it holds the rooms and the gold gained before.</summary>
    public bool TakenUp { get; private set; }

    /// <summary>
    /// The room in which this battle was taken up is built without its creatures, waves and events: it had been cleared.
    /// True unless the device's record names a room that was not.
    /// </summary>
    public bool TakenUpRoomCleared { get; private set; } = true;

    /// <summary>The layer of its map that the room in which this battle was taken up was laid out from; none when not kept.</summary>
    public int? TakenUpLayout { get; private set; }

    /// <summary>The hero of this battle was down when it was left, the revive still to be chosen: it is taken up so.</summary>
    public bool TakenUpDown { get; private set; }

    /// <summary>The event window left open in the room of this battle taken up, as the battle record keeps it.</summary>
    public string? TakenUpEvent { get; private set; }

    // The room in which this battle was taken up, and the deaths in it whose drops its loot already held, the kinds whose
    // floor goods came, and the layers its waves came from.
    private int mTakenUpDropsRoom;
    private List<int> mTakenUpDrops = [];
    private List<int> mTakenUpFloorGoods = [];
    private List<int> mTakenUpWaves = [];

    // The bosses of the room of this battle taken up, as the record kept their health, not yet made again; the capture time
    // limit it kept as left, not yet taken up.
    private List<string> mTakenUpBosses = [];
    private int? mTakenUpCatchLimit;
    private bool mTakenUpCatchRunning;

    // The floor goods of experience, gold and health that the record of this battle taken up held as untaken.
    private List<string> mTakenUpUntaken = [];

    // The revives by the revive window that the record of this battle taken up counted.
    private int mTakenUpRevives;

    // The spins booked of the turntable opened again in the room of this battle taken up.
    private int TakenUpSpins { get; set; }

    // The event window left open in the room of this battle taken up, and the gifts of the turntable's spins given.
    private int mTakenUpEventType;
    private int mTakenUpGiftsGiven;

    /// <summary>The deaths of the room being played whose drops were taken before the battle was taken up there.</summary>
    public IReadOnlyList<int> TakenUpDrops => RunningGame.Room == mTakenUpDropsRoom ? mTakenUpDrops : [];

    public bool Win { get; private set; } = true;

    public bool isEnterSourceMain => mEnterSource == GameBattleType.eWorld;

    public bool isEnterSourceMatch => mEnterSource == GameBattleType.eMatch;

    public bool isEnterSourceChallenge => mEnterSource == GameBattleType.eChallenge;

    public void SetWin(bool win) => Win = win;

    /// <summary>At a battle start. Chapter, layer, mode, activity and the resumption flags survive it.</summary>
    public void Reset()
    {
        battle_ad_use_count = 0;
        killmonsters.Clear();
        killboss.Clear();
        hittedcounts.Clear();
        game_starttime = Updater.AliveTime;
        gold = 0;
        ResetReward();
        InitFirstShop();
        Challenge_Init(activeid);
        _dropEquips.Clear();
        _dropItems.Clear();
        DropEquipsServer.Clear();
        DropItemsServer.Clear();
        BossMaxHP = BossCurrentHP = 0;
        diamond = 0;
        Win = true;
        TakenUp = false;
        TakenUpRoomCleared = true;
        TakenUpLayout = null;
        (TakenUpDown, mTakenUpRevives, mTakenUpUntaken) = (false, 0, []);
        (TakenUpEvent, mTakenUpEventType, mTakenUpGiftsGiven) = (null, 0, 0);
        (mTakenUpBosses, mTakenUpCatchLimit, mTakenUpCatchRunning) = ([], null, false);
        (mTakenUpDropsRoom, mTakenUpDrops, mTakenUpFloorGoods, mTakenUpWaves, TakenUpSpins) = (0, [], [], [], 0);
        ForgetRoomCreatures();
        LocalSave.Instance.BattleIn_StartBattle();
    }

    // The chapter may name one layer for its bonus drop.
    private void ResetReward()
    {
        mRewardType = GameDialType.eInvalid;
        reward_layer = -1;
        if (mMode != GameModeType.eLevel)
            return;

        var chapter = Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.GetBeanByChapter(Level_CurrentStage);
        if (chapter is not { DropAddProb: > 0 } || GameLogic.Random(0, 100) >= chapter.DropAddProb)
            return;

        if (chapter.DropAddCond is [var low, var high])
            reward_layer = GameLogic.Random(low, Math.Max(low, high));
    }

    public int GetRewardLayer() => reward_layer;

    public void SetRewardType(GameDialType type) => mRewardType = type;

    public GameDialType GetRewardType() => mRewardType;

    /// <summary>Whole seconds since the battle started.</summary>
    public int GetGameTime() => (int)(Updater.AliveTime - game_starttime);

    public void Battle_ad_use() => battle_ad_use_count++;

    public int GetBattleAdUseCount() => battle_ad_use_count;
}
