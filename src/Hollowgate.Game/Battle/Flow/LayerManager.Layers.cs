/*
 * Turns layer names into values once, when the class is initialized, so later checks compare plain
 * ints. Two kinds of value share the int type: the fields from UI to Hide are indexes of single
 * layers, which IsCollisionMap compares, while those from HitEntity on are masks that can combine
 * several layers.
 */
namespace Hollowgate.Game;

// The named layers, resolved once, and the masks of walls and moves.
public static partial class LayerManager
{
    public const int RenderQueue_Fly = 3000;
    public const int RenderQueue_Default = 2000;

    public static readonly int UI = Layers.IndexOf("UI");
    public static readonly int Player = Layers.IndexOf("Player");
    public static readonly int Map = Layers.IndexOf("Map");
    public static readonly int Goods = Layers.IndexOf("Goods");
    public static readonly int Fly = Layers.IndexOf("Fly");
    public static readonly int MapOutWall = Layers.IndexOf("MapOutWall");
    public static readonly int Bullet = Layers.IndexOf("Bullet");
    public static readonly int Bullet2Map = Layers.IndexOf("Bullet2Map");
    public static readonly int PlayerAbsorb = Layers.IndexOf("PlayerAbsorb");
    public static readonly int PlayerAbsorbImme = Layers.IndexOf("PlayerAbsorbImme");
    public static readonly int Entity2MapOutWall = Layers.IndexOf("Entity2MapOutWall");
    public static readonly int Entity2Stone = Layers.IndexOf("Entity2Stone");
    public static readonly int Entity2Water = Layers.IndexOf("Entity2Water");
    public static readonly int Stone = Layers.IndexOf("Stone");
    public static readonly int Waters = Layers.IndexOf("Waters");
    public static readonly int BattleHits = Layers.IndexOf("BattleHits");
    public static readonly int BulletResist = Layers.IndexOf("BulletResist");
    public static readonly int Hide = Layers.IndexOf("Hide");

    /// <summary>
    /// A mask, not interchangeable with the index in Player, though both come from the same name.
    /// </summary>
    public static readonly int HitEntity = LayerMask.Of("Player");
    /// <summary>
    /// The same three layers that IsCollisionMap tests, so a new kind of wall has to go into both.
    /// </summary>
    public static readonly int MapAllInt = LayerMask.Of("Waters", "Stone", "MapOutWall");
    /// <summary>
    /// An empty mask: it selects no layer, so neither water nor stone is in it.
    /// </summary>
    public static readonly int Move_Fly = 0;
    /// <summary>
    /// Leaves out MapOutWall, which MapAllInt includes.
    /// </summary>
    public static readonly int Move_Ground = LayerMask.Of("Waters", "Stone");

    /// <summary>Whether the layer is one of the room's walls: stones, water or the outer wall.</summary>
    public static bool IsCollisionMap(int layer) => layer == Stone || layer == Waters || layer == MapOutWall;
}
