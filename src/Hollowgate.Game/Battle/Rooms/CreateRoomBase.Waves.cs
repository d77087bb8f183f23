namespace Hollowgate.Game;

// What the wave modes share: filling the current room again, the activity's rows, and the end of a room that never opens.
public partial class CreateRoomBase
{
    /// <summary>A wave's monsters appear this long after it starts; a clear room is not judged before.</summary>
    protected const float WaveSettleTime = 1f;

    /// <summary>
    /// Whether a wave that started at <paramref name="wavetime"/> has had the time to appear. A room found clear before
    /// that is judged again once it has: a wave killed at once, or one whose map holds nobody, has no later death to ask.
    /// </summary>
    protected bool SettledOrCheckAgain(float wavetime)
    {
        var left = WaveSettleTime - (Updater.AliveTime - wavetime);
        if (left < 0f)
            return true;

        if (NoActiveEntity() && settleCheck?.IsAlive != true)
            settleCheck = mSequencePool.Get().AppendInterval(left + 0.05f).AppendCallback(CheckOpenDoor);
        return false;
    }

    private TweenSequence? settleCheck;

    /// <summary>Fills the current room again from a map: its goods and monsters appear after their warning.</summary>
    protected void CreateWave(int resourcesid, string tmxid, RoomType roomtype = RoomType.eInvalid) =>
        GameLogic.Release.MapCreatorCtrl.CreateMap(new MapCreator.Transfer
        {
            roomctrl = roomCtrl,
            roomid = currentRoomID,
            resourcesid = resourcesid,
            tmxid = tmxid,
            delay = true,
            roomtype = roomtype,
        });

    /// <summary>The current room's resource id, or that of the first room when it has no record.</summary>
    protected int CurrentResourcesID => roomList.GetValueOrDefault(currentRoomID)?.ResourcesID ?? 1;

    /// <summary>Whether the activity has a row for the layer; asking this logs nothing.</summary>
    protected static bool HasActiveLevelData(int layer) =>
        Cfg_Local_MgrManager.Instance.Stage_Level_activitylevel.GetBeanById(BattleData.GetActiveLayer(layer)) != null;

    /// <summary>Room 0 is empty; any other room draws one of its row's maps, which may come again.</summary>
    protected static string ActivityRoomTmx(int roomid)
    {
        if (roomid == 0)
            return EmptyRoomTmx;

        var maps = BattleData.GetActiveLevelData(roomid)?.RoomIDs ?? [];
        return maps.Length == 0 ? "" : maps[GameLogic.Random(0, maps.Length)];
    }

    private bool wonAlready;

    /// <summary>A room that never opens is won once its last wave is out and dead; two deaths at once end it once.</summary>
    protected void EndAsWon()
    {
        if (wonAlready)
            return;

        wonAlready = true;
        BattleData.SetWin(true);
        EndBattle();
    }

    /// <summary>The named events of the wave modes: the adventure's next-wave call is taken and does nothing.</summary>
    protected void IgnoreNextWaveEvent(string eventName)
    {
        if (eventName != NotifyStrings.Mode_Adventure.CreateNextWave)
            RejectEvent(eventName);
    }
}
