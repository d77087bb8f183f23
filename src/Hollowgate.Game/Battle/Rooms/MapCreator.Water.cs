/*
 * Turns the room's grid into water objects and names the sprites for water and stone. DealWater
 * visits the cells, and each water cell gets an object whose picture comes from a nine-character
 * neighbour pattern looked up in the water table. The stone methods run separately, on weight
 * tables parsed when a chapter first asks for them. The room's size and grids must be filled
 * before the water methods run. Both halves draw at random, so equal input can give different
 * pictures.
 */
using System.Globalization;

namespace Hollowgate.Game;

// Water pictures chosen by the water around each cell, and stone pictures chosen by the chapter's weights.
public sealed partial class MapCreator
{
    private const int FallbackWater = 1501;

    /// <summary>
    /// Scratch buffers shared by all calls and overwritten for each cell, so a pattern must be
    /// copied out before the next check.
    /// </summary>
    private readonly bool[,] waterchecks = new bool[3, 3];
    private readonly char[] waterpattern = new char[9];

    private readonly Dictionary<int, string> mWeightStrings = BuildWeightStrings();
    private readonly Dictionary<int, Dictionary<int, WeightRandom>> mElementData = [];

    private void DealWater()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (IsWater(x, y))
                    CreateWater(x, y);
            }
        }
    }

    /// <summary>
    /// The bounds test comes first, so a neighbour outside the room counts as dry and is never
    /// looked up.
    /// </summary>
    private bool IsWater(int x, int y) => IsValid(new Vector2Int(x, y)) && GetGoodID(x, y) == WaterID;

    private void CreateWater(int x, int y)
    {
        if (ResourceManager.Load<SceneObject>("Resource/Goods/" + WaterID) is not { } template)
        {
            LogError("MapCreator_Water.CreateWater", "Resource/Goods/{0} is null!", WaterID);
            return;
        }

        var o = Scene.Instantiate(template);
        mGoodsList.Add(o);
        // The parent is set before the position, because the position is local to it.
        o.Transform.SetParentNormal(mRoomCtrl.OrNull()?.GoodsParent);
        o.Transform.LocalPosition = GetLocalPosition(x, y);
        if (o.Transform.OptionalChild("child/good")?.SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Sprite = SpriteManager.GetMap("liquid_" + GetWaterID(x, y).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The picture id of a water cell, from the pattern of water in the nine cells around it.</summary>
    internal int GetWaterID(int x, int y)
    {
        water_checkround(x, y);
        var pattern = new string(waterpattern);
        return checkwaterid(pattern);
    }

    private void water_checkround(int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                waterchecks[dx + 1, dy + 1] = IsWater(x + dx, y + dy);
                // Row by row from y - 1, with the cell itself at index 4: water only at left,
                // centre and right gives "000111000".
                waterpattern[((dy + 1) * 3) + dx + 1] = waterchecks[dx + 1, dy + 1] ? '1' : '0';
            }
        }
    }

    private static int checkwaterid(string pattern)
    {
        var table = Cfg_Local_MgrManager.Instance.Goods_water;
        // An exact id wins; otherwise the first fitting row in table order does, so the order of
        // overlapping wildcard rows matters.
        var row = table.GetBeanById(pattern) ?? table.GetAllBeans().FirstOrDefault(bean => Fits(bean.CheckID, pattern));
        if (row is { WaterID.Length: > 0 })
            return row.WaterID[GameLogic.Random(0, row.WaterID.Length)];

        LogError("MapCreator_Water.checkwaterid", "{0} is check error.", pattern);
        return FallbackWater;
    }

    /// <summary>
    /// '_' accepts either digit: "_1_111_0_" fits "010111000". A check shorter than the pattern is
    /// compared only over its own length.
    /// </summary>
    private static bool Fits(string check, string pattern)
    {
        if (check.Length > pattern.Length)
            return false;

        for (var i = 0; i < check.Length; i++)
        {
            if (check[i] != '_' && check[i] != pattern[i])
                return false;
        }

        return true;
    }

    /// <summary>A picture of the stone element, of a variant drawn by the chapter's weights.</summary>
    public Sprite? GetRandomElement(int elementid) => SpriteManager.GetMap(
        Kf.Util.Utils.FormatString("solid_{0:D2}{1:D2}", elementid, GetRandomElementID(elementid)));

    public Sprite? GetElementShadow(int elementid) =>
        SpriteManager.GetMap(Kf.Util.Utils.FormatString("solid_shadow_{0:D2}", elementid));

    /// <summary>A variant of the element; variant 1 in a chapter that has no weights.</summary>
    public int GetRandomElementID(int elementid)
    {
        var elements = InitElementData();
        // An element without a group in the chapter's text also gets variant 1.
        return elements != null && elements.TryGetValue(elementid, out var weights) ? weights.GetRandom() : 1;
    }

    /// <summary>Whether water runs through the three middle columns.</summary>
    public bool GetStage3MiddleWater()
    {
        // With width 11, m is 5 and columns 4 to 6 are searched; a single water cell is enough.
        // The bounds keep narrow rooms inside the grid.
        var m = width / 2;
        for (var x = Math.Max(m - 1, 0); x <= m + 1 && x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (findpathRect[x, y] == WaterID)
                    return true;
            }
        }

        return false;
    }

    private Dictionary<int, WeightRandom>? InitElementData()
    {
        var key = Chapters.GetTiledID(RunningGame.Chapter);
        if (mElementData.TryGetValue(key, out var elements))
            return elements;

        // An unknown key is not cached, and callers take null as having no weights.
        if (!mWeightStrings.TryGetValue(key, out var text))
            return null;

        elements = [];
        var parts = text.Split('|');
        // Groups are numbered from 1 by position. In "1,15;2,1;3,1|1,9;2,1|1,1|1,1", element 2 has
        // variant 1 at weight 9 and variant 2 at weight 1.
        for (var k = 0; k < parts.Length; k++)
        {
            var weights = new WeightRandom();
            foreach (var entry in parts[k].Split(';'))
            {
                var pair = entry.Split(',');
                weights.Add(int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture));
            }

            elements[k + 1] = weights;
        }

        // Stored only once every group has parsed, so a failed parse leaves no partial entry.
        return mElementData[key] = elements;
    }

    private static Dictionary<int, string> BuildWeightStrings()
    {
        var weights = new Dictionary<int, string>();
        foreach (var (ids, text) in new (int[], string)[]
        {
            ([1, 7, 10], "1,7;2,1|1,7;2,1|1,1;2,1|1,1"),
            ([2, 8], "1,15;2,1;3,1|1,9;2,1|1,1|1,1"),
            ([3, 4, 6, 9, 12], "1,7;2,1|1,7;2,1|1,1|1,1"),
            ([5, 11], "1,15;2,1|1,9;2,1|1,1|1,1"),
        })
        {
            foreach (var id in ids)
                weights[id] = text;
        }

        return weights;
    }
}
