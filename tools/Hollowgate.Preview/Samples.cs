using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;
using Hollowgate.Game;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Preview;

/// <summary>
/// Hands the lists and carousels of a drawn template the rows that a window would give them in the game, so that they
/// show filled: numbered rows, rows of varied heights, the tiers that a carousel's template names, a depth carousel's cards in
/// their places, a chart's values and the hours of a clock drum.
/// </summary>
internal static class Samples
{
    private const int Rows = 40;

    public static void Fill(SceneObject placed)
    {
        foreach (InfiniteList list in placed.GetComponentsInChildren<InfiniteList>())
        {
            if (list.m_Cell is not null && list.Datas.Count == 0)
            {
                list.UpdateItemCB = (index, _, cell) => Label(cell, (index + 1).ToString("00", CultureInfo.InvariantCulture));
                list.Data(Enumerable.Range(0, Rows).ToList());
            }
        }

        foreach (UnlimitedList list in placed.GetComponentsInChildren<UnlimitedList>())
        {
            if (list._itemTemp is { } row && list._itemCount == 0
                && list.Init(row, list._spacing, height => (float)height!))
            {
                list.SetItemDataList(Enumerable.Range(0, Rows).Select(i => 70f + (i * 37 % 3 * 30)).ToList(), true, true);
            }
        }

        foreach (CarouselScrollView carousel in placed.GetComponentsInChildren<CarouselScrollView>())
        {
            if (carousel.Items.Count == 0 && !string.IsNullOrEmpty(carousel.mCollectorNames))
            {
                carousel.InstiateItem();
            }
        }

        FillShows(placed);
    }

    /// <summary>The charts and the clock drums, which their windows fill from code.</summary>
    private static void FillShows(SceneObject placed)
    {
        foreach (UIRadar radar in placed.GetComponentsInChildren<UIRadar>())
        {
            if (radar.Values.Count == 0 && radar.PointColorList is [var a, var b, var c, var d])
            {
                radar.Init(a.Point, b.Point, c.Point, d.Point, radar.Color);
                radar.ResetData([90, 55, 75, 40], radar.Color);
            }
        }

        // A depth carousel's cards wait on its surface until a window lays them out.
        foreach (SpecialList row in placed.GetComponentsInChildren<SpecialList>())
        {
            if (row.content is { } surface && surface.Transform.ChildCount > 0)
            {
                row.SetItem([.. surface.Transform.Children.ToArray().Select(card => card.SceneObject)], 0);
            }
        }

        foreach (ClockCarouselScrollView drum in placed.GetComponentsInChildren<ClockCarouselScrollView>())
        {
            if (drum.Items.Count == 0 && drum.item is not null)
            {
                drum.SetTimeItemsData("06-07-08-09-10-11-12");
                drum.InstiateItem();
            }
        }
    }

    private static void Label(SceneObject cell, string text)
    {
        if (cell.GetComponentInChildren<Text>() is { } label)
        {
            label.Value = text;
        }
    }
}
