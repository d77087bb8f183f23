namespace Hollowgate.Game;

/// <summary>The room lists of a level.</summary>
public sealed class Cfg_Room_Level : CfgRecord<TRoom_level>
{
    public int LevelID;
    public string Notes = "";
    public string[] RoomIDs = [];
    public string[] RoomIDs1 = [];
    public string[] RoomIDs2 = [];
    public string[] RoomIDs3 = [];
    public string[] RoomIDs4 = [];
    public string[] RoomIDs5 = [];

    /// <summary>The list for a visit count from 0 to 4, or the general list where that one is empty.</summary>
    public string[] GetList(int layer, int count)
    {
        var rooms = count switch
        {
            0 => RoomIDs1,
            1 => RoomIDs2,
            2 => RoomIDs3,
            3 => RoomIDs4,
            4 => RoomIDs5,
            _ => RoomIDs,
        };
        return rooms.Length > 0 ? rooms : RoomIDs;
    }
}

public sealed class Cfg_Room_Level_Mgr() : BundleTable<Cfg_Room_Level, TRoom_level, int>("Room_level");
