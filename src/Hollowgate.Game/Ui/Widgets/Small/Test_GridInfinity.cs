/*
 * Drives a recycling grid from button handlers and fields set beforehand. OnFirstFrame registers
 * the item callback and starts the grid, after which the handlers pass on new counts, a scroll
 * target or a refresh.
 */
using System.Globalization;
using Hollowgate.Game.Kf.UI;

namespace Hollowgate.Game;

/// <summary>A test screen for the recycling grid: its buttons change the item count, scroll to an item and refresh.</summary>
public sealed class Test_GridInfinity : Component
{
    public InfinityScrollGroup? infinity;
    public SceneObject? copyItem;
    public int initItemCount;
    public int initDisplayCount;
    public InputField? inputItemIndex;

    /// <summary>
    /// Without a grid the argument is not evaluated either, so the count stays as it was.
    /// </summary>
    public void OnClickItemCountPlus() => infinity?.SetItemCount(++initItemCount, true);

    public void OnClickItemCountMinus() => infinity?.SetItemCount(--initItemCount, true);

    public void OnClickScrollTo()
    {
        // Empty or non-numeric input does nothing.
        if (int.TryParse(inputItemIndex?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            infinity?.ScrollToItem(index);
    }

    public void OnClickRefresh() => infinity?.RefreshAll();

    public void OnClickDisplayCountPlus() { }

    public void OnClickDisplayCountMinus() { }

    public void UpdateChildCallbak(int index, Button obj)
    {
        // Pads the index to four digits: item 7 shows 0007.
        obj.Transform.Child("Text")?.SceneObject.GetComponent<Text>()?.Value = index.ToString("D4", CultureInfo.InvariantCulture);
        Diagnostic.Log("UpdateChildCallbak: {0}", index);
    }

    protected override void OnFirstFrame()
    {
        if (infinity == null)
            return;

        // Registered before Init, so that the callback is in place for whatever Init fills.
        infinity.RegUpdateCallback<Button>(UpdateChildCallbak);
        infinity.Init(initDisplayCount, initItemCount, copyItem);
    }
}
