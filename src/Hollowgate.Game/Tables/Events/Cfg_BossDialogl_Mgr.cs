namespace Hollowgate.Game;

public sealed class Cfg_BossDialogl_Mgr() : BundleTable<Cfg_BossDialog_Data, TBossDialog, int>("BossDialog")
{
    private readonly Dictionary<int, List<Cfg_BossDialog_Data>> mPoolDic = [];

    public List<Cfg_BossDialog_Data>? GetDialogListByRoomID(int roomID) => mPoolDic.GetValueOrDefault(roomID);

    /// <summary>The room's lines for one moment of the fight; null when the room has no lines at all.</summary>
    public List<Cfg_BossDialog_Data>? GetDialogList(int roomID, int timeEvent) =>
        GetDialogListByRoomID(roomID)?.FindAll(line => line.TimeEvent == timeEvent);

    public bool CheckExistCfg(int roomID, int timeEvent) => GetDialogList(roomID, timeEvent) is { Count: > 0 };

    protected override void OnRead(Cfg_BossDialog_Data bean) => AddTo(mPoolDic, bean.RoomID, bean);
}
