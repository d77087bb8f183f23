using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One shut room to hold: a first wave after row 0's wait, then each next wave as soon as the last one is cleared; the
/// room id counts the waves. Once the rows run out and the room is clear, the battle is won.
/// </summary>
public sealed class CreateRoomMatchDefenceTime : CreateRoomBase
{
    private const string Tag = "RoomGenerateMatchDefenceTime.CreateWave";

    private TweenSequence? seq;
    private Cfg_Stage_Layer_Activitylevel? activitydata;
    private float lastwavetime = float.MinValue;

    protected override void OnDeInit() => seq?.Kill();

    protected override void OnStartGame()
    {
        currentRoomID = 0;
        maxRoomID = Cfg_Local_MgrManager.Instance.Stage_Level_activitylevel.GetMaxLayer();
        StartWave();
    }

    protected override void OnStartGameEnd() => CloseDoor(mayReopen: false);

    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        CloseDoor(mayReopen: false);
    }

    protected override string OnGetTmxID(int roomid) => ActivityRoomTmx(roomid);

    protected override bool CanOpenDoor()
    {
        // Two deaths in one moment, or the moment before a wave's monsters appear, call no second wave.
        if (seq?.IsAlive == true || !NoActiveEntity() || !SettledOrCheckAgain(lastwavetime))
            return false;

        if (HasActiveLevelData(currentRoomID + 1))
            CreateWave();
        else
            EndAsWon();
        return false;
    }

    protected override void OnReceiveEvent(string eventName, object? data) => IgnoreNextWaveEvent(eventName);

    public void ClearCurrentRoom() => roomCtrl.OrNull()?.ClearGoods();

    private void StartWave()
    {
        activitydata = BattleData.GetActiveLevelData(currentRoomID);
        if (activitydata is not { Args: [var wait, ..] })
            return;

        seq?.Kill();
        seq = BattleTweens.Sequence().AppendInterval(float.Parse(wait, CultureInfo.InvariantCulture)).AppendCallback(CreateWave);
    }

    private void CreateWave()
    {
        roomCtrl.OrNull()?.ClearGoods();
        currentRoomID++;
        var row = BattleData.GetActiveLevelData(currentRoomID);
        // The battle data answers no selector outside a match: the room's own map list is taken then.
        var selector = BattleData.Challenge_GetEvent(NotifyStrings.MatchDefenceTime.get_random_roomid_row) ?? 0;
        string[]? maps = selector switch
        {
            0 => row?.RoomIDs,
            1 => row?.RoomIDs1,
            2 => row?.RoomIDs2,
            _ => null,
        };
        if (maps == null)
        {
            // A missing row was logged by the battle data; a selector out of range is logged here, row or not.
            if (selector is not (0 or 1 or 2))
                Diagnostic.Error("[" + Tag + "] " + Kf.Util.Utils.FormatString(
                    "(NotifyConst.MatchDefenceTime.get_random_roomid_row[{0}] is invalid.", selector));
            return;
        }

        var random = BattleData.Challenge_GetEvent(NotifyStrings.MatchDefenceTime.get_xrandom) as XRandom;
        var room = new Room(currentRoomID, RandomTmx(maps, random));
        lastwavetime = Updater.AliveTime;
        CreateWave(room.ResourcesID, room.TMXID);
    }
}
