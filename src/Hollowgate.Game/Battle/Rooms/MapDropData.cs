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
    public int goodsid;

    public int goodstype { get; private set; }

    public MapDropParentType type { get; private set; }

    public void SetGoodsType(int goodsType)
    {
        goodstype = goodsType;
        type = goodsType switch
        {
            < 100 => MapDropParentType.Obstacle_GroundUp,
            < 200 => MapDropParentType.Obstacle_GroundDown,
            < 300 => MapDropParentType.Through_Trap,
            < 400 => MapDropParentType.Food,
            < 900 => MapDropParentType.Equip,
            _ => MapDropParentType.None,
        };
    }

    /// <summary>Whether the cell blocks placing things on it.</summary>
    public bool IsObstacle => type is MapDropParentType.Obstacle_GroundUp or MapDropParentType.Obstacle_GroundDown;
}
