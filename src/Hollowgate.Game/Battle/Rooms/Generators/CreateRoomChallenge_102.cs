using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One shut room whose waves come on a timer, each from the next activity row's maps, whether or not the last one is
/// dead. Once the rows run out and the room is clear, the battle is won.
/// </summary>
public class CreateRoomChallenge_102 : CreateRoomBase
{
    protected TweenSequence? seq;
    protected Cfg_Stage_Layer_Activitylevel? activitydata;
    protected int waveid;
    protected float lastwavetime = float.MinValue;

    public int WaveID => waveid;

    protected override void OnDeInit() => seq?.Kill();

    protected override void OnStartGame()
    {
        waveid = 0;
        StartWave();
    }

    protected override void OnStartGameEnd() => CloseDoor(mayReopen: false);

    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        CloseDoor(mayReopen: false);
    }

    protected override string OnGetTmxID(int roomid) => RandomTmx(BattleData.mModeData.GetTmxIds(roomid, 0));

    protected override bool CanOpenDoor()
    {
        if (!HasActiveLevelData(waveid + 1) && NoActiveEntity() && WaveSettled())
            EndAsWon();
        return false;
    }

    protected override void OnReceiveEvent(string eventName, object? data) => IgnoreNextWaveEvent(eventName);

    protected virtual void StartWave()
    {
        activitydata = BattleData.GetActiveLevelData(waveid);
        if (activitydata is not { Args: [var wait, ..] })
            return;

        seq?.Kill();
        seq = BattleTweens.Sequence().AppendInterval(float.Parse(wait, CultureInfo.InvariantCulture)).AppendCallback(() =>
        {
            if (CreateNextWave())
                StartWave();
        });
    }

    /// <summary>The next wave from its row's maps; false when the activity has no row for it.</summary>
    protected bool CreateNextWave()
    {
        // The rows running out is this mode's end, not a fault.
        if (!HasActiveLevelData(waveid + 1) || BattleData.GetActiveLevelData(waveid + 1) is not { } row)
            return false;

        waveid++;
        var room = new Room(waveid, RandomTmx(row.RoomIDs));
        lastwavetime = Updater.AliveTime;
        CreateWave(room.ResourcesID, room.TMXID);
        return true;
    }

    /// <summary>The last wave's monsters have had the time to appear.</summary>
    protected bool WaveSettled() => SettledOrCheckAgain(lastwavetime);

    public void OnCreateWave() => CreateWave(CurrentResourcesID, currentRoomID.ToString("D2", CultureInfo.InvariantCulture));

    public void ClearCurrentRoom()
    {
        roomCtrl.OrNull()?.ClearGoods();
        roomCtrl.OrNull()?.ClearGoodsDrop();
    }
}

/// <summary>
/// One shut room whose next wave comes half a second after the last one died, each from the next activity row's maps.
/// Once the rows run out and the room is clear, the battle is won.
/// </summary>
public sealed class CreateRoomChallenge_103 : CreateRoomChallenge_102
{
    private readonly float time = 0.5f;

    protected override bool CanOpenDoor()
    {
        // A next wave already on its way is not called twice.
        if (seq?.IsAlive == true || !NoActiveEntity() || !WaveSettled())
            return false;

        if (HasActiveLevelData(waveid + 1))
            StartWave();
        else
            EndAsWon();
        return false;
    }

    protected override void StartWave()
    {
        activitydata = BattleData.GetActiveLevelData(waveid);
        seq?.Kill();
        seq = BattleTweens.Sequence().AppendInterval(time).AppendCallback(() => CreateNextWave());
    }
}

/// <summary>Rooms one after another from the mode's maps, each opened by its clearing; no waves.</summary>
public sealed class CreateRoomChallenge_104 : CreateRoomBase
{
    protected override string OnGetTmxID(int roomid) => RandomTmx(BattleData.mModeData.GetTmxIds(roomid, 0));

    protected override void OnReceiveEvent(string eventName, object? data) => RejectEvent(eventName);

    public void ClearCurrentRoom()
    {
        roomCtrl.OrNull()?.ClearGoods();
        roomCtrl.OrNull()?.ClearGoodsDrop();
    }
}
