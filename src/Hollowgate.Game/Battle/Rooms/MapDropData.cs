namespace Hollowgate.Game;

public enum MapDropParentType
{
    None,
    Obstacle_GroundUp,
    Obstacle_GroundDown,
    Through_Trap,
    Food,
    Equip,
}

/// <summary>What a map cell places, and so whether drops may land on it.</summary>
public sealed class MapDropData
{
    /// <summary>The goods type of the goods table.</summary>
    public int Type;

    public MapDropParentType ParentType;

    /// <summary>The same value as <see cref="Type"/>.</summary>
    public int TypeId;

    public int GoodsID;

    public int x;
    public int y;

    public MapDropData() { }

    public MapDropData(int goodsid, int typeid)
    {
        GoodsID = goodsid;
        Init(typeid);
    }

    public void SetGoodsId(int goodsid) => GoodsID = goodsid;

    /// <summary>Sets the goods type and the class that follows from it; types from 900 on leave the class as it was.</summary>
    public void Init(int typeid)
    {
        Type = TypeId = typeid;
        ParentType = typeid switch
        {
            < 100 => MapDropParentType.Obstacle_GroundUp,
            < 200 => MapDropParentType.Obstacle_GroundDown,
            < 300 => MapDropParentType.Through_Trap,
            < 400 => MapDropParentType.Food,
            < 900 => MapDropParentType.Equip,
            _ => ParentType,
        };
    }

    /// <summary>Whether drops may land on the cell: anything but an obstacle.</summary>
    public bool IsEmpty() => ParentType is not (MapDropParentType.Obstacle_GroundUp or MapDropParentType.Obstacle_GroundDown);
}
