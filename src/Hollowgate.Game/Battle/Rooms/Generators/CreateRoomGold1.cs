using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Gold rooms: room after room, each after the first filled by timed waves from the map named by its number; its door
/// opens once every wave came and died.
/// </summary>
public sealed class CreateRoomGold1 : CreateRoomBase
{
    private WaveData? mWave;
    private Cfg_Stage_Layer_Activitylevel? activitydata;

    public WaveData? Wave => mWave;

    protected override void OnDeInit() => mWave?.Stop();

    protected override void OnStartGame() => maxRoomID = Cfg_Local_MgrManager.Instance.Stage_Level_activitylevel.GetMaxLayer();

    protected override string OnGetTmxID(int roomid) => ActivityRoomTmx(roomid);

    // A room built without monsters opened at once: shutting it here lets it open again after its waves.
    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        CloseDoor(mayReopen: true);
        StartCurrentRoomWave();
    }

    protected override bool CanOpenDoor() =>
        mWave is { } wave && wave.currentWave >= wave.maxWave && NoActiveEntity() && SettledOrCheckAgain(wave.wavealivetime);

    protected override void OnReceiveEvent(string eventName, object? data) => IgnoreNextWaveEvent(eventName);

    public void ClearCurrentRoom()
    {
        roomCtrl.OrNull()?.ClearGoods();
        roomCtrl.OrNull()?.ClearGoodsDrop();
    }

    private void StartCurrentRoomWave()
    {
        mWave?.Stop();
        mWave = null;
        activitydata = GameLogic.Hold.BattleData.GetActiveLevelData(currentRoomID);
        if (activitydata == null)
            return;

        mWave = new WaveData(0f, activitydata.Args) { OnCreateWave = OnCreateWave };
        mWave.Start();
    }

    private void OnCreateWave() => CreateWave(CurrentResourcesID, currentRoomID.ToString("D2", CultureInfo.InvariantCulture));
}

/// <summary>
/// Chest rooms: room after room, each after the first holding a chest whose wheel decides: the door opens at once, or
/// a boss wave comes and the door opens once it is dead.
/// </summary>
public sealed class CreateRoomChest1 : CreateRoomBase
{
    public const string Event_TurnTable_Monster = "Event_TurnTable_Monster";
    public const string Event_TurnTable_Boss = "Event_TurnTable_Boss";
    public const string GetEvent_TurnTable_DropID = "GetEvent_TurnTable_DropID";
    public const string ChestRoomTmx = "0_0001";
    private const float FirstBossWave = 0.5f;

    private WaveData? mWave;
    private Cfg_Stage_Layer_Activitylevel? activitydata;

    public WaveData? Wave => mWave;

    protected override void OnDeInit() => mWave?.Stop();

    protected override bool IsLastRoom() =>
        Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.IsMaxLevel(BattleData.Level_CurrentStage, currentRoomID);

    public bool IsBossRoom(int roomid) =>
        Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.IsMaxLevel(BattleData.Level_CurrentStage, roomid);

    protected override void OnStartGame()
    {
        activitydata = BattleData.ActiveLevelData;
        maxRoomID = Cfg_Local_MgrManager.Instance.Stage_Level_activitylevel.GetMaxLayer();
    }

    protected override string OnGetTmxID(int roomid) => ChestRoomTmx;

    // As in the gold rooms, the chest room opened at its building when it held no monster: it may open again.
    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        CloseDoor(mayReopen: true);
        mWave?.Stop();
        mWave = null;
        activitydata = BattleData.ActiveLevelData;
        Facade.Instance.RegisterProxy(new GameEventChestOne_Module(activitydata?.Args ?? []));
    }

    protected override void OnEventClose(EventCloseTransfer transfer)
    {
        if (transfer.windowid != (int)PanelType.WindowID_EventChect1 || transfer.data is not GameDialType result ||
            result == GameDialType.Boss)
        {
            return;
        }

        roomCtrl.OrNull()?.Collider_OpenDoor(true);
        roomCtrl.OrNull()?.OnOpenDoor(true);
    }

    protected override void OnReceiveEvent(string eventName, object? data)
    {
        if (eventName is not (Event_TurnTable_Monster or Event_TurnTable_Boss))
            RejectEvent(eventName);
        StartWave();
    }

    protected override object? OnGetEvent(string eventName, object? data) =>
        eventName == GetEvent_TurnTable_DropID && activitydata is { Args.Length: > 2 } row &&
        int.TryParse(row.Args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var drop)
            ? drop
            : null;

    private void StartWave()
    {
        mWave?.Stop();
        mWave = new WaveData(FirstBossWave, activitydata?.Args ?? []) { OnCreateWave = OnCreateWave };
        mWave.Start();
    }

    private void OnCreateWave() => CreateWave(CurrentResourcesID, RandomTmx(activitydata?.RoomIDs ?? []), RoomType.eBoss);
}
