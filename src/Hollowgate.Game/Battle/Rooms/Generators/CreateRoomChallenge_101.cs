namespace Hollowgate.Game;

/// <summary>Challenge rooms: maps from the mode's data, and a door that stays shut once a room was entered open.</summary>
public partial class CreateRoomChallenge_101 : CreateRoomBase
{
    protected override string OnGetTmxID(int roomid) => RandomTmx(GameLogic.Hold.BattleData.mModeData.GetTmxIds(roomid, 0));

    // A room that was built empty opens, shuts here, and may open again at its next clearing.
    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        CloseDoor(mayReopen: true);
    }

    public void ClearCurrentRoom()
    {
        roomCtrl.OrNull()?.ClearGoods();
        roomCtrl.OrNull()?.ClearGoodsDrop();
    }

    protected override void OnReceiveEvent(string eventName, object? data) => RejectEvent(eventName);
}

/// <summary>One shut room with bombs: the hero's last fall ends it, or the last bomber's, as a win.</summary>
public sealed class CreateRoomBombDodge : CreateRoomChallenge_101
{
    protected override string OnGetFirstRoomTMX() => Kf.Util.Utils.FormatString("bombdodge{0:D2}", GameLogic.Random(1, 3));

    protected override void OnStartGameEnd() => CloseDoor(mayReopen: false);

    // The door never opens: a room cleared would hold the hero with nothing left to dodge.
    protected override bool CanOpenDoor()
    {
        if (NoActiveEntity())
            EndAsWon();
        return false;
    }
}

/// <summary>One shut room to dodge in; only the hero's death ends it.</summary>
public sealed class CreateRoomFlyDodge : CreateRoomChallenge_101
{
    protected override void OnStartGameEnd() => CloseDoor(mayReopen: false);
}
