namespace Hollowgate.Game;

// The resumable battle. The record is read once a user is known: before login every record would look like another
// user's and be reset.
public sealed partial class LocalSave
{
    private const int MainChapterMode = 1001;

    // Health changes with every hit: it is kept at most this often, in seconds of game time, unless something else is.
    private const float HealthKeptEvery = 0.5f;

    private bool mHealthChanged;
    private float mKeptAt = float.NegativeInfinity;

    private BattleInBase? mBattleIn;

    public BattleInBase? BattleIn => mBattleIn;

    public int BattleIn_Mode { get; private set; }

    /// <summary>A battle of this user was pending when last checked.</summary>
    public bool BattleIn_In { get; private set; }

    /// <summary>The logged-in user's id; 0 before the first login answer.</summary>
    public static ulong GetServerUserID() => (ulong)(SignedInAccount?.GetUin() ?? 0);

    // The login module, without creating the facade, which start-up creates later.
    private static ILoginAccount? SignedInAccount => Facade.HasCore(Facade.DEFAULT_KEY) ? SignedIn.Account : null;

    /// <summary>At start-up, and after every login.</summary>
    public void BattleIn_CheckInit()
    {
        if (GetServerUserID() == 0)
            return;

        BattleIn_InitInternal();
        if (mBattleIn != null)
            BattleIn_In = mBattleIn.GetHaveBattle();
    }

    /// <summary>When a mode's room generator starts.</summary>
    public void BattleIn_Init()
    {
        BattleIn_InitInternal();
        BattleIn_InGame();
    }

    public void BattleIn_InGame()
    {
        if (mBattleIn == null)
            return;

        var mode = (int)GameLogic.Hold.BattleData.GetMode();
        if (mode == MainChapterMode)
        {
            mBattleIn.CheckDifferentID();
            mBattleIn.bHaveBattle = true;
            mBattleIn.Refresh();
            mBattleIn.serveruserid = GetServerUserID();
            BattleIn_Mode = mode;
            SaveExtra.battleinmode = mode;
            SaveExtra.Refresh();
        }
        else
        {
            mBattleIn.bHaveBattle = false;
            mBattleIn.Refresh();
        }

        mBattleIn.Refresh();
    }

    /// <summary>
    /// At the start of every battle: one that is not taken up starts from an empty record, so that a battle left and never
    /// taken up lends it nothing.
    /// </summary>
    public void BattleIn_StartBattle()
    {
        if (!BattleIn_GetIn())
            mBattleIn?.DeInit();
    }

    /// <summary>The battle is to be taken up: the server has the hero in a battle, and a login asked to regain it.</summary>
    public bool BattleIn_GetIn() =>
        RoleModuleProxy.GetProxy()?.GetTransfer()?.playerState == (int)E_PHASE_STATE.E_PHASE_STATE_BATTLE &&
        GameLogic.Hold.BattleData.RegainBattle;

    /// <summary>The "continue" choice of the in-battle check window.</summary>
    public void BattleIn_Check()
    {
        if (!BattleIn_GetIn())
            return;

        GameLogic.Hold.BattleData.SetMode((GameModeType)BattleIn_Mode, GameBattleType.eWorld);
        // The count that the battle taken up goes by is the server's of now, not one of an earlier battle.
        GameBattle_Module.GetProxy()?.GetTransfer()?._rebornState = null;
        GameBattle_Module.GetProxy()?.SendBattleRebornStateReq();
        App_Panel.ShowWindow(PanelType.WindowID_Battle);
        GameLogic.Hold.BattleData.RegainBattleRoom = true;
    }

    public void BattleIn_DeInit()
    {
        mBattleIn?.DeInit();
        BattleIn_In = false;
        ResourceManager.UnloadUnused(false);
    }

    public void BattleIn_AddRebornSkill()
    {
        BattleIn_Keep();
        mBattleIn?.AddRebornSkill();
    }

    public void BattleIn_AddRebornUI()
    {
        BattleIn_Keep();
        mBattleIn?.AddRebornUI();
    }

    public int BattleIn_GetRebornSkill() => mBattleIn?.reborn_skill_count ?? 0;

    /// <summary>Keeps the list itself, not a copy.</summary>
    public void BattleIn_UpdateLevelUpSkills(int type, List<int> skills)
    {
        if (mBattleIn == null)
            return;

        mBattleIn.leveluptype = type;
        mBattleIn.levelupskills = skills;
        BattleIn_Keep();
        mBattleIn.Refresh();
    }

    public void BattleIn_UpdateLearnSkill(int skillid)
    {
        if (mBattleIn == null)
            return;

        mBattleIn.learnskills.Add(skillid);
        BattleIn_Keep();
        mBattleIn.Refresh();
    }

    /// <summary>
    /// The run as it stands goes into the record of a pending chapter battle: the hero's level, experience, health and
    /// skills, the loot and gold, and the room with its map and whether it is cleared. Called whenever one of them
    /// changes but health, which comes along with the others; a kill at any moment takes up what was last kept.
    /// </summary>
    public void BattleIn_Keep()
    {
        if (mBattleIn is not { bHaveBattle: true } record || BattleIn_Restoring || RunningGame.NeedsGuide
            || GameLogic.Hold.BattleData is not { } battle || battle.GetMode() != GameModeType.eLevel
            || GameLogic.Self is not { m_EntityData: { } hero } self
            || GameLogic.Release.OrNull()?.Mode.RoomGenerate is not { } rooms || rooms.GetCurrentRoomID() == 0)
            return;

        if (record.RoomID != rooms.GetCurrentRoomID() || record.TmxID != rooms.GetCurrentRoomTmxId())
            (record.droppeddeaths, record.floorgoods, record.untakengoods, record.wavelayers, record.openevent) = ([], [], [], [], null);
        (record.level, record.exp, record.hp, record.gold) = (hero.GetLevel(), hero.GetCurrentExp(), hero.CurrentHP, battle.GetGold());
        (record.RoomID, record.TmxID, record.roomcleared) = (rooms.GetCurrentRoomID(), rooms.GetCurrentRoomTmxId(), rooms.IsCurrentRoomCleared);
        record.layout = GameLogic.Release.MapCreatorCtrl.LayoutIndex;
        // The lists are filled in place, and what reads as it did is kept as it was: a keeping in steady play makes nothing.
        record.catchlimit = battle.BossesToKeep(record.bosshealth);
        record.deaths = battle.CreaturesToKeep(record.creatures ??= []);
        var owed = record.owedgoods ?? mNoneOwed;
        battle.GoodsOwedToKeep(owed);
        if (owed.Count == 0)
            (record.owedgoods, mNoneOwed) = (null, owed);
        else if ((record.owedgoods = owed) == mNoneOwed)
            mNoneOwed = [];
        record.skillids.Clear();
        record.skillids.AddRange(self.GetSkillList());
        KeepItems(record.items, battle.DropItemsServer);
        KeepEquips(record.equips, battle.DropEquipsServer);
        record.Refresh();
        (mHealthChanged, mKeptAt) = (false, Updater.AliveTime);
    }

    // The list that the record's owed goods are worked out in while it owes none.
    private List<string> mNoneOwed = [];

    // The loot's items as the record keeps them, each an id and a count: one that reads as it did is kept as it was.
    private static void KeepItems(List<BagItemModuleProxy.Item> kept, List<BagItemModuleProxy.Item> loot)
    {
        for (var i = 0; i < loot.Count; i++)
        {
            var (id, count) = (loot[i].data.iItemId, loot[i].data.iItemCount);
            if (i < kept.Count && kept[i].data is { } was && was.iItemId == id && was.iItemCount == count)
                continue;

            var item = new BagItemModuleProxy.Item(new TItemInfo { iItemId = id, iItemCount = count });
            if (i < kept.Count)
                kept[i] = item;
            else
                kept.Add(item);
        }

        kept.RemoveRange(loot.Count, kept.Count - loot.Count);
    }

    // The loot's pieces of a row the table knows, as the record keeps them, each by its row alone.
    private static void KeepEquips(List<EquipModuleProxy.Equip> kept, List<EquipModuleProxy.Equip> loot)
    {
        var at = 0;
        foreach (var equip in loot)
        {
            if (equip.Bean is not { } row)
                continue;

            if (at < kept.Count && kept[at].Data is { } was && was.nEquipID == (uint)row.Id && IsRowAlone(was))
            {
                at++;
                continue;
            }

            var piece = new EquipModuleProxy.Equip { Data = new TEquipmentItem { nEquipID = (uint)row.Id } };
            if (at < kept.Count)
                kept[at] = piece;
            else
                kept.Add(piece);
            at++;
        }

        kept.RemoveRange(at, kept.Count - at);
    }

    // A piece's record as the keeping makes it: its row and nothing else.
    private static bool IsRowAlone(TEquipmentItem piece) =>
        string.IsNullOrEmpty(piece.sUniqueID) && piece.nRowID == 0 && piece.nLevel == 0 && piece.nFragment == 0 && !piece.bEvaluation
        && piece.reptProperties.Count == 0 && piece.reptUpProperties.Count == 0 && string.IsNullOrEmpty(piece.sPrefixName) && piece.iPos == 0
        && !piece.bNew;

    /// <summary>A death of the room has dropped its loot, which is kept with it.</summary>
    public void BattleIn_KeepDrop(int index)
    {
        BattleIn_Keep();
        if (mBattleIn is { bHaveBattle: true } record && !BattleIn_Restoring && !record.droppeddeaths.Contains(index))
        {
            record.droppeddeaths.Add(index);
            record.Refresh();
        }
    }

    /// <summary>
    /// A creature of the kind given has left its floor goods in the room, which are kept with it, and those of experience
    /// and gold among them as untaken.
    /// </summary>
    public void BattleIn_KeepFloorGoods(int kind, IEnumerable<string> untaken)
    {
        BattleIn_Keep();
        if (mBattleIn is { bHaveBattle: true } record && !BattleIn_Restoring)
        {
            record.floorgoods.Add(kind);
            record.untakengoods.AddRange(untaken);
            record.Refresh();
        }
    }

    /// <summary>A death kept as owing its floor goods leaves none: it owes them no more.</summary>
    public void BattleIn_KeepGoodsCame()
    {
        if (mBattleIn is { bHaveBattle: true, owedgoods.Count: > 0 })
            BattleIn_Keep();
    }

    /// <summary>
    /// A floor good kept as untaken reaches the hero: it is no longer. The next keeping, which follows what it gives at
    /// once, writes both.
    /// </summary>
    public void BattleIn_FloorGoodTaken(string good)
    {
        if (mBattleIn is { bHaveBattle: true } record && !BattleIn_Restoring)
            record.untakengoods.Remove(good);
    }

    /// <summary>The room's wave of the index given (from 0) came from the map's layer given.</summary>
    public void BattleIn_KeepWave(int wave, int layer)
    {
        BattleIn_Keep();
        if (mBattleIn is { bHaveBattle: true } record && !BattleIn_Restoring && record.wavelayers.Count == wave)
        {
            record.wavelayers.Add(layer);
            record.Refresh();
        }
    }

    /// <summary>An event window opens with its event ("type|event|option", and the turntable's gifts given), or is done with (null).</summary>
    public void BattleIn_KeepOpenEvent(string? openEvent)
    {
        if (mBattleIn is not { bHaveBattle: true } record || BattleIn_Restoring || record.openevent == openEvent)
            return;

        BattleIn_Keep();
        record.openevent = openEvent;
        record.Refresh();
    }

    /// <summary>
    /// The hero's health or that of a creature of the room changed; <see cref="BattleIn_KeepHealthWhenDue"/> keeps it.
    /// </summary>
    public void BattleIn_HealthChanged() => mHealthChanged = mBattleIn is { bHaveBattle: true };

    /// <summary>Once a frame of the hero: a changed health is kept once the last keeping is old enough.</summary>
    public void BattleIn_KeepHealthWhenDue()
    {
        if (mHealthChanged && Updater.AliveTime - mKeptAt >= HealthKeptEvery)
            BattleIn_Keep();
    }

    /// <summary>While a battle taken up gets its hero back, nothing of it is kept: the record is what it is restored from.</summary>
    public bool BattleIn_Restoring { get; set; }

    /// <summary>The record of a pending battle of this user that holds a room to take it up in; none for a tutorial.</summary>
    public BattleInBase? BattleIn_Held() => mBattleIn is { RoomID: > 0, TmxID.Length: > 0 } record && record.GetHaveBattle() ? record : null;

    /// <summary>A buff or an attribute that an angel or a demon gave; skills are kept with the hero's own.</summary>
    public void BattleIn_AddEventEffect(int type, string argument)
    {
        if (mBattleIn is not { bHaveBattle: true } record || BattleIn_Restoring)
            return;

        record.eventeffects.Add(Utils.FormatString("{0}|{1}", type, argument));
        BattleIn_Keep();
        record.Refresh();
    }

    public List<int>? BattleIn_GetLevelUpSkills() => mBattleIn?.levelupskills is { Count: > 0 } skills ? skills : null;

    public int BattleIn_GetLevelUpType() => mBattleIn?.leveluptype ?? 0;

    public List<bool> BattleIn_GetFirstShop() => mBattleIn?.firstshopbuy ?? [false, false];

    public void BattleAd_Use()
    {
        GameLogic.Hold.BattleData.Battle_ad_use();
    }

    private void BattleIn_InitInternal()
    {
        if (mBattleIn != null)
            return;

        BattleIn_Mode = SaveExtra.battleinmode;
        if (BattleIn_Mode == MainChapterMode)
        {
            mBattleIn = BattleInBase.Get();
            mBattleIn.LevelInit();
        }
    }
}
