namespace Hollowgate.Game;

/// <summary>The rooms of a main chapter, with its wave chapters.</summary>
public sealed partial class CreateRoomLevel : CreateRoomBase
{
    private const int NextIsLastEvent = 9003;
    private const int OtherEvent = 9009;

    private static Cfg_Stage_Layer_stageCpter_Mgr Chapters => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;

    private static int Stage => GameLogic.Hold.BattleData.Level_CurrentStage;

    private static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    private static bool IsWave => Chapters.is_wave_room(Stage);

    // A wave chapter's boss comes with a wave, not with the room: its fight begins when it arrives. The builder whose
    // waves are awaited, while they are.
    private MapCreator? bossWaves;

    protected override void OnStartGame()
    {
        maxRoomID = Chapters.GetStageMaxLevel(Stage);
        if (IsWave)
            Map.waveroom_battlecache_init();
    }

    protected override void OnStartGameEnd()
    {
        room_update();
        StartWaves();
    }

    protected override void OnEnterDoorBefore()
    {
        if (IsWave)
            Map.waveroom_killseq();
        WaitForBoss(false);
    }

    // The boss dialogue speaks to the boss and the capture card tells of it: in a boss room whose boss is still to
    // come with its wave, both wait for it.
    protected override void OnFightBegin()
    {
        if (IsWave && roomList.GetValueOrDefault(currentRoomID) is { IsBossRoom: true } && !Map.waveroom_is_clear() && !BossOnField())
        {
            WaitForBoss(true);
            return;
        }

        base.OnFightBegin();
    }

    protected override void OnDeInit()
    {
        WaitForBoss(false);
        CacheMap(currentMap);
    }

    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        room_update();
        StartWaves();
    }

    // The hero has been put in the room: its waves come to him where he stands.
    private static void StartWaves()
    {
        if (IsWave)
            Map.waveroom_start();
    }

    protected override string OnGetTmxID(int roomid) => RandomTmx(GameLogic.Hold.BattleData.mModeData.GetTmxIds(roomid,
        LocalSave.Instance.SaveExtra.GetLayerCount(Stage, roomid)));

    // In a wave chapter the start room opens at once and any other only once all its waves came and were cleared.
    protected override bool gotonextdoor_canopen() =>
        IsWave ? currentRoomID == 0 || Map.waveroom_is_clear() : base.gotonextdoor_canopen();

    protected override bool CanOpenDoor()
    {
        if (!IsWave)
            return base.CanOpenDoor();

        if (NoActiveEntity())
            Map.waveroom_currentwave_clear();
        return Map.waveroom_is_clear() && base.CanOpenDoor();
    }

    protected override bool IsLastRoom() => Chapters.IsMaxLevel(Stage, currentRoomID);

    public bool IsBossRoom(int roomid) => Chapters.IsMaxLevel(Stage, roomid);

    protected override void OnReceiveEvent(string eventName, object? data) => RejectEvent(eventName);

    /// <summary>Places the chapter's event goods; the room sequence does not call it.</summary>
    public void ShowEvent()
    {
        if (RunningGame.NeedsGuide || !NoActiveEntity())
            return;

        var goods = Chapters.IsMaxLevel(Stage, currentRoomID + 1) ? NextIsLastEvent : OtherEvent;
        GameLogic.Release.MapCreatorCtrl.CreateOneGoods(goods, 5, 3);
    }

    private void WaitForBoss(bool wait)
    {
        bossWaves?.Event_WaveArrived -= OnWaveArrived;
        bossWaves = wait ? Map : null;
        bossWaves?.Event_WaveArrived += OnWaveArrived;
    }

    // Once the boss is here (or the room has brought its last wave without one), the capture rules look at it as they
    // do at a room's entry, and its fight begins.
    private void OnWaveArrived()
    {
        if (bossWaves is null || (!BossOnField() && !Map.waveroom_is_clear()))
            return;

        WaitForBoss(false);
        SoldierCatchMgr.Instance.CheckBossCanCatch();
        base.OnFightBegin();
    }

    private static bool BossOnField() =>
        GameLogic.Release.Entity.m_EntityList.Any(static entity => entity.m_Type == EntityType.Boss && !entity.GetIsDead());

    private void room_update() => roomCtrl.OrNull()?.SetText(currentRoomID == 0 ? "" : currentRoomID.ToString(
        System.Globalization.CultureInfo.InvariantCulture));
}
