/*
 * Spreads the drops of one scatter over several frames. Init hooks OnUpdate to the frame updater,
 * StartDrop stores the list and the free cells round the point, and OnUpdate then places the
 * pickups until the list is used up and calls back. DeInit must unhook it again.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Scatters a list of pickups from one point to free cells near it, one every third frame.</summary>
public sealed class DeadGoodCtrl
{
    private const int FramesPerPickup = 3;
    private const int CentreChance = 29;

    private Action? callback;
    private bool bStart;
    private int currentFrame;
    private int currentindex;
    private List<BattleDropObject> goodslist = [];
    private List<Vector2Int> Goldslist = [];
    private Vector2Int GoldsCenter;
    private Transform? MapGoodsDrop;
    private Vector3 pos;

    public bool IsRunning => bStart;

    public void Init() => Updater.AddUpdate("DeadGoodCtrl", OnUpdate);

    public void DeInit()
    {
        // Stopping midway leaves the remaining goods unplaced and does not invoke the callback.
        bStart = false;
        Updater.RemoveUpdate("DeadGoodCtrl", OnUpdate);
    }

    public void StartDrop(Vector3 pos, List<BattleDropObject> goods, int radius, Transform? mapGoodsDrop, Action? callback)
    {
        (this.pos, goodslist, MapGoodsDrop, this.callback) = (pos, goods, mapGoodsDrop, callback);
        GoldsCenter = default;
        Goldslist = Map.GetNearEmptyList(pos, out GoldsCenter, radius);
        // An empty list starts nothing: from idle, the callback is not invoked either.
        if (goods.Count == 0)
            return;

        (bStart, currentFrame, currentindex) = (true, 0, 0);
    }

    /// <summary>The template of a pickup: its look for HP, gold and experience.</summary>
    public static string GetPath(BattleDropObject good) => "Resource/Award/" + good.type switch
    {
        FoodType.eHP or FoodType.eGold or FoodType.eExp => ((int)good.childtype).ToString(CultureInfo.InvariantCulture),
        FoodType.eEquip => "1010101",
        FoodType.eItem => "SupplyItem",
        _ => "",
    };

    public void OnUpdate(float delta)
    {
        if (!bStart)
            return;

        // Frames 0, 3, 6 and so on act: two goods are placed on frames 0 and 3, and frame 6 ends
        // the scatter.
        var place = currentFrame % FramesPerPickup == 0;
        currentFrame++;
        if (!place)
            return;

        if (currentindex >= goodslist.Count)
        {
            // Cleared before the callback, so that a new StartDrop made inside it is not switched
            // off again.
            bStart = false;
            callback?.Invoke();
            return;
        }

        // The index moves on before loading, so a template that fails costs one pickup and does
        // not stall the rest.
        var good = goodslist[currentindex++];
        if (GameLogic.EffectGet(GetPath(good)) is not { } o)
            return;

        o.Transform.SetParent(MapGoodsDrop, keepWorld: false);
        o.Transform.Position = new Vector3(pos.X, 0f, pos.Z);
        o.Transform.LocalScale = Vector3.One;
        if (o.GetComponent<FoodBase>() is not { } food)
        {
            // A copy that cannot be picked up would lie in the room for good, one more at every scatter.
            Diagnostic.Error("[DeadGoodCtrl] the pickup template {0} has no FoodBase", GetPath(good));
            GameLogic.EffectCache(o);
            return;
        }

        food.Init(good.data);
        food.Untaken = good.Untaken;
        food.SetEndPosition(pos, GetRandomEndPosition());
    }

    private Vector3 GetRandomEndPosition()
    {
        var map = Map;
        // With the upper bound exclusive, as the list index needs, 0 to 29 pass: 30 in 100 go to
        // the centre cell if it is empty, the others to a random free cell.
        var cell = GameLogic.Random(0, 100) <= CentreChance && map.IsEmpty(GoldsCenter)
            ? GoldsCenter
            : Goldslist[GameLogic.Random(0, Goldslist.Count)];

        var world = map.GetWorldPosition(cell);
        var end = new Vector3(world.X + GameLogic.Random(-0.45f, 0.45f), 0f, world.Z + GameLogic.Random(-0.45f, 0.45f));
        // Cells on the map's border get a shifted spread: in column 0 the X offset runs from -0.30
        // to 0.60 instead of -0.45 to 0.45, and in row 0 the Z offset from -0.65 to 0.25.
        if (cell.x == 0)
            end.X += 0.15f;
        else if (cell.x == map.width - 1)
            end.X -= 0.15f;

        if (cell.y == 0)
            end.Z -= 0.2f;
        else if (cell.y == map.height - 1)
            end.Z += 0.2f;

        return end;
    }

    private static MapCreator Map => GameLogic.Release.MapCreatorCtrl;
}
