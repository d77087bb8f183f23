/*
 * Lists the states of a map grid and gives each a translucent colour. The table is built once, on
 * initialisation of the class, and its readers share that one dictionary, so a change to it shows
 * everywhere. Building relies on the order of the enum.
 */
namespace Hollowgate.Game;

public enum MapGridState
{
    Walk,
    Block,
    Plat1,
    Plat2,
    Plat3,
    Farm1,
    Farm2,
    Farm3,
    Farm4,
    Farm5,
    Farm6,
    Pad1,
    Pad2,
    Pad3,
    Pad4,
    Pad5,
    Pad6,
    Ore1,
    Ore2,
    Ore3,
    Ore4,
    Ore5,
    Ore6,
    Fur,
    WaitFeed,
    CatSeat,
    Debug,
}

/// <summary>The tint of each state of a map grid, for a view of the grid's tiles.</summary>
public static class KfMapData
{
    public static readonly Dictionary<MapGridState, Color> GridColorDic = Build();

    private static Dictionary<MapGridState, Color> Build()
    {
        var colors = new Dictionary<MapGridState, Color>
        {
            [MapGridState.Walk] = new(0f, 1f, 0f, 0.3f),
            [MapGridState.Block] = new(1f, 0f, 0f, 0.3f),
            [MapGridState.Plat1] = new(0.5f, 0f, 1f, 0.3f),
            [MapGridState.Plat2] = new(0f, 1f, 0.5f, 0.3f),
            [MapGridState.Plat3] = new(0.5f, 0.5f, 1f, 0.3f),
            [MapGridState.Fur] = new(1f, 0f, 0.2f, 0.3f),
            [MapGridState.WaitFeed] = new(1f, 0f, 0.6f, 0.3f),
            [MapGridState.CatSeat] = new(1f, 0f, 0.6f, 0.6f),
            [MapGridState.Debug] = new(0f, 0f, 0f, 0.5f),
        };
        // Adding i steps through the enum: Farm1 + 5 is Farm6. Each group of six must stay
        // unbroken and in order, or a tint lands on a neighbouring state.
        for (var i = 0; i < 6; i++)
        {
            colors[MapGridState.Farm1 + i] = new Color(0f, 0f, 0.3f, 0.3f);
            colors[MapGridState.Pad1 + i] = new Color(0.2f, 1f, 1f, 0.3f);
            colors[MapGridState.Ore1 + i] = new Color(0f, 1f, 1f, 0.3f);
        }

        return colors;
    }
}
