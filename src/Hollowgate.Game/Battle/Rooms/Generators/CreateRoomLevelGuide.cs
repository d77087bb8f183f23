/*
 * Plays rooms 0 to 2 from maps with fixed names, marks the last one through its room controller
 * once a door is entered, and ends by giving a loading panel the callback that runs
 * mGuidEndAction.
 */
namespace Hollowgate.Game;

/// <summary>The three rooms of the tutorial battle, which ends without asking the server.</summary>
public sealed partial class CreateRoomLevelGuide : CreateRoomBase
{
    protected override void OnStartGame() => maxRoomID = 2;

    protected override string OnGetFirstRoomTMX() => "Level_M_0_9900";

    /// <summary>
    /// Room 1 gives Level_M_0_9901 and room 2 gives Level_M_0_9902.
    /// </summary>
    protected override string OnGetTmxID(int roomid) =>
        Kf.Util.Utils.FormatString("Level_M_0_990{0}", roomid);

    protected override void OnEnterDoorAfter()
    {
        base.OnEnterDoorAfter();
        if (!roomCtrl.Exists())
            return;

        var last = currentRoomID >= maxRoomID;
        roomCtrl.SetText(last ? "1" : "");
        roomCtrl.LayerShow(last);
    }

    protected override void OnEnd() =>
        App_Panel.ShowLoading(() => mGuidEndAction?.Invoke(), null, null, BattleLoading_Module.LoadingType.eMiss);
}
